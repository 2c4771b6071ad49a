namespace Rulestone.Game.Ui;

/// <summary>One level button of the level select. The progress rules show statuses and advert unlocks through it.</summary>
public class LevelCofig : Component
{
    /// <summary>The level ID shown on the button.</summary>
    public int Id { get; set; }

    /// <summary>Shows <paramref name="sts"/> on the button and sets what a tap does.</summary>
    public virtual void UpdateImgStatus(LevelStatus sts) { }

    /// <summary>A tap on the button now runs the advert unlock of levels.</summary>
    public virtual void AddAdUnLockClick() { }
}
