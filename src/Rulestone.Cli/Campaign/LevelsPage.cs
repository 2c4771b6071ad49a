/*
 * Rebuilds the generated middle of a Markdown page from campaign figures worked out beforehand,
 * and leaves writing the file to the caller. Rewrite finds the two headings and puts the text of
 * Generated between the parts around them. Generated writes one table row per level, then hands
 * its builder to Curve, which appends the medians, the aims and the table of mechanics. No state
 * is kept between calls, so the same figures give the same text.
 */
using System.Globalization;
using System.Text;

namespace Rulestone.Cli.Campaign;

/// <summary>
/// Writes the levels table and the curve of docs/levels.md from the campaign's figures. Everything from the heading
/// <see cref="TableHeading"/> up to <see cref="NextHeading"/> is replaced; the rest of the page is the designers' own.
/// </summary>
public static class LevelsPage
{
    public const string TableHeading = "## The levels";
    public const string NextHeading = "## Checking the levels";

    /// <summary>
    /// Passed wherever numbers are formatted, so that separators and decimal points in the page
    /// don't change with the machine's regional settings.
    /// </summary>
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>The page with its generated part rewritten; null when it lacks either heading.</summary>
    public static string? Rewrite(string page, CampaignCurve curve)
    {
        // The newline is part of the match, so a heading with more words after it is not taken for
        // this one. A page with "\r\n" line ends matches neither heading and gives null.
        var start = page.IndexOf(TableHeading + "\n", StringComparison.Ordinal);
        var end = page.IndexOf(NextHeading + "\n", StringComparison.Ordinal);
        // With start at 0 or more, end < start also covers a missing second heading (-1), as well
        // as headings in the wrong order.
        if (start < 0 || end < start) return null;
        return page[..start] + Generated(curve) + page[end..];
    }

    /// <summary>
    /// The text opens with TableHeading but leaves out NextHeading, which Rewrite keeps from the
    /// old page; both headings therefore survive and the result can be rewritten again.
    /// </summary>
    public static string Generated(CampaignCurve curve)
    {
        var w = new StringBuilder();
        w.Append(TableHeading).Append("\n\n");
        // Carriage returns are stripped because a raw string takes the line ends of its source
        // file. The blank last line ends the separator row with a newline, so the first level's
        // row follows directly, as a Markdown table needs.
        w.Append("""
            This section and the next are written by `rulestone-cli levels-page docs/levels.md` from the level files,
            the notes and the solutions, in seconds: it searches nothing, it reads the recorded figures, which
            `dotnet test` proves. *Shortest* is the length of the shortest winning input sequence. *Search* is the
            number of distinct positions reachable in fewer inputs than that: the positions the breadth-first search
            explores to prove that no shorter solution exists (`solve LEVEL --max-depth L-1`, which counts the same on
            one thread or many). *Changes*: no solution makes fewer rule changes (proven); the stored shortest
            solution may make more, and then its own count follows.
            *Reversal* says every solution forms a rule and later breaks it, or breaks one and forms it again. *Spare words* form a plausible rule the
            solution never needs; *Button* names the buttons the level cannot be won without. In *Pieces*, word tiles
            are in italics; removing any one of them leaves no solution as short as the stored one.

            | Level | Idea | Rows × columns | Shortest | Search | Changes | Reversal | Spare words | Button | Pieces the idea rests on |
            |---|---|---|---|---|---|---|---|---|---|

            """.Replace("\r", "", StringComparison.Ordinal));
        foreach (var l in curve.Levels) w.Append(Row(l)).Append('\n');
        w.Append('\n');
        Curve(w, curve);
        return w.ToString();
    }

    private static string Row(LevelFigures l)
    {
        var note = l.Note;
        var solution = l.Solution;
        // The cells stand in the order of the ten columns in Generated's header, so a column must
        // be added or moved in both places. A missing solution or note gives "?" rather than a
        // blank, which in the Reversal column also stands for no.
        var cells = new[]
        {
            l.LevelId.ToString(C),
            note?.Idea.Replace("|", "\\|", StringComparison.Ordinal) ?? "(no note)",
            $"{l.Rows} × {l.Columns}",
            solution == null ? "?" : solution.Moves.Length.ToString(C),
            solution == null ? "?" : solution.Search.ToString("N0", C),
            note == null ? "?" : Changes(note.RuleChanges, l.SolutionRuleChanges),
            note?.Reversal == true ? "yes" : "",
            note == null ? "?" : Pieces(note.SpareWords),
            note?.Button ?? "?",
            note == null ? "?" : Pieces(note.Pieces),
        };
        return "| " + string.Join(" | ", cells) + " |";
    }

    /// <summary>
    /// The stored count is shown only when it is higher: 2 noted and 3 stored gives "2 (stored:
    /// 3)", while 2 and 2 gives "2".
    /// </summary>
    private static string Changes(int noted, int stored) =>
        stored > noted ? string.Create(C, $"{noted} (stored: {stored})") : noted.ToString(C);

    private static string Pieces(IEnumerable<NotedPiece> pieces) => string.Join(", ", pieces.Select(Piece));

