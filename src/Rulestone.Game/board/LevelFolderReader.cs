namespace Rulestone.Game.Board;

/// <summary>
/// Reads a set of level files into descriptions by LevelId. Of two files with the same LevelId the first listed is kept;
/// level numbers are expected to run from 0 without gaps.
/// </summary>
public static class LevelFolderReader
{
    public sealed record Result(Dictionary<int, LevelCreator> Levels, List<string> Problems);

    /// <param name="files">File names and their contents, in the order they are listed.</param>
    public static Result ReadAll(IEnumerable<(string FileName, string Json)> files)
    {
        var levels = new Dictionary<int, LevelCreator>();
        var fileOf = new Dictionary<int, string>();
        var problems = new List<string>();
        foreach (var (fileName, json) in files)
        {
            var read = LevelFileReader.Read(fileName, json);
            problems.AddRange(read.Problems);
            if (read.Level == null) continue;
            var id = read.Level.LevelId;
            if (fileOf.TryGetValue(id, out var firstFile))
            {
                problems.Add($"{fileName}: LevelId {id} is already used by {firstFile}; this file is not loaded");
                continue;
            }
            fileOf[id] = fileName;
            levels[id] = read.Level;
        }
        var gaps = Enumerable.Range(0, levels.Count).Where(id => !levels.ContainsKey(id)).ToList();
        if (gaps.Count > 0)
            problems.Add($"level numbers must run from 0 to {levels.Count - 1} without gaps; missing: {string.Join(", ", gaps)}");
        return new Result(levels, problems);
    }
}
