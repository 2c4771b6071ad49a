using System.Globalization;

namespace Rulestone.Game.Ui.Screens;

/// <summary>How the moves of an attempt, the best win and the par read on the play screen, the win panel and a level button.</summary>
public static class MovesText
{
    private const string Gap = "  -  ";

    public static string Count(int moves) => moves == 1 ? "1 move" : N(moves) + " moves";

    /// <summary>The line under the board: the level, this attempt's moves and the par.</summary>
    public static string Hud(int levelId, int moves, int? par) =>
        levelId < 0 ? "" : "Level " + N(levelId) + Gap + Count(moves) + (par is { } p ? Gap + "par " + N(p) : "");

    /// <summary>The win panel's line: the moves of the win, the best of every win and the par.</summary>
    public static string Summary(int moves, int? best, int? par) =>
        Count(moves) + (best is { } b ? Gap + "best " + N(b) : "") + (par is { } p ? Gap + "par " + N(p) : "");

    /// <summary>A level button's line; empty before the level's first win.</summary>
    public static string Badge(int? best, int? par) =>
        best is { } b ? "best " + N(b) + (par is { } p ? " / par " + N(p) : "") : "";

    private static string N(int n) => n.ToString(CultureInfo.InvariantCulture);
}
