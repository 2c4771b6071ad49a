using System.Numerics;

namespace Rulestone.Game.View;

/// <summary>
/// The board's motion. After every frame it looks at the pieces, and when a turn, an undo or a restart changed them it
/// plays what changed: slides, pops, flashes, blinks, and the rule feedback of sentences that formed or broke and of
/// kinds whose behaviour changed. The board's state is already final; only the drawing catches up, and a new change
/// first sends the running motion to its end. Nothing runs, and nothing asks for frames, on a still board.
/// </summary>
public sealed class BoardMotion : Component
{
    public const float SlideSeconds = 0.1f;
    public const float UndoSeconds = 0.06f;
    public const float RestartSeconds = 0.09f;
    public const float VanishSeconds = 0.2f;

    private readonly Tweens _tweens = new();
    private Dictionary<int, PieceSighting> _seen = new();
    private Dictionary<WordEnum, long> _behaviours = new();
    private LevelCreator? _level;
    private GameGridItem[,]? _cells;
    private long _version = -1;
    private int _steps;

    /// <summary>Played when a sentence forms; the sound switch decides.</summary>
    public Action? SentenceFormed;

    /// <summary>Whether anything is still moving.</summary>
    public bool IsAnimating => _tweens.IsRunning;

    /// <summary>Sends every motion to its end at once.</summary>
    public void Finish() => _tweens.FinishAll();

    protected override void LateUpdate()
    {
        _tweens.Advance(Clock.DeltaTime);
        if (!GameGrid.HasInstance) return;
        var grid = GameGrid.Instance;
        var shown = grid.canvasGroup == null || grid.canvasGroup.Alpha > 0;
        if (Node.Children.Count > 0 && !shown) _tweens.FinishAll();
        var steps = History.Instance.Steps?.Count ?? 0;
        if (_version == Node.StructureVersion && !Input.Current.HasEvents && steps == _steps) return;

        var now = Sight(grid);
        var behaviours = Behaviours(now.Values);
        if (grid.leveCreator != _level || grid.Items != _cells)
        {
            // A new level appears as it is; only changes within a level move.
            _tweens.FinishAll();
        }
        else
        {
            var rebuilt = _seen.Count > 0 && now.Count > 0 && !now.Keys.Any(_seen.ContainsKey);
            var change = rebuilt ? BoardChange.Rebuilt(_seen.Values, now.Values) : BoardChange.Between(_seen, now);
            var changedKinds = behaviours.Where(b => !_behaviours.TryGetValue(b.Key, out var was) || was != b.Value).Select(b => b.Key)
                .Concat(_behaviours.Keys.Where(k => !behaviours.ContainsKey(k))).ToHashSet();
            if (!change.IsEmpty || changedKinds.Count > 0)
                Play(change, rebuilt ? RestartSeconds : steps < _steps ? UndoSeconds : SlideSeconds, rebuilt, changedKinds, now.Values);
        }
        _seen = now;
        _behaviours = behaviours;
        _level = grid.leveCreator;
        _cells = grid.Items;
        _steps = steps;
        _version = Node.StructureVersion;
    }

    private void Play(BoardChange change, float slideSeconds, bool rebuilt, HashSet<WordEnum> changedKinds, IEnumerable<PieceSighting> now)
    {
        _tweens.FinishAll();
        var effects = new Dictionary<GameBase, PieceEffect>();
        PieceEffect Of(GameBase p) => effects.TryGetValue(p, out var e) ? e : effects[p] = new PieceEffect();
        var fast = slideSeconds < SlideSeconds;

        foreach (var (from, to) in change.Moved)
        {
            if (rebuilt || from.StepsTo(to) == 1)
            {
                var e = Of(to.Piece);
                e.SlideFrom = Centre(from.Cell) - Centre(to.Cell);
                e.SlideSeconds = slideSeconds;
                continue;
            }
            // A jump of more than a cell is a teleport: the piece blinks out where it was and in where it lands.
            Ghost(from, slideSeconds);
            var blink = Of(to.Piece);
            blink.PopIn = true;
            blink.PopDelay = slideSeconds;
        }
        foreach (var (_, to) in change.ChangedKind) Of(to.Piece).Flash = true;
        foreach (var came in change.Came)
        {
            var e = Of(came.Piece);
            e.PopIn = true;
            if (fast) e.PopLength = PieceEffect.PopSeconds / 2;
        }
        foreach (var went in change.Went) Ghost(went, fast ? VanishSeconds / 2 : VanishSeconds);
        foreach (var lit in change.LitUp) Of(lit.Piece).Pulse = true;
        foreach (var dark in change.WentDark) Of(dark.Piece).Dim = true;
        foreach (var piece in now)
            if (!piece.IsWord && changedKinds.Contains(piece.Kind)) Of(piece.Piece).Glow = true;

        foreach (var (piece, effect) in effects)
        {
            var seconds = effect.Seconds;
            _tweens.Start(piece.Node, seconds, (look, t) => effect.Apply(look, t * seconds));
        }
        if (change.LitUp.Count > 0 && !rebuilt) SentenceFormed?.Invoke();
    }

    // A piece that left the board is drawn a moment longer where it was, shrinking and fading.
    private void Ghost(PieceSighting was, float seconds)
    {
        if (was.Sprite == null) return;
        var cell = was.Cell.Rect.WorldRect;
        var node = Node.CreateChild("Ghost");
        node.Rect.SetAnchors(Vector2.Zero);
        node.Rect.SizeDelta = cell.Size;
        node.Rect.AnchoredPosition = cell.Center;
        var image = node.AddComponent<Image>();
        image.Sprite = was.Sprite;
        image.Colour = was.Colour;
        image.RaycastTarget = false;
        _tweens.Start(node, seconds, (look, t) =>
        {
            look.Alpha = 1 - t;
            look.Scale = 1 - 0.6f * t;
        }, destroyAtEnd: true);
    }

    private static Vector2 Centre(GameGridItem cell) => cell.Rect.WorldRect.Center;

    private static Dictionary<int, PieceSighting> Sight(GameGrid grid)
    {
        var seen = new Dictionary<int, PieceSighting>();
        foreach (var piece in grid.AllPieces()) seen[piece.ObjectID] = PieceSighting.Of(piece);
        return seen;
    }

    // Each kind on the board with the set of properties the rules give it, one bit a property list.
    private static Dictionary<WordEnum, long> Behaviours(IEnumerable<PieceSighting> pieces)
    {
        var lists = RuleManager.Instance.AllPropertyLists();
        var result = new Dictionary<WordEnum, long>();
        foreach (var p in pieces)
        {
            if (p.IsWord || result.ContainsKey(p.Kind)) continue;
            long bits = 0;
            for (var i = 0; i < lists.Count; i++)
                if (lists[i].Kinds.Contains(p.Kind)) bits |= 1L << i;
            result[p.Kind] = bits;
        }
        return result;
    }
}