    private static string Piece(NotedPiece p)
    {
        // Parsing without regard to case gives the enum's own spelling, so "knight" is shown as
        // "Knight"; a kind that does not parse is printed as the note has it.
        var name = Enum.TryParse<WordEnum>(p.Kind, ignoreCase: true, out var kind) ? kind.ToString() : p.Kind;
        return p.IsWord ? $"*{name}* ({p.Row}, {p.Column})" : $"{name} ({p.Row}, {p.Column})";
    }

    private static void Curve(StringBuilder w, CampaignCurve curve)
    {
        w.Append("## The curve\n\n");
        w.Append("""
            The median of the search column over each ten levels, and how far the campaign meets its aims:


            """.Replace("\r", "", StringComparison.Ordinal));
        // Runs from 1 to 51 in tens, so the last range is 51–60. The count takes only levels with
        // a stored solution, the same ones the median is drawn from.
        for (var from = 1; from <= 51; from += 10)
        {
            var count = curve.Between(from, from + 9).Count(l => l.Solution != null);
            var median = curve.MedianSearch(from, from + 9);
            w.Append(C, $"- levels {from}–{from + 9}: ")
                .Append(median is { } m ? $"median {Number(m)} over {count} levels" : "no level yet").Append('\n');
        }
        var ratio = curve.LastTenOverFirstTen();
        w.Append("- the median of levels 51–60 against that of levels 1–10: ")
            .Append(ratio is { } r ? string.Create(C, $"{r:0.0} times") : "not known until both have levels").Append('\n');
        w.Append(C, $"- levels whose search reaches {CampaignCurve.BigSearch:N0} positions: ").Append(List(curve.WithSearchAtLeast(CampaignCurve.BigSearch))).Append('\n');
        Share(w, "levels 21–60 with at least 2 rule changes", curve.Between(21, 60), curve.WithRuleChangesAtLeast(2, 21, 60), showMissing: true);
        // No upper bound is passed, so levels past 60 are listed here too, unlike in the shares
        // around it.
        w.Append("- levels from 41 with at least 3 rule changes: ").Append(List(curve.WithRuleChangesAtLeast(3, 41))).Append('\n');
        Share(w, "levels 11–60 with spare words", curve.Between(11, 60), curve.WithSpareWords(11, 60), showMissing: false);
        w.Append("- levels every solution of which reverses a rule: ").Append(List(curve.Reversals)).Append('\n');
        w.Append("- nouns on no level's board: ").Append(curve.NounsNeverUsed.Any() ? string.Join(", ", curve.NounsNeverUsed) : "none").Append('\n');
        w.Append('\n');
        w.Append("""
            A level uses a mechanic when its stored solution, played from the start, puts it in force at the start or
            after some turn: a property held by some kind, a noun change (a kind that is also itself does not change),
            a split into two or more kinds at once, a generation or its negation, a negated rule, both words of a pair
            (Poison and Cure, Dark and Light), a self-mover whose button the solution presses. *Downgrade below 1* and
            *Upgrade past 9* are effects, not rules: they count when the solution lowers a kind at grade 1 or raises one
            at grade 9, which destroys its objects. The words lying on a board say less: a word can lie there unused.
            A noun is on a board when its object or its word tile stands there at the start.

            | Mechanic | Levels | How many |
            |---|---|---|

            """.Replace("\r", "", StringComparison.Ordinal));
        // A mechanic that no level uses still gets a row, with "none" and 0.
        foreach (var mechanic in Mechanic.All)
        {
            var ids = curve.Using(mechanic).ToList();
            w.Append(C, $"| {mechanic.Name} | {List(ids)} | {ids.Count} |\n");
        }
        // Leaves a blank line before the heading that Rewrite joins on directly after this text.
        w.Append('\n');
    }

    /// <summary>
    /// Writes how many of a range meet an aim, such as "30 of 40 (75%)", then names the levels that
    /// fall short or those that meet it, depending on showMissing. The ids in meeting must come
    /// from the same range as among, or the percentage is wrong.
    /// </summary>
    private static void Share(StringBuilder w, string what, IEnumerable<LevelFigures> among, IEnumerable<int> meeting, bool showMissing)
    {
        var all = among.Select(l => l.LevelId).ToList();
        var met = meeting.ToList();
        w.Append(C, $"- {what}: {met.Count} of {all.Count}");
        // An empty range gets no percentage, since 0 of 0 has none; 100.0 makes the division a
        // floating-point one.
        if (all.Count > 0) w.Append(C, $" ({100.0 * met.Count / all.Count:0}%)");
        if (showMissing && met.Count < all.Count) w.Append("; not: ").Append(List(all.Except(met)));
        else if (!showMissing && met.Count > 0) w.Append(": ").Append(List(met));
        w.Append('\n');
    }

    private static string List(IEnumerable<int> ids)
    {
        var list = ids.ToList();
        return list.Count == 0 ? "none" : string.Join(", ", list.Select(i => i.ToString(C)));
    }

    /// <summary>
    /// The median of an even count is the mean of the two middle values and may end in a half:
    /// 1,200 and 1,201 give "1,200.5", while a whole value is shown without decimals.
    /// </summary>
    private static string Number(double value) =>
        value == Math.Floor(value) ? value.ToString("N0", C) : value.ToString("N1", C);
}
