namespace Rulestone.Game.Progress;

/// <summary>
/// Run-wide switches, never saved. The instance is created on first access in the persistent scene and lives
/// to the end of the run; one placed in a scene by hand stays an ordinary component.
/// </summary>
public class GlobalParameter : Component
{
    [ThreadStatic]
    private static GlobalParameter? _instance;

    /// <summary>Hidden-level mode, flipped by the logo.</summary>
    public bool IsHideLevel;

    /// <summary>Hints need a rewarded advert; the layout editor's hidden taps turn this off.</summary>
    public bool AdEnable = true;

    /// <summary>Advert unlock of levels; nothing in the game turns it on.</summary>
    public bool AdUnLockEnable;

    public static GlobalParameter Instance
    {
        get
        {
            if (!_instance.Exists())
                _instance = Scene.Persistent.CreateNode(nameof(GlobalParameter)).AddComponent<GlobalParameter>();
            return _instance;
        }
    }
}
