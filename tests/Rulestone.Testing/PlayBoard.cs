namespace Rulestone.Testing;

/// <summary>A board built by <see cref="Boards"/>, with its scene, and the moves played on it.</summary>
public sealed class PlayBoard
{
    internal PlayBoard(Scene scene, GameGrid grid)
    {
        Scene = scene;
        Grid = grid;
    }

    public Scene Scene { get; }
    public GameGrid Grid { get; }
    public Control Control => Scene.Root.GetComponentInChildren<Control>()!;
    public RuleManager Rules => RuleManager.Instance;
    public History History => History.Instance;

    /// <summary>Number of steps in the undo history.</summary>
    public int HistorySteps => History.Steps?.Count ?? 0;

    public GameGridItem Cell(int x, int y) =>
        Grid.GetGameGridItem(x, y) ?? throw new ArgumentOutOfRangeException(nameof(x), $"no cell ({x},{y}) on a {Grid.RowNum} x {Grid.ColNum} board");

    public Word? WordAt(int x, int y) => Cell(x, y).GetWord();

    /// <summary>The objects of cell (x, y) in cell order.</summary>
    public List<RealObject> ObjectsAt(int x, int y) => Cell(x, y).GetRealObjects();

    /// <summary>Every object of <paramref name="kind"/> in board order.</summary>
    public List<RealObject> Objects(WordEnum kind) => Grid.FindRealObjectsByName(kind);

    /// <summary>The one object of <paramref name="kind"/>; fails when there is not exactly one.</summary>
    public RealObject Single(WordEnum kind) => Assert.Single(Objects(kind));

    /// <summary>Presses the control of each letter in turn: U D L R directions, A and B the self-moving kinds, Z undo.</summary>
    public PlayBoard Play(string moves)
    {
        foreach (var letter in moves)
            if (!MoveLetters.Press(Control, letter))
                throw new ArgumentException($"'{letter}' is not a move (U D L R A B Z)", nameof(moves));
        return this;
    }

    /// <summary>Runs frames of the scene (routines such as the explosion pool's timed return).</summary>
    public PlayBoard Tick(float seconds, int frames = 1)
    {
        for (var i = 0; i < frames; i++) Scene.Tick(seconds);
        return this;
    }

    public string Dump() => Boards.Dump(Grid);

    /// <summary>Fails with both pictures when the board differs from <paramref name="expected"/> (padding ignored).</summary>
    public void AssertBoard(string expected)
    {
        var actual = Dump();
        if (BoardPicture.Canonical(expected) == BoardPicture.Canonical(actual)) return;
        throw new Xunit.Sdk.XunitException($"The board differs.\nExpected:\n{expected.Trim('\n')}\nActual:\n{actual}");
    }

    public override string ToString() => Dump();
}
