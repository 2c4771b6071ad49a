namespace Rulestone.Game.Ui.Screens;

/// <summary>The quit prompt: Esc (the phone's back key) shows it and hides it again; its button ends the game.</summary>
public class ExitGame : Component
{
    public Node? ExitGO;
    public bool isShowObj;

    protected override void Start() => hide();

    protected override void Update()
    {
        if (!Input.Current.GetKeyDown(Key.Escape)) return;
        if (isShowObj) hide();
        else show();
    }

    public void QuitGame()
    {
        Log.Info("exit game");
        Application.Quit();
    }

    public void show() => SetShown(true);

    public void hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        isShowObj = shown;
        ExitGO?.SetActive(shown);
        Application.RequestRedraw();
    }
}
