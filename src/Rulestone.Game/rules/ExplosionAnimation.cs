namespace Rulestone.Game.Rules;

/// <summary>A short explosion: cycles its image through the explosion frames from the moment it is activated.</summary>
public class ExplosionAnimation : Component
{
    /// <summary>The sprite folder the frames are loaded from, in file-name order.</summary>
    public const string FramesFolder = "Sprites/Effects";

    [ThreadStatic]
    private static List<Sprite>? _frames;
    private float _elapsed;

    /// <summary>Seconds each frame stays on screen.</summary>
    public float FrameTime = 0.03f;

    public Image Image { get; private set; } = null!;

    /// <summary>Shown under a cell rather than waiting in the pool.</summary>
    internal bool UnderCell { get; set; }

    /// <summary>The frames every explosion plays; empty when the art is missing, and then the animation shows nothing.</summary>
    public static List<Sprite> Frames => _frames ??= LoadFrames();

    /// <summary>Builds an inactive animation as the template describes it: an image that does not catch touches.</summary>
    public static ExplosionAnimation FromTemplate()
    {
        var node = new Node(nameof(ExplosionAnimation));
        node.SetActive(false);
        var image = node.AddComponent<Image>();
        image.RaycastTarget = false;
        return node.AddComponent<ExplosionAnimation>();
    }

    /// <summary>Shows the node and plays the frames from the first.</summary>
    public void Activate()
    {
        _elapsed = 0;
        ShowFrame();
        Node.SetActive(true);
    }

    public void Deactivate() => Node.SetActive(false);

    /// <summary>The frame shown now, or -1 when there are no frames.</summary>
    public int FrameIndex => Frames.Count == 0 ? -1 : Math.Min((int)(_elapsed / FrameTime), Frames.Count - 1);

    protected override void Awake() => Image = Node.GetComponent<Image>() ?? Node.AddComponent<Image>();

    protected override void OnDestroy()
    {
        if (ExplosionManager.HasInstance) ExplosionManager.Instance.Gone(this);
        UnderCell = false;
    }

    protected override void Update()
    {
        _elapsed += Clock.DeltaTime;
        ShowFrame();
    }

    private void ShowFrame()
    {
        var index = FrameIndex;
        Image.Sprite = index < 0 ? null : Frames[index];
    }

    private static List<Sprite> LoadFrames()
    {
        if (!Directory.Exists(Resources.FolderPath(FramesFolder))) return new List<Sprite>();
        return Resources.LoadAllSprites(FramesFolder)
            .Where(s => s.Name.Contains("explosion", StringComparison.OrdinalIgnoreCase))
            .ToList();
    }
}
