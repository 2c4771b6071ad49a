namespace Rulestone.Game.Rules;

/// <summary>Shows a pooled explosion animation on every cell where a piece was destroyed since the last reading.</summary>
public class ExplosionManager : Component
{
    private static ExplosionManager? _instance;

    public List<GameGridItem> explaces = new();
    public float AnimationTime = 0.12f;

    public static ExplosionManager Instance => _instance ?? throw new InvalidOperationException("There is no explosion manager in the scene.");

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public void AddPlaces(GameGridItem place) { }
    public void SetSize(float width) { }
    public void Execute() { }
}
