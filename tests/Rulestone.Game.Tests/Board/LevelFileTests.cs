/*
 * Checks how LevelFileReader turns level text into a level plus a list of problems, and how
 * LevelFolderReader merges several such files. Nearly all cases start from one valid text: Broken
 * parses it, lets a callback damage the tree and serialises it again, and the result goes to the
 * reader. Damage to the structure yields no level, while a bad value inside an entry is reported
 * and the level still loads. The reader returns its findings as text, so the tests compare
 * messages as well as data.
 */
using System.Text.Json.Nodes;

namespace Rulestone.Game.Tests.Board;

public class LevelFileTests
{
    private const string File = "Level_07.json";

    /// <summary>
    /// A 3 × 4 grid in which x is the row (0 to 2) and y the column (0 to 3). The indexes and
    /// coordinates in the expected messages below depend on these entries and their order.
    /// </summary>
    private const string Valid = """
        {
          "LevelId": 7, "RowNum": 3, "ColNum": 4, "Button_A": true, "Button_B": false,
          "WordPosition": [ { "wordType": 101, "x": 0, "y": 0 }, { "wordType": 0, "x": 0, "y": 1 }, { "wordType": 1000, "x": 0, "y": 2 } ],
          "RealObjectPositon": [ { "wordType": 1000, "x": 2, "y": 0, "forward": 270 }, { "wordType": 1004, "x": 2, "y": 3, "forward": 0 } ],
          "tips": "walk"
        }
        """;

    [Fact]
    public void A_valid_file_loads_with_every_field()
    {
        var read = LevelFileReader.Read(File, Valid);

        Assert.Empty(read.Problems);
        var level = read.Level!;
        Assert.Equal((7, 3, 4, true, false, "walk"), (level.LevelId, level.RowNum, level.ColNum, level.Button_A, level.Button_B, level.tips));
        Assert.Equal(new[] { WordEnum.You, WordEnum.Is, WordEnum.Knight }, level.WordPosition.Select(w => w.wordType));
        // The expected entry is a new instance, so this holds only because XYPosition_Object
        // compares by value; it also pins 1000 to Knight and 270 to Right.
        Assert.Equal(new XYPosition_Object { wordType = WordEnum.Knight, x = 2, y = 0, forward = Direction.Right }, level.RealObjectPositon[0]);
    }

    [Fact]
    public void A_written_description_reads_back_the_same()
    {
        var level = LevelFileReader.Read(File, Valid).Level!;

        var again = LevelFileReader.Read(File, LevelFileReader.Write(level));

        Assert.Empty(again.Problems);
        // The levels are compared through their written text, which covers each written field
        // without listing it; a required field that Write dropped would already show up as a
        // problem in the second read.
        Assert.Equal(LevelFileReader.Write(level), LevelFileReader.Write(again.Level!));
    }

