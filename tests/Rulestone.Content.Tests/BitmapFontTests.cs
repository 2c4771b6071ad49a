/*
 * Checks the bitmap font that the game ships, loaded anew from its default path in each test, for
 * widths and for the glyphs that stand in for missing characters and tabs. The last test writes
 * broken metrics to a temporary file and expects a logged error instead of an exception.
 */
namespace Rulestone.Content.Tests;

public class BitmapFontTests
{
    [Theory]
    [InlineData("Win", 18)]
    [InlineData("无提示！", 52)]
    [InlineData("关卡 3", 26 + 6 + 6)]
    [InlineData("", 0)]
    public void The_shipped_font_measures_latin_and_wide_glyphs(string text, int width)
    {
        var font = BitmapFont.Load(BitmapFont.DefaultPath)!;
        // A Latin glyph advances 6 and a wide one 13, so "关卡 3" is 26 for two wide glyphs plus 6
        // for the space and 6 for the digit.
        Assert.Equal(width, font.Measure(text));
        Assert.True(File.Exists(font.ImagePath));
    }

    [Fact]
    public void A_character_the_font_lacks_is_drawn_as_a_question_mark()
    {
        var font = BitmapFont.Load(BitmapFont.DefaultPath)!;
        Assert.Equal(font.GlyphFor('?'), font.Layout("\u263A").Single());
    }

    [Fact]
    public void A_tab_is_drawn_as_spaces()
    {
        var font = BitmapFont.Load(BitmapFont.DefaultPath)!;
        var space = font.GlyphFor(' ')!.Value;
        Assert.Equal(new[] { font.GlyphFor('a')!.Value }.Concat(Enumerable.Repeat(space, BitmapFont.TabSpaces)).Append(font.GlyphFor('b')!.Value), font.Layout("a\tb").ToArray());
        Assert.Equal(font.Measure("a    b"), font.Measure("a\tb"));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("{\"image\": \"x.png\"}")]
    [InlineData("{\"image\": \"x.png\", \"lineHeight\": 15, \"baseline\": 9, \"glyphs\": [ { \"codepoint\": \"A\" } ]}")]
    public void A_broken_metrics_file_is_logged_and_gives_no_font(string text)
    {
        var path = Path.Combine(Path.GetTempPath(), $"font-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, text);
        try
        {
            // The capture has to start before the load, and exactly one error line may come of it.
            using var log = Log.Capture(LogLevel.Error);
            Assert.Null(BitmapFont.Load(path));
            Assert.Single(log.Lines);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
