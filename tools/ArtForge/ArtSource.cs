using System.Reflection;

namespace Rulestone.ArtForge;

/// <summary>The drawing sources under Art/, read from the assembly. Comment lines ("# " and on) are dropped; a row of ink may start with "#".</summary>
public static class ArtSource
{
    public static IReadOnlyList<string> Lines(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Art/" + file)
            ?? throw new FileNotFoundException($"no art source {file}");
        using var reader = new StreamReader(stream);
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
            if (!line.StartsWith("# ", StringComparison.Ordinal) && line != "#") lines.Add(line.TrimEnd());
        return lines;
    }

    /// <summary>Splits a source into blocks that start with "= name"; the rest of each block is its rows.</summary>
    public static IReadOnlyList<(string Name, IReadOnlyList<string> Rows)> Blocks(string file)
    {
        var blocks = new List<(string, IReadOnlyList<string>)>();
        List<string>? rows = null;
        foreach (var line in Lines(file))
        {
            if (line.StartsWith("= ", StringComparison.Ordinal))
            {
                rows = new List<string>();
                blocks.Add((line[2..], rows));
            }
            else if (rows != null && line.Length > 0) rows.Add(line);
        }
        return blocks;
    }
}
