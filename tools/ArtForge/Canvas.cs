/*
 * Holds a pixel grid and the drawing steps that the art code builds its pictures from. Shapes and
 * copies go through the indexer, which clips at the edges, so callers may draw partly or wholly
 * outside. Fill, FillRect, Line and Outline change the canvas itself, while Scaled, Mirrored and
 * Copy return a new one and leave this one alone.
 */
namespace Rulestone.ArtForge;

/// <summary>A picture being drawn: a width × height grid of pixels, row 0 at the top.</summary>
public sealed class Canvas
{
    private readonly Rgba[] _pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _pixels = new Rgba[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>
    /// Outside the grid a read gives Clear and a write is dropped; Outline relies on this when it
    /// looks past the border. Pixels are stored row by row, so on a canvas 16 wide (3, 2) is index
    /// 35.
    /// </summary>
    public Rgba this[int x, int y]
    {
        get => Inside(x, y) ? _pixels[y * Width + x] : Rgba.Clear;
        set
        {
            if (Inside(x, y)) _pixels[y * Width + x] = value;
        }
    }

    public void Fill(Rgba c) => Array.Fill(_pixels, c);

    public void FillRect(int x, int y, int w, int h, Rgba c)
    {
        for (var j = y; j < y + h; j++)
            for (var i = x; i < x + w; i++)
                this[i, j] = c;
    }

    public void Line(int x0, int y0, int x1, int y1, Rgba c)
    {
        // Bresenham's line with both ends included: err tracks the drift from the ideal line and
        // decides whether x, y or both step. From (0, 0) to (3, 1) it starts at 2 and paints (0,
        // 0), (1, 0), (2, 1), (3, 1). Equal ends paint one pixel.
        int dx = Math.Abs(x1 - x0), dy = -Math.Abs(y1 - y0);
        int sx = x0 < x1 ? 1 : -1, sy = y0 < y1 ? 1 : -1, err = dx + dy;
        while (true)
        {
            this[x0, y0] = c;
            if (x0 == x1 && y0 == y1) return;
            var e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    /// <summary>Draws <paramref name="src"/> at (x, y), scaled by a whole factor; clear source pixels leave the canvas as it is.</summary>
    public void Blit(Canvas src, int x, int y, int scale = 1)
    {
        for (var j = 0; j < src.Height * scale; j++)
            for (var i = 0; i < src.Width * scale; i++)
            {
                // Whole division repeats each source pixel: at scale 2, columns 0 and 1 both read
                // source column 0.
                var c = src[i / scale, j / scale];
                if (!c.IsClear) this[x + i, y + j] = c;
            }
    }

    public Canvas Scaled(int scale)
    {
        var c = new Canvas(Width * scale, Height * scale);
        c.Blit(this, 0, 0, scale);
        return c;
    }

    public Canvas Mirrored()
    {
        var c = new Canvas(Width, Height);
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                c[Width - 1 - x, y] = this[x, y];
        return c;
    }

    public Canvas Copy()
    {
        var c = new Canvas(Width, Height);
        c.Blit(this, 0, 0);
        return c;
    }

    /// <summary>Every clear pixel next to a coloured one (four neighbours) takes <paramref name="c"/>.</summary>
    public void Outline(Rgba c)
    {
        // Neighbours are tested on a copy; on the live canvas, freshly painted outline pixels
        // would count as coloured and the outline would spread.
        var copy = Copy();
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
                if (copy[x, y].IsClear &&
                    (!copy[x - 1, y].IsClear || !copy[x + 1, y].IsClear || !copy[x, y - 1].IsClear || !copy[x, y + 1].IsClear))
                    this[x, y] = c;
    }

    /// <summary>
    /// A view of the live array in row order, not a copy, so later drawing shows through it.
    /// </summary>
    internal ReadOnlySpan<Rgba> Pixels => _pixels;
}
