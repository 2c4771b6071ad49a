namespace Rulestone.Engine;

/// <summary>Breaks text into the lines drawn inside a rectangle.</summary>
public static class TextLayout
{
    /// <summary>
    /// The lines of <paramref name="text"/>: its own line breaks kept, and each line broken between words
    /// where it would grow wider than <paramref name="maxWidth"/> as told by <paramref name="measure"/>.
    /// A single word wider than the limit stays whole on its line.
    /// </summary>
    public static List<string> Wrap(string text, float maxWidth, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            var words = paragraph.Split(' ');
            var line = "";
            foreach (var word in words)
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(candidate) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return lines;
    }
}
