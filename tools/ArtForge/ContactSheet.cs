/*
 * Arranges the pictures of a run on one sheet with titles and labels. Layout first walks the
 * entries in order and only records positions, because the sheet's height is known once the last
 * row is placed; Draw then creates the canvas and paints titles, labels and pictures. Section
 * names are compared with the constants here, so they must match the ones passed when pictures are
 * added.
 */
namespace Rulestone.ArtForge;

/// <summary>
/// One picture with every sprite, section by section, in the order they were made: each word's unlit
/// and lit tiles side by side, one labelled row of facings and frames per object kind, the numbered wall
/// pieces, then the rest.
/// </summary>
public static class ContactSheet
{
    private const int Gap = 4;
    private const int Columns = 16;
    private const int LabelWidth = 76;
    private const int Margin = 12;
    private const string RowsByName = "Objects";
    private const string Numbered = "Walls";
    /// <summary>
    /// Room for 16 tiles with a gap after each. The sixteenth ends 4 pixels short of the right
    /// margin; a seventeenth would start exactly on it and wrap.
    /// </summary>
    private const int Width = Margin * 2 + LabelWidth + Columns * (Tile.Size + Gap);

    public static Canvas Draw(IReadOnlyList<SheetEntry> entries)
    {
        var placed = Layout(entries, out var height, out var titles, out var labels);
        var sheet = new Canvas(Width, height);
        sheet.Fill(Rgba.Parse("#34303f"));
        foreach (var (text, x, y) in titles) PixelFont.Regular.Draw(sheet, text.ToUpperInvariant(), x, y, Palette.Of('Y'), 2);
        foreach (var (text, x, y) in labels) PixelFont.Regular.Draw(sheet, text, x, y, Palette.Of('s'));
        foreach (var (entry, x, y) in placed) sheet.Blit(entry.Picture, x, y);
        return sheet;
    }

    private static List<(SheetEntry, int, int)> Layout(IReadOnlyList<SheetEntry> entries, out int height,
        out List<(string, int, int)> titles, out List<(string, int, int)> labels)
    {
        var placed = new List<(SheetEntry, int, int)>();
        titles = new List<(string, int, int)>();
        labels = new List<(string, int, int)>();
        var left = Margin + LabelWidth;
        var x = left;
        var y = Margin;
        var rowHeight = 0;
        string? section = null;
        foreach (var entry in entries)
        {
            // Only a change from the previous entry opens a section, so its entries must be
            // adjacent; a section that comes back later gets a second title.
            if (entry.Section != section)
            {
                if (section != null) y += rowHeight + Gap * 3;
                titles.Add((entry.Section, Margin, y));
                y += 14 + Gap * 2;
                x = left;
                rowHeight = 0;
                section = entry.Section;
                if (section == RowsByName) labels.Add((RowLabel(entry), Margin, y + 2));
            }
            // Wraps before placing, so a picture never splits across rows; one wider than a whole
            // row is still placed after the wrap.
            if (x + entry.Picture.Width > Width - Margin)
            {
                x = left;
                y += rowHeight + Gap;
                rowHeight = 0;
                // The label comes from the first entry of the row. It fits the whole row as long
                // as facings times frames fill exactly 16 columns.
                if (section == RowsByName) labels.Add((RowLabel(entry), Margin, y + 2));
            }
            placed.Add((entry, x, y));
            var extent = entry.Picture.Height;
            if (section == Numbered)
            {
                // Centres the number under its piece; the 10 rows added to the extent keep the
                // next row clear of it.
                labels.Add((entry.Name, x + (entry.Picture.Width - PixelFont.Regular.Measure(entry.Name)) / 2, y + extent + 2));
                extent += 10;
            }
            x += entry.Picture.Width + Gap;
            rowHeight = Math.Max(rowHeight, extent);
        }
        // With no entries this is just the two margins, 24 pixels.
        height = y + rowHeight + Margin;
        return placed;
    }

    private static string RowLabel(SheetEntry entry)
    {
        // Keeps the part before the first underscore, cut to 12 characters so it stays within the
        // label column.
        var name = entry.Name.Split('_')[0];
        return name.Length > 12 ? name[..12] : name;
    }
}
