using System.Numerics;

namespace Rulestone.Game.Ui.Screens;

/// <summary>One level button of the level select: its number, its status badge, and what a tap does.</summary>
public class LevelCofig : Component
{
    /// <summary>The level ID shown on the button.</summary>
    public int Id { get; set; }

    public Image? imgStatus;
    public Sprite? LockSprite;
    public Sprite? UnLockSprite;
    public Sprite? PassSprite;

    /// <summary>The line with the level's best win and par, under the number.</summary>
    public Text? movesText;

    /// <summary>The level a tap starts.</summary>
    public LevelCreator? levelCreator { get; set; }

    public void Init(Vector2 point, Node parent, int id)
    {
        if (Node.Parent != parent) Node.SetParent(parent);
        Name = NodeNames.LevelButton(id);
        Rect.AnchoredPosition = point;
        Id = id;
        var text = Node.GetComponentInChildren<Text>(includeInactive: true);
        if (text != null) text.Value = id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (LevelDataManager.Instance != null) UpdateImgStatus(LevelDataManager.Instance.GetLevelStatus(id));
        levelCreator = LoadLeverCreator.GetLevelCreator(id);
        ShowMoves();
    }

    /// <summary>Shows the level's best win and par, once it has been won.</summary>
    public void ShowMoves()
    {
        if (movesText == null) return;
        movesText.Value = MovesText.Badge(BestMovesManager.Instance?.Best(Id), LevelPar.Of(Id));
        Application.RequestRedraw();
    }

    /// <summary>Shows <paramref name="sts"/> on the button and sets what a tap does.</summary>
    public virtual void UpdateImgStatus(LevelStatus sts)
    {
        switch (sts)
        {
            case LevelStatus.Lock:
                ShowBadge(LockSprite);
                break;
            case LevelStatus.UnLock:
                ShowBadge(GlobalParameter.Instance.AdUnLockEnable ? UnLockSprite : LockSprite);
                break;
            case LevelStatus.UnPass:
                HideBadge();
                SetTapAction(Click);
                break;
            case LevelStatus.Pass:
                ShowBadge(PassSprite);
                SetTapAction(Click);
                break;
        }
    }

    /// <summary>A tap on the button now runs the advert unlock of levels.</summary>
    public virtual void AddAdUnLockClick() => SetTapAction(ADUnlockClick);

    public void Click()
    {
        LevelGrid.Instance?.Hide();
        GameGrid.Instance.Show();
        GameGrid.Instance.Init(levelCreator);
    }

    public void ADUnlockClick() => UnLockLevel();

    public void UnLockLevel() => LevelDataManager.Instance?.UnlockLevel();

    private void SetTapAction(Action action)
    {
        var button = GetComponent<Button>() ?? AddComponent<Button>();
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    private void ShowBadge(Sprite? sprite)
    {
        if (imgStatus == null) return;
        imgStatus.Enabled = true;
        imgStatus.Sprite = sprite;
        Application.RequestRedraw();
    }

    private void HideBadge()
    {
        if (imgStatus == null) return;
        imgStatus.Enabled = false;
        Application.RequestRedraw();
    }
}
