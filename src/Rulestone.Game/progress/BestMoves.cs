using SQLite;

namespace Rulestone.Game.Progress;

/// <summary>The fewest moves a level has been won in; a table of its own so the progress rows keep their shape.</summary>
[Table("BestMoves")]
public class BestMoves
{
    [PrimaryKey]
    public int ID { get; set; }

    public int Moves { get; set; }
}
