/*
 * Checks that the shipped font can draw what the game shows: its own messages, printable ASCII and
 * the hints of the shipped levels. The metrics file is read once into static fields, and the tests
 * compare code points against the set taken from it. Two tests load the levels into a static
 * store, which they reset before and after use. The last test checks the glyph rectangles against
 * the atlas.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Rulestone.Content.Tests;

public class FontTests
{
    private static readonly JsonElement Metrics =
        JsonDocument.Parse(File.ReadAllText(Path.Combine(Shipped.Content, "Fonts", "Rulestone.json"))).RootElement;

    private static readonly HashSet<int> Covered =
        Metrics.GetProperty("glyphs").EnumerateArray().Select(g => g.GetProperty("codepoint").GetInt32()).ToHashSet();

    [Theory]
    [InlineData("无提示！")]
    [InlineData("关卡配置出错")]
    [InlineData("无关卡信息！")]
    [InlineData(":实物类出错")]
    [InlineData(":实物类转换出错")]
    [InlineData("无关卡信息出错：关卡")]
    [InlineData("现通关id（{0}）与数据库里{1}不匹配")]
    [InlineData("长宽不正常")]
    [InlineData("exit game")]
    public void The_games_own_texts_have_every_glyph(string text) =>
        Assert.All(text.EnumerateRunes(), r => Assert.Contains(r.Value, Covered));

    [Fact]
    public void Printable_ascii_is_covered()
    {
        // The second argument is a count, so this runs from 32, the space, to 126, the tilde.
        Assert.All(Enumerable.Range(32, 95), c => Assert.Contains(c, Covered));
    }

    [Fact]
    public void Every_hint_of_the_shipped_levels_can_be_drawn()
    {
        LoadLeverCreator.Reset();
        LoadLeverCreator.LoadAll();
        // ToList copies the hints out before the reset below; a lazy query would read the store
        // only after it.
        var hints = LoadLeverCreator.leverCreators!.Values.Select(l => l.tips ?? "").ToList();
        LoadLeverCreator.Reset();
        // Hints may hold escapes such as \n as typed text. Unescaping turns them into control
        // characters, which the filter below 32 then drops, as they need no glyph.
        var missing = hints
            .SelectMany(h => Regex.Unescape(h).EnumerateRunes())
            .Where(r => r.Value >= 32 && !Covered.Contains(r.Value))
            .Select(r => r.ToString())
            .Distinct()
            .ToList();
        Assert.True(missing.Count == 0, "add glyphs to tools/ArtForge/Art for: " + string.Join(" ", missing));
    }

    [Fact]
    public void No_hint_of_the_shipped_levels_calls_a_word_by_a_name_its_tile_does_not_show()
    {
        LoadLeverCreator.Reset();
        LoadLeverCreator.LoadAll();
        var hints = LoadLeverCreator.leverCreators!.Values.Select(l => (l.LevelId, Hint: l.tips ?? "")).ToList();
        LoadLeverCreator.Reset();
        var words = Enum.GetValues<WordEnum>();
        // Keeps only the enum names that no word shows to the player; a name that is also some
        // word's shown text may appear in a hint.
        var internalNames = words.Select(w => w.ToString()).Where(n => !words.Any(w => PlayerWords.Of(w) == n)).ToList();
        Assert.All(hints, h => Assert.DoesNotContain(internalNames, n => h.Hint.Contains(n, StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_glyph_lies_inside_the_atlas_and_inks_something()
    {
        var atlas = PngHeader.ReadSize(Path.Combine(Shipped.Content, "Fonts", "Rulestone.png"))!.Value;
        var (picture, _) = FontAtlas.Build();
        foreach (var g in Metrics.GetProperty("glyphs").EnumerateArray())
        {
            int x = g.GetProperty("x").GetInt32(), y = g.GetProperty("y").GetInt32();
            int w = g.GetProperty("width").GetInt32(), h = g.GetProperty("height").GetInt32();
            Assert.True(x + w <= atlas.Width && y + h <= atlas.Height);
            // Walks the glyph's rectangle row by row. An empty rectangle has no pixels to try and
            // counts as blank, which only the space may be.
            var inked = Enumerable.Range(0, w * h).Any(i => !picture[x + i % w, y + i / w].IsClear);
            Assert.True(inked || g.GetProperty("codepoint").GetInt32() == ' ', $"glyph {g.GetProperty("codepoint")} is blank");
        }
    }
}
