namespace Rulestone.Resilience.Tests;

/// <summary>
/// Every file the game reads, found damaged in every way: the play scene still opens, one error line names the
/// file, the game goes on with the defaults (or without the level it cannot read), and the damaged bytes of a
/// player's file are still in the data folder afterwards.
/// </summary>
public class DamagedFileTests
{
    public static readonly TheoryData<string, string> Cases = Table();

    private static TheoryData<string, string> Table()
    {
        var data = new TheoryData<string, string>();
        foreach (var file in new[] { "control layout", "preferences", "player settings", "progress database", "level description" })
            foreach (var damage in new[] { "truncated", "random", "empty", "wrongly typed", "huge", "not UTF-8" })
                data.Add(file, damage);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_game_starts_on_defaults_and_keeps_the_damaged_file(string file, string damage)
    {
        using var folders = new TempFolders(withContent: true);
        var target = FileUnderTest.Of(file, folders);
        var damaged = Damage.Make(damage, target.Sound(), target.WronglyTyped);
        File.WriteAllBytes(target.Path, damaged);

        using var game = new HeadlessGame().EnterPlay();

        Assert.Equal(GameScenes.Play, game.Scene.Name);
        var lines = game.Errors.Where(l => l.Contains(target.Named, StringComparison.Ordinal)).ToList();
        Assert.True(lines.Count == 1, $"expected one error line naming {target.Named}, got:\n{string.Join("\n", game.Errors)}");
        target.AssertDefaults();
        if (target.IsPlayers)
            Assert.Contains(Directory.GetFiles(folders.Data), f => File.ReadAllBytes(f).AsSpan().SequenceEqual(damaged));
    }
}
