namespace Rulestone.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>A line or block of text drawn inside the node's rectangle.</summary>
public sealed class Text : Component
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 32;
    public Colour Colour { get; set; } = Colour.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
}
