/*
 * Checks the texts that tell the player about the rules: the sentences in force on the board and
 * the glossary of words. The first two tests build a board through Boards and then call Read,
 * which gathers the rules held by three shared singletons, so the board has to be laid out before
 * Read runs. The glossary tests use no board and work from word lists and the description table.
 */
namespace Rulestone.Ui.Tests;

public class RulesPanelTests
{
    private static string[] Read() =>
        BoardRules.Read(RuleManager.Instance, GenerateSystem.Instance, GradeSystem.Instance).Select(PlayerWords.Sentence).ToArray();

    [Fact]
    public void The_rules_in_force_are_the_sentences_the_reading_kept_with_shared_properties_joined()
    {
        // Both Wall sentences are fed in but expected nowhere in the result. Rock and Box share
        // Push and so merge into one sentence, while Rock Is Gem keeps its own.
        Boards.Sentence("You Is Knight", "Rock Is Push", "Box Is Push", "Wall Impossible Is Stop", "Wall Is Stop",
            "Rock Is Gem", "Skrull Generate Jocker", "Dragon Is Grade_3", "Snake Is Poison_Five");

        Assert.Equal(new[]
        {
            "YOU IS KNIGHT", "ROCK AND BOX IS PUSH", "SNAKE IS POISON 5", "ROCK IS GEM", "DRAGON IS GRADE 3", "SKULL GENERATE JOKER",
        }, Read());
    }

    [Fact]
    public void A_broken_sentence_leaves_the_rules()
    {
        Boards.FromPicture(Boards.SentenceRows("You Is Knight") + "GEM IS . WIN\n.\nKnight> . .");
        Assert.Equal(new[] { "YOU IS KNIGHT" }, Read());
    }

    private static LevelCreator Level(params WordEnum[] words) => new()
    {
        RowNum = 1,
        ColNum = words.Length,
        WordPosition = words.Select((w, i) => new XYPosition_Word { wordType = w, x = 0, y = i }).ToList(),
    };

    [Fact]
    public void The_glossary_lists_the_words_met_once_each_in_teaching_order_grades_as_one_and_no_nouns()
    {
        var met = RulesPanel.Glossary(new[]
        {
            Level(WordEnum.Rock, WordEnum.Is, WordEnum.Push, WordEnum.Grade_7),
            Level(WordEnum.You, WordEnum.Is, WordEnum.Knight, WordEnum.Grade_2, WordEnum.Move_A),
        });

        // Is occurs in both levels but is listed once, Grade_7 and Grade_2 fold into Grade_1, and
        // the nouns Rock and Knight drop out.
        Assert.Equal(new[] { WordEnum.Is, WordEnum.You, WordEnum.Push, WordEnum.Grade_1, WordEnum.Move_A }, met);
        Assert.Empty(RulesPanel.Glossary(Array.Empty<LevelCreator>()));
    }

    [Fact]
    public void Every_word_with_an_effect_has_a_glossary_line_and_no_player_text_shows_an_internal_name()
    {
        var explained = RuleDescriptions.Lines.Select(l => l.Word).ToHashSet();
        var words = Enum.GetValues<WordEnum>().Where(w => w < WordEnum.Grade || w >= WordEnum.Knight).ToList();
        Assert.All(words.Where(w => w < WordEnum.Knight), w => Assert.Contains(RuleDescriptions.EntryOf(w), explained));

        // A member name the player's word spells differently must never reach the screen.
        var internalNames = words.Select(w => w.ToString()).Where(n => !words.Any(w => PlayerWords.Of(w) == n)).ToList();
        // Guards the last check, which would pass on any text if the list of internal names came
        // out empty.
        Assert.Contains("Jocker", internalNames);
        var shown = RuleDescriptions.Lines.Select(l => RuleDescriptions.Heading(l.Word) + ": " + l.Line).Concat(words.Select(PlayerWords.Of));
        Assert.All(shown, text => Assert.DoesNotContain(internalNames, n => text.Contains(n, StringComparison.Ordinal)));
    }
}
