namespace Rulestone.ArtForge;

/// <summary>A set of pixels of a picture, with the rings just inside and just outside its edge.</summary>
public sealed class Mask
{
    private readonly bool[,] _in;

    public Mask(int width, int height, Func<int, int, bool> inside)
    {
        _in = new bool[width, height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                _in[x, y] = inside(x, y);
    }

    public int Width => _in.GetLength(0);
    public int Height => _in.GetLength(1);

    public bool this[int x, int y] => x >= 0 && y >= 0 && x < Width && y < Height && _in[x, y];

    /// <summary>How many steps a pixel lies inside the edge (1 on the edge), capped at <paramref name="max"/>; 0 outside.</summary>
    public int Depth(int x, int y, int max) => this[x, y] ? Nearest(x, y, max, want: false) : 0;

    /// <summary>How many steps a pixel lies outside the edge (1 touching it), capped at <paramref name="max"/>; 0 inside.</summary>
    public int Distance(int x, int y, int max) => this[x, y] ? 0 : Nearest(x, y, max, want: true);

    // Steps to the nearest pixel whose membership is <paramref name="want"/>, walking in the four directions.
    private int Nearest(int x, int y, int max, bool want)
    {
        for (var d = 1; d < max; d++)
            for (var j = -d; j <= d; j++)
            {
                var i = d - Math.Abs(j);
                if (this[x + i, y + j] == want || this[x - i, y + j] == want) return d;
            }
        return max;
    }
}
