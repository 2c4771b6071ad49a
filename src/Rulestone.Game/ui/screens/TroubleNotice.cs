using System.Collections;
using System.Numerics;

namespace Rulestone.Game.Ui.Screens;

/// <summary>
/// One line across the top of the play scene when progress cannot be read or saved, shown once for a while: the
/// player learns that a win is only kept in memory, without a panel in the way of play.
/// </summary>
public class TroubleNotice : Component
{
    /// <summary>How long the line stays.</summary>
    public const float ShowSeconds = 8;

    public Text? line;

    /// <summary>The shaded strip the line sits on; hidden until there is something to say.</summary>
    public Node? box;

    /// <summary>Builds the notice under <paramref name="root"/>; it listens while hidden.</summary>
    public static TroubleNotice Build(Node root)
    {
        var holder = root.CreateChild(nameof(TroubleNotice));
        holder.Rect.Fill();
        var notice = holder.AddComponent<TroubleNotice>();
        // A thin strip along the top edge, above every screen's own title.
        notice.box = UiKit.Box(holder, "Strip", new Vector2(0, -24), new Vector2(1700, 44), UiKit.Shade, catchesPointer: false).AnchorAt(0.5f, 1);
        notice.line = UiKit.Label(notice.box, "Line", "", 26, Vector2.Zero, new Vector2(1660, 40));
        notice.line.Colour = UiKit.DangerColour;
        notice.box.SetActive(false);
        return notice;
    }

    protected override void Awake() => LevelDataManager.Trouble += OnTrouble;

    protected override void OnDestroy() => LevelDataManager.Trouble -= OnTrouble;

    private void OnTrouble(string playerLine) => Show(playerLine);

    // The progress is read before this scene's first frame, so a trouble met then is shown at start.
    protected override void Start()
    {
        if (LevelDataManager.Instance?.PlayerMessage is { } message) Show(message);
    }

    /// <summary>Shows <paramref name="message"/> for <see cref="ShowSeconds"/>.</summary>
    public void Show(string message)
    {
        if (line != null) line.Value = message;
        box?.SetActive(true);
        Application.RequestRedraw();
        StartRoutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSeconds(ShowSeconds);
        box?.SetActive(false);
        Application.RequestRedraw();
    }
}
