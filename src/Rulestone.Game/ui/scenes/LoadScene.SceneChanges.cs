using System.Collections;

namespace Rulestone.Game.Ui.Scenes;

/// <summary>The scene changes: the closing transition runs, the next scene loads held back, and it is shown when both are done.</summary>
public partial class LoadScene
{
    /// <summary>The transition whose trigger "End" plays the closing part.</summary>
    public Animator? transition;

    public const string EndTrigger = "End";

    /// <summary>The player's progress database, made before the play scene shows.</summary>
    public const string DatabaseName = "Level";

    public void LoadGameScene()
    {
        if (isLoadingSqlFile) return;
        StartRoutine(GameSceneChange());
    }

    public void LoadMainScene() => StartRoutine(LoadTargetScene(GameScenes.Main));

    /// <summary>Changes to the player's own levels and their editor.</summary>
    public void LoadCreateScene() => StartRoutine(LoadTargetScene(GameScenes.Create));

    /// <summary>Changes to the play scene with the level <see cref="Editor.TestPlay"/> holds.</summary>
    public void LoadTestPlayScene() => StartRoutine(LoadTargetScene(GameScenes.TestPlay));

    public void LoadSettingScene()
    {
        if (isLoadingSqlFile) return;
        StartRoutine(LoadTargetScene(GameScenes.Setting));
    }

    // The copy starts first so that its flag is up before the change checks it.
    private IEnumerator GameSceneChange()
    {
        StartRoutine(SqlFileExists(DatabaseName));
        yield return LoadGameSceneAsync();
    }

    public IEnumerator LoadGameSceneAsync()
    {
        starttime = (float)Clock.Time;
        transition?.SetTrigger(EndTrigger);
        var load = SceneManager.LoadSceneAsync(GameScenes.Play, allowActivation: false);
        while (load.Progress < SceneLoad.ReadyProgress || isLoadingSqlFile)
            yield return WaitForEndOfFrame.Instance;
        var elapsed = (float)Clock.Time - starttime;
        if (anitime > elapsed) yield return new WaitForSeconds(anitime - elapsed);
        starttime = 0;
        load.AllowSceneActivation = true;
    }

    public IEnumerator LoadTargetScene(string sceneName)
    {
        transition?.SetTrigger(EndTrigger);
        var load = SceneManager.LoadSceneAsync(sceneName, allowActivation: false);
        yield return new WaitForSeconds(anitime);
        load.AllowSceneActivation = true;
    }
}
