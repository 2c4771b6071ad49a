namespace Rulestone.Game.Progress;

/// <summary>Run-wide switches; never saved. Created on first access and kept for the whole run.</summary>
public class GlobalParameter : Component
{
    private static GlobalParameter? _instance;

    public bool IsHideLevel;
    public bool AdEnable = true;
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
