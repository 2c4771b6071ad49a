using System.Numerics;

namespace Rulestone.Game.Ui.Screens;

/// <summary>
/// The level select: pages of numbered level buttons in a paged view, one indicator per page. Works out
/// how many buttons fit a page, builds the pages when the play scene starts, and finds a level's button.
/// Registered when the play scene starts; absent when the board runs headless.
/// </summary>
public class LevelGrid : Component
{
    [field: ThreadStatic]
    public static LevelGrid? Instance { get; private set; }

    public Prefab? Panel;
    public Prefab? Toggle;
    public Prefab? Level;
    public float offset;
    public float toggleOffset;

    /// <summary>Number of level descriptions; set when the level select starts.</summary>
    public int LevelNum;

    public PagedScrollView? sss;
    public CanvasGroup? canvasGroup;
    public int MaxRow;
    public int MaxCol;
    public int PanelNum;
    public float itemWidth;
    public float PannelWidth;
    public float PannelHeight;
    public Dictionary<int, LevelCofig> levelConfigs = new();

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        LevelNum = LoadLeverCreator.GetLevelNum();
        LevelDataManager.Instance?.Init(LevelNum);
        Init();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Init()
    {
        sss = GetComponent<PagedScrollView>();
        canvasGroup = FindGroup();
        CalcRowCol();
        CreatePanel();
        Show();
        OpenOnFirstUnpassedPage();
    }

    public void Show() => canvasGroup.SetShown(true);

    public void Hide() => canvasGroup.SetShown(false);

    public void CalcRowCol()
    {
        itemWidth = Level?.Template.Rect.Width ?? 0;
        var page = Panel?.Template.Rect.Size ?? Vector2.Zero;
        PannelWidth = page.X;
        PannelHeight = page.Y;
        var step = itemWidth + offset;
        MaxRow = step > 0 ? (int)MathF.Floor(PannelHeight / step) : 0;
        MaxCol = step > 0 ? (int)MathF.Floor(PannelWidth / step) : 0;
        var perPage = MaxCol * MaxRow;
        PanelNum = perPage > 0 ? (int)Math.Ceiling(LevelNum / (double)perPage) : 0;
    }

    public void CreatePanel()
    {
        var w = Toggle?.Template.Rect.Width ?? 0;
        var index = GlobalParameter.Instance.IsHideLevel ? 0 : 1;
        levelConfigs = new Dictionary<int, LevelCofig>();
        for (var i = 0; i < PanelNum; i++)
        {
            if (sss?.IndicatorContainer != null && Toggle != null)
            {
                var toggle = Toggle.Instantiate(sss.IndicatorContainer);
                toggle.Rect.AnchoredPosition = new Vector2((w + toggleOffset) * i - (w + toggleOffset) * PanelNum * 0.5f, 0);
                toggle.Name = "toogle-" + i;
            }
            if (sss == null || Panel == null) break;
            var page = sss.AddPage(Panel, i);
            page.Name = "panel-" + i;
            if (CreateGridToPanel(page, ref index)) break;
        }
        LevelDataManager.Instance?.NeedAddAdUnlock();
    }

    /// <summary>Fills one page with buttons from level <paramref name="index"/> on; true when every level has its button.</summary>
    public bool CreateGridToPanel(Node panel, ref int index)
    {
        for (var r = 1; r <= MaxRow; r++)
        {
            for (var j = 0; j < MaxCol; j++)
            {
                if (index > LevelNum - 1) return true;
                var config = Level!.Instantiate(panel).GetComponent<LevelCofig>()!;
                var point = new Vector2((offset + itemWidth) * j - PannelWidth * 0.5f, PannelHeight * 0.5f - (offset + itemWidth) * r);
                config.Init(point, panel, index);
                levelConfigs[index] = config;
                index++;
            }
        }
        return false;
    }

    /// <summary>
    /// How far to move a page so a full page of buttons sits in its middle: the buttons start at the page's left
    /// edge and one step below its top, and the last gap of a row and column is empty.
    /// </summary>
    public static Vector2 CentringShift(Vector2 page, float button, float gap)
    {
        var step = button + gap;
        var cols = (int)MathF.Floor(page.X / step);
        var rows = (int)MathF.Floor(page.Y / step);
        var left = -page.X / 2;
        var right = left + cols * step - gap;
        var top = page.Y / 2 - step + button;
        var bottom = page.Y / 2 - rows * step;
        return new Vector2(-(left + right) / 2, -(top + bottom) / 2);
    }

    public virtual LevelCofig? GetLevelConfig(int id)
    {
        if (id < 1 || id > LevelNum) return null;
        return levelConfigs.GetValueOrDefault(id);
    }

    /// <summary>The page that holds the button of level <paramref name="id"/>, or -1.</summary>
    public int PageOf(int id)
    {
        if (!levelConfigs.TryGetValue(id, out var config) || sss == null) return -1;
        var pages = sss.Pages;
        for (var i = 0; i < pages.Count; i++)
            if (config.Node.Parent == pages[i]) return i;
        return -1;
    }

    private void OpenOnFirstUnpassedPage()
    {
        var manager = LevelDataManager.Instance;
        if (manager == null || sss == null) return;
        var first = levelConfigs.Keys.Order().FirstOrDefault(id => id > 0 && manager.GetLevelStatus(id) == LevelStatus.UnPass, -1);
        if (levelConfigs.TryGetValue(first, out var button)) button.Node.AddComponent<FirstFocus>();
        var page = PageOf(first);
        if (page >= 0) sss.GoToPage(page, instant: true);
    }

    private CanvasGroup? FindGroup()
    {
        for (var n = Node; n != null; n = n.Parent)
            if (n.GetComponent<CanvasGroup>() is { } g) return g;
        return null;
    }
}
