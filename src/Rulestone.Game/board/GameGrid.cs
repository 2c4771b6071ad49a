namespace Rulestone.Game.Board;

/// <summary>The board: the level being played, its cells, and the board-wide lookups in row-major order.</summary>
public class GameGrid : Component
{
    private static GameGrid? instance;

    public LevelCreator? leveCreator;
    public CanvasGroup? canvasGroup;
    public GameGridItem[,] Items = new GameGridItem[0, 0];
    public LoadUISetting? uiSetting;
    public float maxWidth;
    public float maxHeight;

    public static GameGrid Instance => instance ?? throw new InvalidOperationException("There is no board in the scene.");
    public static bool HasInstance => instance.Exists();

    public int RowNum => Items.GetLength(0);
    public int ColNum => Items.GetLength(1);

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Show() { }
    public void Hide() { }
    public void Init(LevelCreator? level) { }
    public void CheckRowColNum() { }
    public void CreateGrid() { }
    public void Create() { }
    public void Restart() { }
    public void NextLevel() { }
    public int GetLevelID() => leveCreator?.LevelId ?? -1;
    public bool IsLastLevel() => false;
    public void Clear() { }
    public void CreateWords() { }
    public void CreateRealObjects() { }
    public void DestroyRealObjectsByType(WordEnum objectType) { }
    public List<T> FindWordsByName<T>() where T : Word => new();
    public List<RealObject> FindRealObjectsByName(WordEnum type) => new();
    public List<RealObject> FindRealObjectsByName(List<WordEnum>? list) => new();
    public GameGridItem? GetGameGridItem(int x, int y) => null;
    public GameBase? FindGameBaseByID(int id) => null;
    public void LowLightAllWord() { }
}
