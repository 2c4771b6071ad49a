namespace Rulestone.Game.Ui.Scenes;

/// <summary>The game's scenes by name, registered with the scene manager.</summary>
public static class GameScenes
{
    public const string Main = "Main";
    public const string Play = "Play";
    public const string Setting = "Setting";

    /// <summary>The player's own levels: the list and the editor.</summary>
    public const string Create = "Create";

    /// <summary>The play scene with one of the player's levels (<see cref="Editor.TestPlay"/>).</summary>
    public const string TestPlay = "TestPlay";

    /// <summary>The scene the program opens with.</summary>
    public const string First = Main;

    public static void Register()
    {
        SceneManager.Register(Main, MainScene.Build);
        SceneManager.Register(Play, PlayScene.Build);
        SceneManager.Register(Setting, SettingScene.Build);
        SceneManager.Register(Create, EditorScene.Build);
        SceneManager.Register(TestPlay, scene => PlayScene.Build(scene, Editor.TestPlay.Level));
        DisplaySettings.Ensure();
    }
}
