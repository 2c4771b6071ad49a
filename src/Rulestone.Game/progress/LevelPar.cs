using System.Text.Json;

namespace Rulestone.Game.Progress;

/// <summary>
/// Each level's par: the length of its stored shortest solution. A missing or broken solutions file gives
/// no par at all, with one log line, and play goes on.
/// </summary>
public static class LevelPar
{
    public static readonly string SolutionsFile = Path.Combine("LevelSolutions", "solutions.json");

    private sealed record Solution(int LevelId, string? Moves);

    private static Dictionary<int, int>? _pars;

    /// <summary>The par of level <paramref name="levelId"/>, or null when it has no stored solution.</summary>
    public static int? Of(int levelId) => Pars().TryGetValue(levelId, out var par) ? par : null;

    /// <summary>Forgets the file read, for a test that changes the content folder.</summary>
    public static void Reload() => _pars = null;

    private static Dictionary<int, int> Pars()
    {
        if (_pars != null) return _pars;
        var path = Path.Combine(DataFolders.Content, SolutionsFile);
        _pars = new Dictionary<int, int>();
        try
        {
            if (!File.Exists(path)) return _pars;
            foreach (var s in JsonSerializer.Deserialize<List<Solution?>>(File.ReadAllText(path)) ?? new())
                if (s is { Moves: { Length: > 0 } moves }) _pars[s.LevelId] = moves.Length;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"cannot read the level solutions {path}: {e.Message}; no par is shown");
            _pars.Clear();
        }
        return _pars;
    }
}
