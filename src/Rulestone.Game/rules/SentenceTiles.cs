namespace Rulestone.Game.Rules;

/// <summary>
/// The tiles a rule reading starts sentences from, sorted out of the board's words in one pass into lists kept for the
/// next reading, and each cell's word tile for the reading's neighbour lookups.
/// </summary>
internal sealed class SentenceTiles
{
    public List<ImpossibleWord> Impossible { get; } = new();
    public List<DarkWord> Dark { get; } = new();
    public List<LightWord> Light { get; } = new();
    public List<IsWord> Is { get; } = new();
    public List<GenerateWord> Generate { get; } = new();

    // Row-major, the first tile of each cell as the cell would report it; only the cells filled are emptied again.
    // The tiles sit in a struct so storing one needs no check of the array's element type.
    private TileSlot[] _wordAt = Array.Empty<TileSlot>();
    private readonly List<int> _filled = new();
    private int _rows;
    private int _cols;
    private bool _reading;

    /// <summary>
    /// Refills the lists from <paramref name="words"/>, keeping board order within each, and the table of each
    /// cell's word on a board of <paramref name="rows"/> × <paramref name="cols"/>. The table answers
    /// <see cref="Near"/> until <see cref="EndReading"/>: no tile moves while sentences are read.
    /// </summary>
    public void SortOut(ReadOnlySpan<Word> words, int rows, int cols)
    {
        Impossible.Clear();
        Dark.Clear();
        Light.Clear();
        Is.Clear();
        Generate.Clear();
        ClearTable(rows * cols);
        _rows = rows;
        _cols = cols;
        for (var i = 0; i < words.Length; i++)
        {
            var word = words[i];
            var at = word.Parent.X * cols + word.Parent.Y;
            if (_wordAt[at].Tile == null)
            {
                _wordAt[at].Tile = word;
                _filled.Add(at);
            }
            switch (word)
            {
                case IsWord w: Is.Add(w); break;
                case ImpossibleWord w: Impossible.Add(w); break;
                case DarkWord w: Dark.Add(w); break;
                case LightWord w: Light.Add(w); break;
                case GenerateWord w: Generate.Add(w); break;
            }
        }
        _reading = true;
    }

    /// <summary>The sentences are read; from here on tiles may go, so <see cref="Near"/> asks the board again.</summary>
    public void EndReading() => _reading = false;

    /// <summary>The word tile next to <paramref name="word"/> in <paramref name="direction"/>, as <see cref="GameBase.NeighborWord"/> finds it.</summary>
    public Word? Near(Word word, Direction direction)
    {
        if (!_reading) return word.NeighborWord(direction);
        var cell = word.Parent;
        int x = cell.X, y = cell.Y;
        switch (direction)
        {
            case Direction.Up: x--; break;
            case Direction.Down: x++; break;
            case Direction.Left: y--; break;
            default: y++; break;
        }
        return (uint)x < (uint)_rows && (uint)y < (uint)_cols ? _wordAt[x * _cols + y].Tile : null;
    }

    private void ClearTable(int cells)
    {
        if (_wordAt.Length < cells)
        {
            _wordAt = new TileSlot[cells];
            _filled.Clear();
            return;
        }
        foreach (var at in _filled) _wordAt[at].Tile = null;
        _filled.Clear();
    }

    private struct TileSlot
    {
        public Word? Tile;
    }
}
