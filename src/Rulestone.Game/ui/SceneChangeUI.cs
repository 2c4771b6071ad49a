namespace Rulestone.Game.Ui;

/// <summary>The two doors of the scene transition, in normal or hidden-level looks.</summary>
public class SceneChangeUI : Component
{
    public Sprite? DoorLeft;
    public Sprite? DoorRight;
    public Sprite? DoorLeft2;
    public Sprite? DoorRight2;
    public Image? LeftDoorImg;
    public Image? RightDoorImg;

    /// <summary>Tints of the doors in the two modes, so the change shows even with plain door pictures.</summary>
    public Colour NormalTint = Colour.FromRgb(120, 84, 56);
    public Colour HideTint = Colour.FromRgb(96, 40, 120);

    protected override void Start()
    {
        if (GlobalParameter.Instance.IsHideLevel) ChangeToHide();
        else ChangeToNornal();
    }

    public void ChangeToHide() => Set(DoorLeft2, DoorRight2, HideTint);

    public void ChangeToNornal() => Set(DoorLeft, DoorRight, NormalTint);

    private void Set(Sprite? left, Sprite? right, Colour tint)
    {
        foreach (var (img, sprite) in new[] { (LeftDoorImg, left), (RightDoorImg, right) })
        {
            if (img == null) continue;
            img.Sprite = sprite;
            img.Colour = tint.WithAlpha(img.Colour.A);
        }
        Application.RequestRedraw();
    }
}