    /// <summary>
    /// Each row gives a label, the damage, a fragment of the expected message and whether a level
    /// still comes back. Structural faults (missing or null fields, wrong JSON types, a size of
    /// zero) give false. Unknown kinds or facings, stray positions and doubled tiles give true.
    /// Moving word 2 to y = 1, for instance, puts it on the tile of entry 1 at (0,1), so the
    /// message names both.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>, string, bool> BrokenFiles() => new()
    {
        { "not JSON", _ => { }, "not valid JSON", false },
        { "missing RowNum", j => j.Remove("RowNum"), "missing field \"RowNum\"", false },
        { "tips null", j => j["tips"] = null, "missing field \"tips\"", false },
        { "fields and an entry missing", j => { j.Remove("Button_A"); j.Remove("tips"); Words(j)[0]!.AsObject().Remove("x"); },
            "not a level description: missing fields \"Button_A\", \"tips\"; WordPosition[0] lacks field \"x\"", false },
        { "entry without facing", j => Objects(j)[1]!.AsObject().Remove("forward"), "RealObjectPositon[1] lacks field \"forward\"", false },
        { "entry not an object", j => Words(j).Add(3), "WordPosition[3] is not a JSON object", false },
        { "text for a number", j => j["ColNum"] = "4", "not a level description", false },
        { "no rows", j => j["RowNum"] = 0, "RowNum and ColNum must be at least 1", false },
        { "unknown word kind", j => Words(j)[0]!["wordType"] = 77, "WordPosition[0] (77 at 0,0): 77 is not a WordEnum member", true },
        { "unknown object kind", j => Objects(j)[1]!["wordType"] = 1099, "RealObjectPositon[1] (1099 at 2,3): 1099 is not a WordEnum member", true },
        { "unknown facing", j => Objects(j)[0]!["forward"] = 45, "RealObjectPositon[0] (Knight at 2,0): facing 45 is not a Direction member", true },
        { "word below the grid", j => Words(j)[2]!["x"] = 3, "WordPosition[2] (Knight at 3,2) lies outside the 3 × 4 grid and is skipped: 关卡配置出错", true },
        { "object left of the grid", j => Objects(j)[0]!["y"] = -1, "RealObjectPositon[0] (Knight at 2,-1) lies outside the 3 × 4 grid and is skipped: 关卡配置出错", true },
        { "two tiles in a cell", j => Words(j)[2]!["y"] = 1, "WordPosition[2] (Knight at 0,1) is a second word tile in cell (0,1), after WordPosition[1]", true },
        { "object of a property kind", j => Objects(j)[1]!["wordType"] = 103, "RealObjectPositon[1] (Push at 2,3): (2,3)Push:实物类出错", true },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_gets_one_line_naming_the_file_and_the_entry(string what, Action<JsonObject> breakIt, string message, bool loads)
    {
        // A JsonObject can only serialise to well-formed JSON, so the unparsable case is made by
        // cutting the text after 40 characters, before its object closes.
        var json = what == "not JSON" ? Valid[..40] : Broken(breakIt);

        var read = LevelFileReader.Read(File, json);

        var problem = Assert.Single(read.Problems);
        Assert.StartsWith(File + ": ", problem, StringComparison.Ordinal);
        Assert.Contains(message, problem, StringComparison.Ordinal);
        Assert.Equal(loads, read.Level != null);
    }

    [Fact]
    public void A_file_damaged_all_over_gets_one_line()
    {
        // The fields present all have the wrong type here, yet the one line lists only the four
        // absent ones: missing fields are reported ahead of type errors, and the number in place
        // of an array must not throw.
        var read = LevelFileReader.Read(File, """{"LevelId":"last","RowNum":[9],"ColNum":{},"WordPosition":7}""");

        Assert.Null(read.Level);
        Assert.Equal($"{File}: not a level description: missing fields \"Button_A\", \"Button_B\", \"RealObjectPositon\", \"tips\"",
            Assert.Single(read.Problems));
    }

    [Fact]
    public void Entries_outside_the_grid_are_left_out_and_the_rest_stays_in_order()
    {
        var read = LevelFileReader.Read(File, Broken(j =>
        {
            // Row 9 and column 4 both lie past the 3 × 4 grid, so the Is tile and the Knight
            // object drop out, each with a problem of its own.
            Words(j)[1]!["x"] = 9;
            Objects(j)[0]!["y"] = 4;
        }));

        Assert.Equal(2, read.Problems.Count);
        Assert.Equal(new[] { WordEnum.You, WordEnum.Knight }, read.Level!.WordPosition.Select(w => w.wordType));
        Assert.Equal(WordEnum.Gem, Assert.Single(read.Level.RealObjectPositon).wordType);
    }

    [Fact]
    public void Of_two_files_with_one_level_number_the_first_listed_is_kept()
    {
        var second = Broken(j => j["tips"] = "second");

        var read = LevelFolderReader.ReadAll(new[] { ("a.json", Valid), ("b.json", second) });

        Assert.Equal("walk", Assert.Single(read.Levels).Value.tips);
        // Contains leaves room for other problems in the list; only the line about the duplicate
        // number matters here.
        Assert.Contains("b.json: LevelId 7 is already used by a.json; this file is not loaded", read.Problems);
    }

    [Fact]
    public void A_gap_in_the_level_numbers_is_reported()
    {
        var read = LevelFolderReader.ReadAll(new[] { ("a.json", Broken(j => j["LevelId"] = 0)), ("b.json", Valid) });

        Assert.Equal(2, read.Levels.Count);
        // The expected range comes from the number of levels, not the highest number: two files
        // should be 0 and 1, so with 0 and 7 the missing one is 1. Both levels stay loaded all the
        // same.
        Assert.Equal("level numbers must run from 0 to 1 without gaps; missing: 1", Assert.Single(read.Problems));
    }

    /// <summary>
    /// Parses the text anew on each call, so damage done for one case cannot reach another.
    /// </summary>
    private static string Broken(Action<JsonObject> breakIt)
    {
        var json = JsonNode.Parse(Valid)!.AsObject();
        breakIt(json);
        return json.ToJsonString();
    }

    /// <summary>
    /// Returns the live array inside the tree, so edits made through it end up in the text that
    /// Broken writes.
    /// </summary>
    private static JsonArray Words(JsonObject j) => j["WordPosition"]!.AsArray();
    private static JsonArray Objects(JsonObject j) => j["RealObjectPositon"]!.AsArray();
}
