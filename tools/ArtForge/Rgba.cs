namespace Rulestone.ArtForge;

/// <summary>One straight-alpha pixel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A)
{
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    public bool IsClear => A == 0;

    /// <summary>Parses "#rrggbb" or "#rrggbbaa".</summary>
    public static Rgba Parse(string hex)
    {
        var h = hex.TrimStart('#');
        byte At(int i) => Convert.ToByte(h.Substring(i, 2), 16);
        return h.Length switch
        {
            6 => new Rgba(At(0), At(2), At(4), 255),
            8 => new Rgba(At(0), At(2), At(4), At(6)),
            _ => throw new FormatException($"bad colour {hex}"),
        };
    }

    /// <summary>Moves each channel toward <paramref name="other"/> by <paramref name="percent"/> of the way (integer maths, so every machine agrees).</summary>
    public Rgba Mix(Rgba other, int percent) => new(
        (byte)(R + (other.R - R) * percent / 100),
        (byte)(G + (other.G - G) * percent / 100),
        (byte)(B + (other.B - B) * percent / 100),
        (byte)(A + (other.A - A) * percent / 100));

    public Rgba WithAlpha(byte a) => new(R, G, B, a);

    /// <summary>Perceived brightness 0–255 (Rec. 601 weights in integers).</summary>
    public int Luma => (R * 299 + G * 587 + B * 114) / 1000;
}
