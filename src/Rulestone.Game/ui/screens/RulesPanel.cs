using System.Numerics;

namespace Rulestone.Game.Ui.Screens;

/// <summary>
/// The rules panel: first the rules in force on this board, drawn as their tiles; then a glossary of the words the
/// player has met (on the levels passed and the one being played), each with its tile and a line saying what it does.
/// Rebuilt each time it opens, so it always shows the board as it stands.
/// </summary>
public sealed class RulesPanel : Component
{
    /// <summary>Where the panel's tiles and lines go; emptied at every refresh.</summary>
    public Node? Content;

    /// <summary>The sentences drawn at the last refresh, as the player reads them ("KNIGHT IS YOU").</summary>
    public IReadOnlyList<string> Sentences { get; private set; } = Array.Empty<string>();

    /// <summary>The glossary entries drawn at the last refresh.</summary>
    public IReadOnlyList<WordEnum> Entries { get; private set; } = Array.Empty<WordEnum>();

    public void Refresh()
    {
        if (Content == null) return;
        foreach (var child in Content.Children.ToList()) child.Destroy();
        var rules = BoardRules.OnBoard();
        Sentences = rules.Select(PlayerWords.Sentence).ToList();
        Entries = Glossary(MetLevels());
        // The cursor runs down the box: each part takes its height from the top edge it is given.
        var y = RulesPanelLayout.Top;
        y = Heading("RulesHeading", "Rules on this board", y);
        y = DrawRules(rules, y) - RulesPanelLayout.SectionGap;
        if (Entries.Count > 0) DrawGlossary(Heading("GlossaryHeading", "Words you have met", y));
        Application.RequestRedraw();
    }

    private float Heading(string name, string text, float top)
    {
        var size = RulesPanelLayout.HeadingSize;
        UiKit.Label(Content!, name, text, RulesPanelLayout.HeadingFont, new Vector2(0, top - size.Y / 2), size);
        return top - size.Y;
    }

    /// <summary>
    /// The glossary entries for the words of <paramref name="levels"/>, in the glossary's order; every grade tile
    /// finds the one grade entry, and nouns, which name what they show, have none.
    /// </summary>
    public static IReadOnlyList<WordEnum> Glossary(IEnumerable<LevelCreator> levels)
    {
        var met = levels.SelectMany(l => l.WordPosition).Select(w => RuleDescriptions.EntryOf(w.wordType)).ToHashSet();
        return RuleDescriptions.Lines.Select(l => l.Word).Where(met.Contains).ToList();
    }

    // The levels passed, and the one on the board: its words are being met now.
    private static IEnumerable<LevelCreator> MetLevels()
    {
        var progress = LevelDataManager.Instance;
        if (progress != null)
            for (var id = 0; id <= progress.GetMaxLevelID(); id++)
                if (progress.GetLevelStatus(id) == LevelStatus.Pass && LoadLeverCreator.GetLevelCreator(id) is { } level)
                    yield return level;
        if (GameGrid.HasInstance && GameGrid.Instance.leveCreator is { } current) yield return current;
    }

    // Sentences flow left to right and wrap, each a run of lit tiles as on the board: twice their size while that
    // takes two rows at most, so the glossary below keeps its room.
    private float DrawRules(IReadOnlyList<IReadOnlyList<WordEnum>> rules, float top)
    {
        if (rules.Count == 0)
        {
            var height = RulesPanelLayout.SmallTile;
            UiKit.Label(Content!, "NoRules", "No rule stands on this board.", RulesPanelLayout.TextFont, new Vector2(0, top - height / 2), new Vector2(RulesPanelLayout.Width, height));
            return top - height;
        }
        var tile = Rows(rules, RulesPanelLayout.LargeTile) <= 2 ? RulesPanelLayout.LargeTile : RulesPanelLayout.SmallTile;
        var (x, y) = (Left, top - tile / 2);
        for (var i = 0; i < rules.Count; i++)
        {
            var width = rules[i].Count * tile;
            if (x > Left && x + width > -Left)
            {
                x = Left;
                y -= tile + RulesPanelLayout.RowGap;
            }
            var sentence = Content!.CreateChild(NodeNames.RuleSentence(i));
            sentence.Rect.AnchoredPosition = new Vector2(x + width / 2, y);
            sentence.Rect.SizeDelta = new Vector2(width, tile);
            for (var t = 0; t < rules[i].Count; t++)
                UiKit.Picture(sentence, rules[i][t].ToString(), TileSprite(rules[i][t]), new Vector2(-width / 2 + tile * (t + 0.5f), 0), new Vector2(tile, tile), catchesPointer: false);
            x += width + RulesPanelLayout.SentenceGap;
        }
        return y - tile / 2;
    }

    private const float Left = -RulesPanelLayout.Width / 2;

    private static int Rows(IReadOnlyList<IReadOnlyList<WordEnum>> rules, float tile)
    {
        var (rows, x) = (1, Left);
        foreach (var rule in rules)
        {
            var width = rule.Count * tile;
            if (x > Left && x + width > -Left)
            {
                rows++;
                x = Left;
            }
            x += width + RulesPanelLayout.SentenceGap;
        }
        return rows;
    }

    // Two columns, read down the first and then the second.
    private void DrawGlossary(float top)
    {
        var rows = (Entries.Count + 1) / 2;
        var tile = RulesPanelLayout.SmallTile;
        var column = RulesPanelLayout.Width / 2;
        for (var i = 0; i < Entries.Count; i++)
        {
            var entry = Entries[i];
            var x = -RulesPanelLayout.Width / 2 + (i / rows) * column;
            var y = top - tile / 2 - (i % rows) * RulesPanelLayout.GlossaryStep;
            var line = Content!.CreateChild(NodeNames.GlossaryEntry(entry));
            line.Rect.AnchoredPosition = new Vector2(x + column / 2, y);
            line.Rect.SizeDelta = new Vector2(column, tile);
            UiKit.Picture(line, "Tile", TileSprite(entry), new Vector2(-column / 2 + tile / 2, 0), new Vector2(tile, tile), catchesPointer: false);
            var textWidth = column - tile - RulesPanelLayout.TextGap * 2;
            UiKit.Label(line, "Line", RuleDescriptions.Heading(entry) + ": " + RuleDescriptions.Lines.First(l => l.Word == entry).Line,
                RulesPanelLayout.TextFont, new Vector2(-column / 2 + tile + RulesPanelLayout.TextGap + textWidth / 2, 0), new Vector2(textWidth, tile), TextAlign.Left);
        }
    }

    private static Sprite? TileSprite(WordEnum word) => SpriteLoad.GeWordSprite(word) is { } s ? s.HightSprite ?? s.LowSprite : null;

    // Tiles at one and two times their picture's size, so their pixels stay whole.
    private static class RulesPanelLayout
    {
        public const float Width = 1580, Top = 496;
        public static readonly Vector2 HeadingSize = new(1000, 52);
        public const float HeadingFont = 40, TextFont = 30;
        public const float LargeTile = 96, SmallTile = 48, RowGap = 8, SentenceGap = 56, SectionGap = 16;
        public const float GlossaryStep = 47, TextGap = 14;
    }
}
