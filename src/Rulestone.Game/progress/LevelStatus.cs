namespace Rulestone.Game.Progress;

/// <summary>Progress of one level, stored in the database as its numeric value.</summary>
public enum LevelStatus
{
    /// <summary>Not reachable yet.</summary>
    Lock = 0,

    /// <summary>Unlocked in advance; becomes playable when the level before it is passed.</summary>
    UnLock = 1,

    /// <summary>Playable, not passed yet.</summary>
    UnPass = 2,

    /// <summary>Passed; stays playable.</summary>
    Pass = 3,
}
