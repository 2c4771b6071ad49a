namespace Rulestone.Game.Movement;

/// <summary>One player turn: which objects move, in which order, and what each step pushes, pulls and meets.</summary>
public class MoveManager : Component
{
    private static MoveManager? instance;

    public static MoveManager Instance => instance ?? throw new InvalidOperationException("There is no move manager in the scene.");

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Move_dir(Direction dir) { }
    public void Move_A() { }
    public void Move_B() { }
}
