using System.Numerics;

namespace Rulestone.Game.View;

/// <summary>
/// A won level first celebrates on the board: the winning pieces glow, sparks fly from their cells and the jingle
/// plays; the win panel fades in after <see cref="Seconds"/>, or the ending screen shows when it was the last level.
/// The win is stored and the panel is there from the winning turn on; only its drawing waits, and any key or tap
/// ends the wait at once.
/// </summary>
public sealed class WinCelebration : Component
{
    public const float Seconds = 0.8f;
    public const float FadeSeconds = 0.2f;
    private const int SparksPerCell = 18;

    private readonly Tweens _tweens = new();
    private bool _won;
    private bool _waiting;
    private float _elapsed;

    /// <summary>Whether the win panel is up.</summary>
    public Func<bool> WinShown = () => false;

    /// <summary>The win panel, held invisible while the board celebrates.</summary>
    public Node? Panel;

    /// <summary>Whether the level won was the campaign's last; then the ending shows instead of the panel.</summary>
    public Func<bool> WasLastLevel = () => false;

    public Action? ShowEnding;
    public Action? HideEnding;
    public Action? Jingle;

    public bool IsCelebrating => _waiting;

    protected override void LateUpdate()
    {
        _tweens.Advance(Clock.DeltaTime);
        var won = WinShown();
        var begun = won && !_won;
        if (begun) Begin();
        else if (!won && _won) End();
        _won = won;
        if (!_waiting || begun) return;
        _elapsed += Clock.DeltaTime;
        // The press that won the level is not one that skips its celebration.
        if (_elapsed >= Seconds || Input.Current.AnyPress) Reveal();
        else Application.RequestRedraw();
    }

    private void Begin()
    {
        _waiting = true;
        _elapsed = 0;
        if (Panel != null) Panel.Appearance = new Appearance { Alpha = 0 };
        var random = new Random(GameGrid.Instance.GetLevelID());
        foreach (var piece in Winners())
        {
            _tweens.Start(piece.Node, Seconds, (look, t) =>
            {
                look.Glow = 0.35f + 0.35f * Ease.Bump(t * 3 % 1);
                look.Scale = 1 + 0.12f * Ease.Bump(t);
            });
            Sparks(piece.Parent.Rect.WorldRect, random);
        }
        Jingle?.Invoke();
    }

    private void Reveal()
    {
        _waiting = false;
        if (WasLastLevel())
        {
            ShowEnding?.Invoke();
            return;
        }
        if (Panel != null) _tweens.Start(Panel, FadeSeconds, (look, t) => look.Alpha = Ease.OutCubic(t));
    }

    private void End()
    {
        _waiting = false;
        _tweens.FinishAll();
        if (Panel != null) Panel.Appearance = null;
        HideEnding?.Invoke();
    }

    // The controlled objects standing where a winning object stands.
    private static List<RealObject> Winners()
    {
        var rules = RuleManager.Instance;
        var objects = GameGrid.Instance.AllRealObjects();
        var winCells = objects.Where(rules.IsWinType).Select(o => o.Parent).ToHashSet();
        return objects.Where(o => rules.IsYouType(o) && winCells.Contains(o.Parent)).ToList();
    }

    private void Sparks(RectF cell, Random random)
    {
        var colours = new[] { Colour.FromRgb(255, 230, 120), Colour.FromRgb(255, 255, 255), Colour.FromRgb(140, 230, 255) };
        for (var i = 0; i < SparksPerCell; i++)
        {
            var angle = (i + (float)random.NextDouble() * 0.6f) / SparksPerCell * MathF.Tau;
            var reach = cell.Width * (0.9f + 0.8f * (float)random.NextDouble());
            var way = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach;
            var spark = Node.CreateChild("Spark");
            spark.Rect.SetAnchors(Vector2.Zero);
            spark.Rect.SizeDelta = new Vector2(cell.Width * 0.12f, cell.Width * 0.12f);
            spark.Rect.AnchoredPosition = cell.Center;
            var image = spark.AddComponent<Image>();
            image.Colour = colours[i % colours.Length];
            image.RaycastTarget = false;
            _tweens.Start(spark, Seconds, (look, t) =>
            {
                look.Offset = way * Ease.OutCubic(t);
                look.Alpha = 1 - t * t;
                look.Scale = 1 - 0.6f * t;
            }, destroyAtEnd: true);
        }
    }
}
