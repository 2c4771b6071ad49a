using System.Globalization;
using System.Numerics;

namespace Rulestone.Game.Ui.Screens;

/// <summary>
/// The next-step help of the play screen: searches, on a thread and a board of its own, for a shortest win from the
/// board as it stands, with a spinner meanwhile, then points at the first input: an arrow beside the piece the player
/// controls, or a frame round the Move-A or Move-B button. Says so when no win is left. Any key, button or tap while it
/// searches cancels it; the next input clears the pointer.
/// </summary>
public class NextStepHint : Component
{
    private const string Spinner = "|/-\\";
    private const float SpinnerPeriod = 0.12f;
    private const float FrameThickness = 8;

    /// <summary>The solver; null where the program has none, and no next step is offered.</summary>
    public static INextStepSolver? Solver { get; set; }

    public static NextStepHint? Instance { get; private set; }

    /// <summary>The banner that tells how the search goes.</summary>
    public Text? Status;
    public Node? Banner;

    /// <summary>The arrow shown beside the controlled piece, one picture per direction.</summary>
    public Image? Arrow;
    public Sprite? UpSprite, DownSprite, LeftSprite, RightSprite;

    /// <summary>The frame round the Move-A or Move-B button.</summary>
    public Node? ButtonFrame;

    private NextStepSearch? _search;
    private int _shownFor = -1;
    private float _spin;
    private bool _answered;
    private bool _armed;

    /// <summary>While true, the search is running.</summary>
    public bool Searching => _search is { Result: null };

    /// <summary>The input the help points at, or null.</summary>
    public char? Pointing { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        _search?.Cancel();
        if (Instance == this) Instance = null;
    }

    /// <summary>Starts a search from the board as it stands.</summary>
    public void Begin()
    {
        if (Solver == null || !GameGrid.HasInstance || GameGrid.Instance.leveCreator is not { } level) return;
        _search?.Cancel();
        Clear();
        var played = History.Instance.Inputs;
        _search = NextStepSearch.Start(Solver, level, played);
        _shownFor = played.Length;
        _spin = 0;
        _answered = false;
        _armed = false;
        Say(SearchingText(0));
    }

    protected override void Update()
    {
        if (_search == null) return;
        if (_search.Result is not { } result)
        {
            // The press that asked for the search is not one that cancels it.
            if (_armed && AnyInput(Input.Current))
            {
                _search.Cancel();
                return;
            }
            _armed = true;
            _spin += Clock.DeltaTime;
            Say(SearchingText((int)(_spin / SpinnerPeriod)));
            return;
        }
        if (!_answered)
        {
            _answered = true;
            Show(result);
            return;
        }
        // The board moved on since the answer was shown: it no longer holds.
        if (!GameGrid.HasInstance || History.Instance.Inputs.Length != _shownFor || GameGrid.Instance.leveCreator != _search.Level)
        {
            Clear();
            _search = null;
        }
    }

    private static bool AnyInput(Input input) =>
        input.KeysDown.Any() || input.ButtonsDown.Count > 0 || input.PointerEvents.Any(e => e.Kind == PointerEventKind.Down);

    private void Show(NextStep result)
    {
        switch (result.Outcome)
        {
            case NextStepOutcome.Found:
                Pointing = result.Input;
                Say("Next step: " + InputName(result.Input));
                PointAt(result.Input);
                break;
            case NextStepOutcome.NoWin:
                Say("No win from here: undo or restart");
                break;
            case NextStepOutcome.TooFar:
                Say(string.Create(CultureInfo.InvariantCulture,
                    $"No win found in {result.Positions:N0} positions and {NextStepSearch.MostSeconds:0} seconds: try undo or restart"));
                break;
            case NextStepOutcome.Cancelled:
                // Stays up until the input after the one that cancelled.
                _shownFor = History.Instance.Inputs.Length;
                Say("Next step cancelled");
                break;
            default:
                Say("The next step could not be worked out");
                break;
        }
    }

    private static string InputName(char input) => input switch
    {
        'U' => "up",
        'D' => "down",
        'L' => "left",
        'R' => "right",
        'A' => "the A button",
        'B' => "the B button",
        _ => input.ToString(),
    };

    private void PointAt(char input)
    {
        if (input is 'A' or 'B')
        {
            var button = input == 'A' ? UImanager.Instance?.Button_A : UImanager.Instance?.Button_B;
            if (button != null && ButtonFrame != null) Frame(ButtonFrame, button.Node.Rect.WorldRect);
            return;
        }
        if (Arrow == null || RuleManager.Instance.YouWordType.Count == 0) return;
        var you = GameGrid.Instance.FindRealObjectsByName(RuleManager.Instance.YouWordType).FirstOrDefault();
        if (you?.Parent is not { } cell) return;
        var (sprite, step) = input switch
        {
            'U' => (UpSprite, Vector2.UnitY),
            'D' => (DownSprite, -Vector2.UnitY),
            'L' => (LeftSprite, -Vector2.UnitX),
            _ => (RightSprite, Vector2.UnitX),
        };
        var rect = cell.Node.Rect.WorldRect;
        var node = Arrow.Node;
        node.SetActive(true);
        node.SetAsLastSibling();
        Arrow.Sprite = sprite;
        node.Rect.SizeDelta = rect.Size * 0.8f;
        node.Rect.AnchoredPosition = rect.Center + step * rect.Size - node.Parent!.Rect.WorldRect.Center;
        Application.RequestRedraw();
    }

    private static void Frame(Node frame, RectF around)
    {
        frame.SetActive(true);
        frame.SetAsLastSibling();
        var size = around.Size + new Vector2(4 * FrameThickness);
        frame.Rect.SizeDelta = size;
        frame.Rect.AnchoredPosition = around.Center - frame.Parent!.Rect.WorldRect.Center;
        var half = size / 2 - new Vector2(FrameThickness / 2);
        Place(frame.Children[0], new Vector2(0, half.Y), new Vector2(size.X, FrameThickness));
        Place(frame.Children[1], new Vector2(0, -half.Y), new Vector2(size.X, FrameThickness));
        Place(frame.Children[2], new Vector2(-half.X, 0), new Vector2(FrameThickness, size.Y));
        Place(frame.Children[3], new Vector2(half.X, 0), new Vector2(FrameThickness, size.Y));
        Application.RequestRedraw();
    }

    private static void Place(Node bar, Vector2 position, Vector2 size)
    {
        bar.Rect.AnchoredPosition = position;
        bar.Rect.SizeDelta = size;
    }

    private void Clear()
    {
        Pointing = null;
        Arrow?.Node.SetActive(false);
        ButtonFrame?.SetActive(false);
        Banner?.SetActive(false);
        Application.RequestRedraw();
    }

    private void Say(string text)
    {
        if (Status == null) return;
        Banner?.SetActive(true);
        Banner?.SetAsLastSibling();
        if (Status.Value == text) return;
        Status.Value = text;
        Application.RequestRedraw();
    }

    private static string SearchingText(int frame) => Spinner[frame % Spinner.Length] + "  Looking for the next step...  (any key cancels)";
}
