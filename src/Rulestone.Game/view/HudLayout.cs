using System.Numerics;

namespace Rulestone.Game.View;

/// <summary>
/// Keeps the play screen's buttons (levels, restart, rules, sound) off the board and off the on-screen controls:
/// whenever the board's or a control's place changes (a new level, a loaded layout) they move to free room.
/// </summary>
public sealed class HudLayout : Component
{
    private RectF[] _last = Array.Empty<RectF>();

    /// <summary>Where the buttons may go; the whole canvas unless set (the layout editor's preview is a smaller screen).</summary>
    public RectTransform? Area;
    public RectTransform? Board;
    public RectTransform[] Controls = Array.Empty<RectTransform>();
    public RectTransform[] Buttons = Array.Empty<RectTransform>();
    public Vector2 ButtonSize = new(230, 75);
    public float Gap = 10;

    protected override void LateUpdate()
    {
        if (Board == null || Buttons.Length == 0) return;
        var obstacles = new List<RectF>(Controls.Length + 1) { Board.WorldRect };
        foreach (var c in Controls)
            if (c.Node.ActiveInHierarchy) obstacles.Add(c.WorldRect);
        if (obstacles.SequenceEqual(_last)) return;
        _last = obstacles.ToArray();
        var area = Area?.WorldRect ?? RectTransform.RootRect;
        var unit = Area?.WorldScale.X ?? 1;
        if (HudPlacement.Place(area, obstacles, ButtonSize * unit, Buttons.Length, Gap * unit) is not var (centres, scale)) return;
        for (var i = 0; i < Buttons.Length; i++)
        {
            var parent = Buttons[i].Node.Parent!.Rect;
            var parentScale = parent.WorldScale;
            Buttons[i].SetAnchors(Vector2.Zero);
            Buttons[i].AnchoredPosition = (centres[i] - parent.WorldRect.Min) / parentScale;
            Buttons[i].LocalScale = new Vector2(scale, scale);
        }
        Application.RequestRedraw();
    }
}
