/*
 * Gives word tiles and board objects one shared set of kinds, so level entries, movement lists and
 * grade changes all name a kind with the same type. Values sit in separate numeric bands.
 */
namespace Rulestone.Game.Board;

/// <summary>Every word and object kind. The numbers are stored in level descriptions and undo records.</summary>
public enum WordEnum
{
    Is = 0, And = 1, Impossible = 2, Generate = 3,
    Win = 100, You = 101, Stop = 102, Push = 103, Danger = 104, Explosion = 105, Move_A = 106, Move_B = 107,
    Lock = 108, UnLock = 109, Invincible = 110, Dark = 111, Light = 112, Poison_Five = 113, Cure = 114,
    Upgrade = 115, Downgrade = 116, Ice = 117, Fire = 118, Weak = 119, Eliminate = 120, Teleport = 121, Pull = 122,
    /// <summary>
    /// These nine must stay contiguous, because WordTileClasses.Create tests the range from Grade_1
    /// to Grade_9: 404 passes, Grade at 500 does not.
    /// </summary>
    Grade_1 = 400, Grade_2 = 401, Grade_3 = 402, Grade_4 = 403, Grade_5 = 404, Grade_6 = 405, Grade_7 = 406,
    Grade_8 = 407, Grade_9 = 408,
    Grade = 500, None = 501,
    Knight = 1000, Gold = 1001, Rock = 1002, Wall = 1003, Gem = 1004, Excrement = 1005, Skrull = 1006,
    Prince = 1007, Princess = 1008, Dragon = 1009, Reptile = 1010, Horse = 1011, Key = 1012, Door = 1013,
    Bomb = 1014, Box = 1015, Stool = 1016, Medicine = 1017, Snake = 1018, Devil = 1019, Angel = 1020,
    Jocker = 1021, Sword = 1022, Torch = 1023, Lamp = 1024,
}
