using System.Numerics;

namespace Rulestone.Game.Ui.Screens;

/// <summary>
/// Answers a tap on a locked level's button, which has no tap action of its own: the button shakes, a low
/// two-note sound plays and the line under the grid says which level opens it. A button the advert unlock has
/// taken over keeps its own action and gets no answer here.
/// </summary>
public sealed class LockedLevelFeedback : Component
{
    public const float ShakeSeconds = 0.35f;
    private const float ShakeWidth = 14, ShakeTurns = 4;

    private readonly Tweens _tweens = new();

    /// <summary>The line that says which level opens the tapped one.</summary>
    public Text? Message;

    protected override void Awake() => Button.Tapped += OnTapped;

    protected override void OnDestroy() => Button.Tapped -= OnTapped;

    protected override void LateUpdate() => _tweens.Advance(Clock.DeltaTime);

    /// <summary>What the line says for a tap on locked level <paramref name="id"/>: levels open one after the other.</summary>
    public static string Says(int id) => string.Format(System.Globalization.CultureInfo.InvariantCulture,
        "Level {0} is locked: pass level {1} to open it.", id, id - 1);

    public static bool IsLocked(LevelStatus status) => status is LevelStatus.Lock or LevelStatus.UnLock;

    private void OnTapped(Button button)
    {
        if (button.OnClick.ListenerCount > 0 || button.GetComponent<LevelCofig>() is not { } level) return;
        if (LevelDataManager.Instance is not { } progress || !IsLocked(progress.GetLevelStatus(level.Id))) return;
        _tweens.Start(level.Node, ShakeSeconds, (look, t) =>
            look.Offset = new Vector2(MathF.Sin(t * ShakeTurns * MathF.Tau) * ShakeWidth * (1 - t), 0));
        AudioManager.Instance?.LockedPlay();
        if (Message == null) return;
        Message.Value = Says(level.Id);
        Application.RequestRedraw();
    }
}
