namespace Rulestone.Engine;

/// <summary>Where one character lies in a bitmap font's atlas, in pixels, and how far the pen moves after it.</summary>
public readonly record struct BitmapGlyph(int Codepoint, int X, int Y, int Width, int Height, int Advance);
