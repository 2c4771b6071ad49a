/*
 * Draws the walls, word tiles and objects in memory and checks properties of the pixels, so no
 * picture has to be compared with a stored one. The wall tests read single pixels of a canvas: at
 * its edges for one piece, across the inside for a block. The word and object tests reduce a
 * canvas to something comparable through the helpers at the end: its outline as text, its count of
 * opaque pixels or its mean brightness. The label tests check how text is split into lines before
 * it is drawn.
 */
namespace Rulestone.Content.Tests;

public class ArtLookTests
{
    // Each wall piece must reach exactly the picture edges of the neighbours it joins.
    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "LR")]
    [InlineData(2, "UD")]
    [InlineData(3, "RD")]
    [InlineData(4, "LD")]
    [InlineData(5, "RU")]
    [InlineData(6, "LU")]
    [InlineData(7, "LRU")]
    [InlineData(8, "LRD")]
    [InlineData(9, "LUD")]
    [InlineData(10, "RUD")]
    [InlineData(11, "LRUD")]
    [InlineData(12, "R")]
    [InlineData(13, "L")]
    [InlineData(14, "D")]
    [InlineData(15, "U")]
    public void Wall_pieces_join_the_sides_of_their_number(int piece, string sides)
    {
        var c = WallArt.Draw(piece);
        var mid = c.Width / 2;
        var last = c.Width - 1;
        // One pixel in the middle of each edge decides whether the piece reaches that side.
        var touches = new Dictionary<char, bool>
        {
            ['L'] = !c[0, mid].IsClear,
            ['R'] = !c[last, mid].IsClear,
            ['U'] = !c[mid, 0].IsClear,
            ['D'] = !c[mid, last].IsClear,
        };
        // Both sides are sorted because only the set of edges matters: piece 3 is given as "RD"
        // and both sequences become D, R. A missing edge fails as surely as an extra one, and
        // piece 0 must touch none.
        Assert.Equal(sides.Order(), touches.Where(t => t.Value).Select(t => t.Key).Order());
    }

    // Pieces laid out as they meet on a board: a block of four, and a block of nine around piece 11.
    [Theory]
    [InlineData("3 4", "5 6")]
    [InlineData("3 8 4", "10 11 9", "5 7 6")]
    public void Walls_meeting_in_a_block_leave_no_hole_inside_it(params string[] rows)
    {
        // The first row sets the width, so the rows must be equally long: "3 8 4" over three rows
        // gives a canvas of three by three tiles.
        var size = Tile.Size;
        var block = new Canvas(rows[0].Split(' ').Length * size, rows.Length * size);
        for (var r = 0; r < rows.Length; r++)
        {
            var pieces = rows[r].Split(' ').Select(p => int.Parse(p, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            for (var c = 0; c < pieces.Length; c++) block.Blit(WallArt.Draw(pieces[c]), c * size, r * size);
        }
        // Inside the block's outline (two grid cells in from its edge) every pixel is wall.
        var inset = 3 * Tile.Scale;
        for (var y = inset; y < block.Height - inset; y++)
            for (var x = inset; x < block.Width - inset; x++)
                Assert.False(block[x, y].IsClear, $"a hole at ({x}, {y})");
    }

    [Theory]
    [InlineData("KNIGHT", 38, "KNIGHT")]
    [InlineData("MOVE|A", 36, "MOVE A")]
    [InlineData("POISON|5", 36, "POISON/5")]
    [InlineData("INVIN/CIBLE", 36, "INVIN-/CIBLE")]
    [InlineData("UP/GRADE", 36, "UP-/GRADE")]
    [InlineData("GRADE|7", 32, "GRADE/7")]
    public void A_label_takes_one_line_when_it_fits_and_else_breaks_at_its_mark(string label, int width, string lines)
    {
        // In the expected text a slash parts the lines. In the label a slash marks a break inside
        // a word, which adds a hyphen, while a bar marks a gap between words, which becomes a
        // space on one line and nothing at a break.
        Assert.Equal(lines.Split('/'), WordTiles.Lines(label, width));
    }

    [Theory]
    [InlineData("EXTRAORDINARY")]
    [InlineData("EXTRAORDI/NARY")]
    public void A_label_that_does_not_fit_in_the_tiles_one_letter_size_is_refused(string label)
    {
        // The second label has a break mark and is refused all the same: breaking helps only when
        // each part then fits the width.
        Assert.Throws<InvalidOperationException>(() => WordTiles.Lines(label, 36));
    }

    [Fact]
    public void Every_tile_spells_the_word_the_game_shows_the_player()
    {
        foreach (var word in WordList.All)
        {
            // Undoes the break marks: "INVIN/CIBLE" becomes "INVINCIBLE" and "MOVE|A" becomes
            // "MOVE A". Each word's Name must also be a member of WordEnum, or the parse throws.
            var spelled = word.Label.Replace("/", "", StringComparison.Ordinal).Replace('|', ' ');
            Assert.Equal(PlayerWords.Of(Enum.Parse<WordEnum>(word.Name)).ToUpperInvariant(), spelled);
        }
    }

    [Fact]
    public void A_lit_word_is_brighter_than_its_unlit_tile_and_glows_beyond_it()
    {
        foreach (var word in WordList.All)
        {
            var dim = WordTiles.Draw(word, lit: false);
            var lit = WordTiles.Draw(word, lit: true);
            Assert.True(MeanLuma(lit) > MeanLuma(dim) + 25, word.Name);
            // More opaque pixels means the glow covers some that are clear on the unlit tile;
            // brightness alone would not show that.
            Assert.True(Opaque(lit) > Opaque(dim), word.Name);
        }
    }

    [Fact]
    public void Word_families_differ_by_outline_not_only_by_colour()
    {
        var shapes = WordList.All
            .GroupBy(w => w.Kind)
            .Select(g => g.Select(w => Silhouette(WordTiles.Draw(w, lit: false))).Distinct().ToList())
            .ToList();
        // Each family must come down to one outline first; only then can its first entry stand for
        // the whole family in the comparison between families.
        Assert.All(shapes, family => Assert.Single(family));
        Assert.Equal(shapes.Count, shapes.Select(f => f[0]).Distinct().Count());
    }

    [Fact]
    public void Object_kinds_differ_in_silhouette()
    {
        // Each noun is drawn with the same arguments, so a difference in outline can come only
        // from the kind.
        var silhouettes = WordList.ObjectNouns.Select(n => Silhouette(ObjectArt.Draw(n.Name, "Right", 0))).ToList();
        Assert.Equal(silhouettes.Count, silhouettes.Distinct().Count());
    }

    /// <summary>
    /// Writes one character per pixel, row by row, and drops the colour, so two drawings that
    /// differ only in colour give equal strings.
    /// </summary>
    private static string Silhouette(Canvas c) =>
        string.Concat(Enumerable.Range(0, c.Width * c.Height).Select(i => c[i % c.Width, i / c.Width].IsClear ? '.' : '#'));

    private static int Opaque(Canvas c) =>
        Enumerable.Range(0, c.Width * c.Height).Count(i => !c[i % c.Width, i / c.Width].IsClear);

    private static double MeanLuma(Canvas c)
    {
        // Clear pixels are left out so that the empty area around a shape does not weigh on the
        // mean. A wholly clear canvas makes Average throw.
        var px = Enumerable.Range(0, c.Width * c.Height).Select(i => c[i % c.Width, i / c.Width]).Where(p => !p.IsClear).ToList();
        return px.Average(p => p.Luma);
    }
}
