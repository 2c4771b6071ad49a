/*
 * Checks the campaign as a whole, with one xUnit case per entry of a table of aims and one per
 * mechanic. The theory data carries just the names; each test looks its delegate or mechanic up
 * again by that name and applies it to one shared, lazily built curve. The aims hand back a
 * verdict with the figures behind it, so a failing case says what the campaign has.
 */
using System.Globalization;
using Rulestone.Cli.Campaign;

namespace Rulestone.Solver.Tests.Campaign;

/// <summary>
/// The aims of the whole campaign, read from the same figures the levels page shows: the recorded searches, the
/// notes, and what each stored solution puts in force.
/// </summary>
public class CampaignTargetsTests
{
    /// <summary>
    /// Listing the case names does not touch this, so the content files are read when the first
    /// test asks for the curve. Lazy also keeps an exception from the factory, so unreadable
    /// content fails every case that uses it.
    /// </summary>
    private static readonly Lazy<CampaignCurve> Curve = new(() => new CampaignCurve(LevelFigures.Of(CampaignFiles.Read(DataFolders.Content))));

    // Each aim says whether it is met and what the campaign has, for the failure message.
    private static readonly Dictionary<string, Func<CampaignCurve, (bool Met, string Has)>> Aims = new()
    {
        ["levels 1 to 60, numbered without gaps"] = c =>
        {
            var ids = c.Levels.Select(l => l.LevelId).ToList();
            // The range starts at the hidden level 0 and reaches at least 60. With a highest level
            // of 62 it runs from 0 to 62, so a missing 61 is reported too.
            var missing = Enumerable.Range(0, Math.Max(61, ids.Max() + 1)).Except(ids).ToList();
            return (missing.Count == 0, $"missing {List(missing)}");
        },
        ["every noun on some level's board"] = c => (!c.NounsNeverUsed.Any(), $"never used: {string.Join(", ", c.NounsNeverUsed)}"),
        ["levels 21 to 60 each need at least 2 rule changes"] = c =>
        {
            // A level without a note gives null here, and null >= 2 is false, so the negated test
            // counts it as too few. Writing < 2 instead would let it pass.
            var fewer = c.Between(21, 60).Where(l => !(l.Note?.RuleChanges >= 2)).Select(l => l.LevelId).ToList();
            // An absent level cannot show up among the fewer, so the count of 40 is checked as
            // well.
            return (fewer.Count == 0 && c.Between(21, 60).Count() == 40, $"fewer in {List(fewer)}; {c.Between(21, 60).Count()} levels");
        },
        ["at least ten levels from 41 need 3 rule changes or more"] = c => AtLeast(10, c.WithRuleChangesAtLeast(3, 41)),
        ["level 60 needs 3 rule changes or more"] = c => (c.Levels.Any(l => l.LevelId == 60 && l.Note?.RuleChanges >= 3), "level 60: " + (c.Levels.FirstOrDefault(l => l.LevelId == 60)?.Note?.RuleChanges.ToString(CultureInfo.InvariantCulture) ?? "none")),
        ["at least a third of levels 11 to 60 have spare words"] = c => AtLeast(50 / 3 + 1, c.WithSpareWords(11, 60)),
        ["at least five levels need a reversal"] = c => AtLeast(5, c.Reversals),
        ["at least ten levels search 100,000 positions or more"] = c => AtLeast(10, c.WithSearchAtLeast(CampaignCurve.BigSearch)),
        ["the median search of levels 51 to 60 is at least 100 times that of levels 1 to 10"] = c =>
            (c.LastTenOverFirstTen() >= 100, c.LastTenOverFirstTen() is { } times
                ? string.Create(CultureInfo.InvariantCulture, $"{times:0.0} times")
                : "levels 1 to 10 or 51 to 60 are missing"),
    };

    public static TheoryData<string> AimNames() => new(Aims.Keys);

    public static TheoryData<string> MechanicNames() => new(Mechanic.All.Select(m => m.Name));

    [Theory]
    [MemberData(nameof(AimNames))]
    public void The_campaign_meets_its_aim(string aim)
    {
        var (met, has) = Aims[aim](Curve.Value);

        Assert.True(met, $"{aim}: {has}");
    }

    [Theory]
    [MemberData(nameof(MechanicNames))]
    public void Every_mechanic_is_used_by_at_least_three_levels(string mechanic)
    {
        var levels = Curve.Value.Using(Mechanic.All.Single(m => m.Name == mechanic)).ToList();

        Assert.True(levels.Count >= 3, $"{mechanic}: used by {List(levels)}");
    }

    /// <summary>
    /// Copies the levels to a list first, so the query runs once for both count and message. For a
    /// third of 50 levels the caller passes 50 / 3 + 1 = 17, the first whole number above 16.67.
    /// </summary>
    private static (bool Met, string Has) AtLeast(int wanted, IEnumerable<int> levels)
    {
        var list = levels.ToList();
        return (list.Count >= wanted, $"{list.Count}: {List(list)}");
    }

    private static string List(IEnumerable<int> ids) => ids.Any() ? string.Join(", ", ids) : "none";
}
