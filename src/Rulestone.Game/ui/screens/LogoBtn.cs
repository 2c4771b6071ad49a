/*
 * Counts taps on the logo and flips the global hidden-level flag when enough fall in one time
 * window. Click counts, Update expires the count, and both reset clickNum and timeScale together.
 */
namespace Rulestone.Game.Ui.Screens;

/// <summary>The title logo: three taps within <see cref="MaxTimeScale"/> seconds of the first toggle the hidden-level mode.</summary>
public class LogoBtn : Component
{
    public Image? image;
    public Sprite? NornalSprite;
    public Sprite? HideSprite;
    public int clickNum;
    public int maxClick = 3;
    public float timeScale;
    public float MaxTimeScale = 1;
    public SceneChangeUI? scenechangeUI;

    protected override void Start()
    {
        image = GetComponent<Image>();
        Show(GlobalParameter.Instance.IsHideLevel ? HideSprite : NornalSprite);
    }

    protected override void Update()
    {
        if (clickNum < 1) return;
        // Later taps do not extend the window: with a limit of 1, taps at 0, 0.6 and 1.1 seconds
        // leave a count of 1.
        timeScale += Clock.DeltaTime;
        if (timeScale <= MaxTimeScale) return;
        clickNum = 0;
        timeScale = 0;
    }

    public void Click()
    {
        clickNum++;
        if (clickNum != maxClick) return;
        clickNum = 0;
        timeScale = 0;
        var global = GlobalParameter.Instance;
        global.IsHideLevel = !global.IsHideLevel;
        if (global.IsHideLevel)
        {
            Show(HideSprite);
            // The doors read the flag only in their Start, so doors already on screen must be
            // switched here.
            scenechangeUI?.ChangeToHide();
        }
        else
        {
            Show(NornalSprite);
            scenechangeUI?.ChangeToNornal();
        }
    }

    private void Show(Sprite? sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
        Application.RequestRedraw();
    }
}
