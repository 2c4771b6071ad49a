namespace Rulestone.Game.Ui.Adverts;

/// <summary>
/// The hidden switch of the layout editor: twelve taps on the control buttons in a fixed order flip
/// whether hints need an advert. A wrong tap starts the count again.
/// </summary>
public class ADEnableChange : Component
{
    public const int SequenceLength = 12;

    [field: ThreadStatic]
    public static ADEnableChange? Instance { get; private set; }

    public Node? left;
    public Node? right;
    public Node? up;
    public Node? down;
    public Node? A;
    public Node? B;
    public List<Node?> Target = new();
    public int present;

    protected override void Awake() => Instance = this;

    protected override void Start() =>
        Target = new List<Node?> { up, up, down, down, left, right, left, right, B, A, B, A };

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void BtnIn(Node btn)
    {
        if (present < Target.Count && Target[present] == btn)
        {
            present++;
            if (present < SequenceLength) return;
            present = 0;
            GlobalParameter.Instance.AdEnable = !GlobalParameter.Instance.AdEnable;
            Log.Info("hints need an advert: " + (GlobalParameter.Instance.AdEnable ? "yes" : "no"));
        }
        else present = 0;
    }
}
