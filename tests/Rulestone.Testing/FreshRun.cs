namespace Rulestone.Testing;

/// <summary>What a fresh run of the game without a window starts from: no scenes, a fresh persistent scene, fresh input.</summary>
public static class FreshRun
{
    public static void Reset()
    {
        SceneManager.Reset();
        Scene.ResetPersistent();
        Application.Reset();
        Input.Current = new Input();
        PlayerSettings.Reload();
    }
}
