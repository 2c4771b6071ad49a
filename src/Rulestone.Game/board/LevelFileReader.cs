using System.Text.Json;

namespace Rulestone.Game.Board;

/// <summary>
/// Reads one level file: JSON whose keys are the field names of <see cref="LevelCreator"/>,
/// <see cref="XYPosition_Word"/> and <see cref="XYPosition_Object"/>, enumerations as numbers.
/// A file that is not JSON, lacks a field or has no cells gives no description; every other problem is
/// reported by <see cref="LevelValidator"/> and the description is still used.
/// </summary>
public static class LevelFileReader
{
    /// <summary>The largest level file read; the largest grid full of pieces takes a fraction of it.</summary>
    public const long MostBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The largest grid the play screen draws with cells still big enough to tell the pieces apart (about 20
    /// pixels a cell on a 1080-pixel screen).
    /// </summary>
    public const int MostRows = 50;
    public const int MostColumns = 100;

    public static readonly JsonSerializerOptions JsonOptions = new() { IncludeFields = true, WriteIndented = true };

    private static readonly string[] LevelFields =
        { "LevelId", "RowNum", "ColNum", "Button_A", "Button_B", "WordPosition", "RealObjectPositon", "tips" };
    private static readonly string[] WordFields = { "wordType", "x", "y" };
    private static readonly string[] ObjectFields = { "wordType", "x", "y", "forward" };

    /// <summary>Reads <paramref name="json"/>; messages name <paramref name="fileName"/>.</summary>
    public static LevelFileResult Read(string fileName, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            return Fail($"{fileName}: not valid JSON: {e.Message}");
        }
        using (document)
        {
            var missing = MissingFields(document.RootElement);
            if (missing.Count > 0) return Fail($"{fileName}: not a level description: {string.Join("; ", missing)}");
            LevelCreator? level;
            try
            {
                level = document.RootElement.Deserialize<LevelCreator>(JsonOptions);
            }
            catch (JsonException e)
            {
                return Fail($"{fileName}: not a level description: {e.Message}");
            }
            if (level == null) return Fail($"{fileName}: not a level description");
            if (level.RowNum < 1 || level.ColNum < 1)
                return Fail($"{fileName}: level {level.LevelId} has a {level.RowNum} × {level.ColNum} grid; RowNum and ColNum must be at least 1");
            if (level.RowNum > MostRows || level.ColNum > MostColumns)
                return Refuse($"{fileName}: level {level.LevelId} has a {level.RowNum} × {level.ColNum} grid; the play screen draws at most {MostRows} rows and {MostColumns} columns");
            var pieces = (long)level.WordPosition.Count + level.RealObjectPositon.Count;
            if (pieces > GameGrid.MostPieces)
                return Refuse($"{fileName}: level {level.LevelId} places {pieces} pieces; a board holds at most {GameGrid.MostPieces}");
            var problems = LevelValidator.Check(fileName, level);
            return new LevelFileResult(LevelValidator.WithoutEntriesOutsideTheGrid(level), problems);
        }
    }

    /// <summary>The JSON text of a description, in the format <see cref="Read"/> takes.</summary>
    public static string Write(LevelCreator level) => JsonSerializer.Serialize(level, JsonOptions);

    private static LevelFileResult Fail(string problem) => new(null, new[] { problem });

    private static LevelFileResult Refuse(string problem) => new(null, new[] { problem }, BeyondLimits: true);

    // Everything a damaged file lacks, so that it gets one line saying all of it.
    private static List<string> MissingFields(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object) return new List<string> { "the file must hold one JSON object" };
        var missing = new List<string>();
        var absent = LevelFields.Where(field => !Has(root, field)).Select(field => $"\"{field}\"").ToList();
        if (absent.Count > 0) missing.Add((absent.Count == 1 ? "missing field " : "missing fields ") + string.Join(", ", absent));
        CheckEntries(root, "WordPosition", WordFields, missing);
        CheckEntries(root, "RealObjectPositon", ObjectFields, missing);
        return missing;
    }

    private static bool Has(JsonElement element, string field) =>
        element.TryGetProperty(field, out var value) && value.ValueKind != JsonValueKind.Null;

    private static void CheckEntries(JsonElement root, string list, string[] fields, List<string> missing)
    {
        if (!root.TryGetProperty(list, out var entries) || entries.ValueKind != JsonValueKind.Array) return;
        var i = 0;
        foreach (var entry in entries.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object)
                missing.Add($"{list}[{i}] is not a JSON object");
            else
                foreach (var field in fields)
                    if (!Has(entry, field)) missing.Add($"{list}[{i}] lacks field \"{field}\"");
            i++;
        }
    }
}
