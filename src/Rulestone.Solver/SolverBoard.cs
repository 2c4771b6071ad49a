namespace Rulestone.Solver;

/// <summary>
/// A level built on a headless board, played through the same controls as <c>play</c>, whose position can be captured
/// and put back.
/// </summary>
public sealed class SolverBoard : IDisposable
{
    // Each shown explosion waits in a routine to go back to its pool; this many waiting lets a frame pass.
    private const int WaitingExplosions = 32;

    private readonly Scene _scene;
    private readonly GameGrid _grid;
    private readonly Control _control;
    private readonly BoardStateCodec _codec;
    private readonly Dictionary<int, GameGridItem> _wordHomes = new();
    private readonly RuleSet _ruleSet = new();

    public SolverBoard(LevelCreator level)
    {
        _scene = new Scene("Solve");
        _grid = BoardScene.BuildLevel(_scene, level);
        _control = _scene.Root.GetComponentInChildren<Control>()!;
        _codec = new BoardStateCodec(_grid);
        RecordWordHomes();
        Inputs = "UDLR" + (level.Button_A ? "A" : "") + (level.Button_B ? "B" : "");
    }

    /// <summary>The letters a player can press on this level: the directions, and A and B where the level shows them.</summary>
    public string Inputs { get; }

    /// <summary>
    /// Plays <paramref name="moves"/> (undo included) before the search; true when one of them wins. The word tiles'
    /// homes become where they stand afterwards, so keeping words in place means keeping the rules of that position.
    /// </summary>
    public bool PlayFromStart(string moves)
    {
        var won = false;
        foreach (var letter in moves)
            won |= Press(letter) && letter != MoveLetters.Undo;
        RecordWordHomes();
        return won;
    }

    private void RecordWordHomes()
    {
        _wordHomes.Clear();
        foreach (var word in _grid.FindWordsByName<Word>()) _wordHomes[word.ObjectID] = word.Parent;
    }

    /// <summary>Plays one turn; true when it wins.</summary>
    public bool Press(char input)
    {
        _codec.BoardMoved();
        MoveLetters.Press(_control, input);
        // Shown explosions go back to their pool only when time passes, so the pool does not grow without end.
        if (_scene.Routines.Count >= WaitingExplosions) _scene.Tick(1f);
        return MoveManager.Instance.LastMoveWon;
    }

    /// <summary>Whether every word tile still stands, in the cell it started the level in.</summary>
    public bool WordsAtHome()
    {
        var words = _grid.FindWordsByName<Word>();
        if (words.Count != _wordHomes.Count) return false;
        foreach (var word in words)
            if (!_wordHomes.TryGetValue(word.ObjectID, out var home) || home != word.Parent) return false;
        return true;
    }

    /// <summary>A number naming the rules in force after the last turn (or at the start), equal for equal sets of rules.</summary>
    public int RulesInForce() => _ruleSet.Current();

    /// <inheritdoc cref="RuleSet.ChangesNoRuleTwice"/>
    public bool ChangesNoRuleTwice(int start, int before, int after) => _ruleSet.ChangesNoRuleTwice(start, before, after);

    public BoardState Capture() => _codec.Capture();

    /// <summary>The current position's key, valid until the next capture; <see cref="Keep"/> stores it.</summary>
    public ReadOnlySpan<byte> CaptureKey() => _codec.CaptureKey();

    public void Restore(BoardState state) => _codec.Restore(state);

    /// <inheritdoc cref="BoardStateCodec.CaptureKeyInFull"/>
    public ReadOnlySpan<byte> CaptureKeyInFull() => _codec.CaptureKeyInFull();

    /// <summary>The object ids of the pieces of the last <see cref="CaptureKey"/>, in board order.</summary>
    public ReadOnlySpan<int> CapturedIds => _codec.CapturedIds;

    /// <summary>The id the board gives the next piece it makes; part of what a restore puts back.</summary>
    public int NextId => GameBaseObjctID.objectID;

    /// <summary>Stores the position of the last <see cref="CaptureKey"/>, whose key is <paramref name="key"/>, and gives its number.</summary>
    public int Keep(PositionStore store, ReadOnlySpan<byte> key, ulong hash) => store.Add(key, CapturedIds, NextId, hash);

    /// <summary>Stores the board standing again at a position already stored, as it stands now (its ids may differ).</summary>
    public int KeepAgain(PositionStore store, ReadOnlySpan<byte> key) => store.AddAgain(key, CapturedIds, NextId);

    public void Restore(PositionStore store, int position) =>
        _codec.Restore(store.KeyOf(position), store.IdsOf(position), store.NextIdOf(position));

    /// <summary>
    /// Whether the board, whose key is now <paramref name="key"/>, still stands at the stored
    /// <paramref name="position"/>: the turn changed nothing and made no piece, so putting it back would change nothing.
    /// </summary>
    public bool StillAt(PositionStore store, int position, ReadOnlySpan<byte> key) =>
        GameBaseObjctID.objectID == store.NextIdOf(position) && key.SequenceEqual(store.KeyOf(position));

    public void Dispose() => _scene.Unload();
}
