/*
 * Puts one of two sprite pairs on the door images: Start picks by the global hidden-level flag,
 * and the public switches swap them later.
 */
namespace Rulestone.Game.Ui.Scenes;

/// <summary>The two doors of the scene transition, in normal or hidden-level looks.</summary>
public class SceneChangeUI : Component
{
    public Sprite? DoorLeft;
    public Sprite? DoorRight;
    public Sprite? DoorLeft2;
    public Sprite? DoorRight2;
    public Image? LeftDoorImg;
    public Image? RightDoorImg;

    protected override void Start()
    {
        if (GlobalParameter.Instance.IsHideLevel) ChangeToHide();
        else ChangeToNornal();
    }

    public void ChangeToHide() => Set(DoorLeft2, DoorRight2);

    public void ChangeToNornal() => Set(DoorLeft, DoorRight);

    /// <summary>
    /// Sprites are read only at this call, so the fields must be filled before Start; a null sprite
    /// still replaces the current one.
    /// </summary>
    private void Set(Sprite? left, Sprite? right)
    {
        if (LeftDoorImg != null) LeftDoorImg.Sprite = left;
        if (RightDoorImg != null) RightDoorImg.Sprite = right;
        Application.RequestRedraw();
    }
}
