using Rulestone.Cli.Campaign;

namespace Rulestone.Cli;

/// <summary>
/// <c>levels-page PAGE.md [--check]</c>: rewrites the levels table and the curve of the page from the campaign in the
/// content folder (its level files, notes and solutions; nothing is searched). <c>--check</c> writes nothing and exits
/// with 1 when the page is not what it would write.
/// </summary>
public static class LevelsPageCommand
{
    public const int Stale = 1;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        var check = args.Contains("--check");
        var rest = args.Where(a => a != "--check").ToList();
        if (rest.Count != 1 || rest[0].StartsWith("--", StringComparison.Ordinal))
            return CommandLine.Fail(stderr, "levels-page needs one page to rewrite");
        var path = rest[0];
        if (!LevelFiles.TryReadText(path, out var page, out var error)) return CommandLine.Fail(stderr, error!);

        CampaignFiles campaign;
        List<LevelFigures> figures;
        try
        {
            using var log = Log.Capture(LogLevel.Error);
            campaign = CampaignFiles.Read(DataFolders.Content);
            figures = LevelFigures.Of(campaign);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return CommandLine.Fail(stderr, e.Message);
        }
        foreach (var problem in campaign.Problems) stderr.WriteLine("rulestone-cli: " + problem);

        var written = LevelsPage.Rewrite(page.Replace("\r\n", "\n", StringComparison.Ordinal), new CampaignCurve(figures));
        if (written == null)
            return CommandLine.Fail(stderr, $"{path} needs the headings '{LevelsPage.TableHeading}' and, after it, '{LevelsPage.NextHeading}'");
        if (check)
        {
            var same = written == page.Replace("\r\n", "\n", StringComparison.Ordinal);
            stdout.WriteLine(same ? $"{path} is up to date" : $"{path} is out of date: run levels-page {path}");
            return same ? ExitCodes.Ok : Stale;
        }
        try
        {
            File.WriteAllText(path, written);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return CommandLine.Fail(stderr, $"cannot write {path}: {e.Message}");
        }
        stdout.WriteLine($"{path}: {figures.Count} levels");
        return ExitCodes.Ok;
    }
}
