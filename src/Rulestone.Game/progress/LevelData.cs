using SQLite;

namespace Rulestone.Game.Progress;

/// <summary>One progress row: a level's status and whether its hint has been unlocked.</summary>
[Table("LevelData")]
public class LevelData
{
    [PrimaryKey]
    public int ID { get; set; }

    public LevelStatus Status { get; set; }

    public bool TipEnable { get; set; }

    public override string ToString() => $"LevelData({ID}, {Status}, tip {TipEnable})";
}
