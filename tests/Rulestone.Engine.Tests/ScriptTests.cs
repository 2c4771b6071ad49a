/*
 * Checks the script language that plays the game without a person: parsing lines into commands and
 * carrying them out frame by frame. Run is the centre of the second half. It parses a script,
 * steps a ScriptRunner against a FakeHost, and passes the resulting input to the pointer
 * dispatcher and the scene. Tests put buttons, texts or probes into _scene beforehand and then
 * look at the runner's Error and at what the components saw. Application and Input.Current are
 * static, so they are put back after use.
 */
using System.Numerics;
using static Rulestone.Engine.Tests.Canvas;

namespace Rulestone.Engine.Tests;

public class ScriptTests : IDisposable
{
    private sealed class FakeHost : IScriptHost
    {
        public FakeHost(Scene scene) => Roots = new[] { scene.Root };
        public Input Input { get; } = new();
        public IReadOnlyList<Node> Roots { get; }
        public string? ScreenshotError { get; set; }
        public List<string> Screenshots { get; } = new();
        public TextWriter Output { get; } = new StringWriter();
        /// <summary>
        /// Only notes the path and writes no file, which a script that waits for its picture will
        /// run into.
        /// </summary>
        public void RequestScreenshot(string path) => Screenshots.Add(path);
        public string StatsReport() => "stats: fake";
    }

    private readonly Scene _scene = new("Test");
    private readonly FakeHost _host;
    private readonly PointerDispatcher _pointer = new();

    public ScriptTests()
    {
        // Scripts that reach quit set a static flag. Clearing it here and in Dispose keeps one
        // test's quit out of the next.
        Application.Reset();
        _host = new FakeHost(_scene);
    }

    public void Dispose() => Application.Reset();

    /// <summary>Runs the script frame by frame the way the window does; returns the frames it took.</summary>
    private (ScriptRunner Runner, int Frames) Run(string script, double frameSeconds = 1 / 60.0, TimeSpan? waitForLimit = null)
    {
        var runner = new ScriptRunner(ScriptParser.Parse(script), _host);
        // Without a limit given, the runner keeps its own.
        if (waitForLimit is { } limit) runner.WaitForLimit = limit;
        var frames = 0;
        // The bound ends a script that would never finish. A test then sees 10,000 frames instead
        // of hanging.
        while (frames < 10_000)
        {
            frames++;
            // The order matters: BeginFrame clears what lasts one frame, Step puts in the script's
            // input, the pointer turns it into clicks, and only then do components update.
            // Clearing after Step would wipe the input before anything saw it.
            _host.Input.BeginFrame();
            runner.Step(frameSeconds);
            // The frame in which the runner finishes is not processed or ticked. A script whose
            // last input must be seen therefore needs a command after it, such as frames 1.
            if (runner.IsFinished) break;
            _pointer.Process(_host.Roots, _host.Input);
            Input.Current = _host.Input;
            _scene.Tick((float)frameSeconds);
        }
        // Leaves a fresh input behind, so no key or button of this run stays down for later code.
        Input.Current = new Input();
        return (runner, frames);
    }

    /// <summary>
    /// Besides one line for each command, the cases show that upper and lower case are not told
    /// apart in command and key names, that outer spaces are dropped, and that paths and texts keep
    /// the spaces inside them.
    /// </summary>
    public static TheoryData<string, ScriptCommand> GoodLines => new()
    {
        { "wait 1.5", new(1, ScriptVerb.Wait, Amount: 1.5) },
        { "frames 10", new(1, ScriptVerb.Frames, Amount: 10) },
        { "click Play", new(1, ScriptVerb.Click, "Play") },
        { "key pageDown", new(1, ScriptVerb.Key, Key: Key.PageDown) },
        { "pad dpadRight", new(1, ScriptVerb.Pad, Pad: PadButton.DpadRight) },
        { "drag LastStep -20 35.5", new(1, ScriptVerb.Drag, "LastStep", Offset: new Vector2(-20, 35.5f)) },
        { "screenshot out/a b.png", new(1, ScriptVerb.Screenshot, "out/a b.png") },
        { "STATS", new(1, ScriptVerb.Stats) },
        { "  quit  ", new(1, ScriptVerb.Quit) },
        { "expect WinMoves 7 moves  -  best 7", new(1, ScriptVerb.Expect, "WinMoves", Text: "7 moves  -  best 7") },
        { "waitfor EditStatus No solution", new(1, ScriptVerb.WaitFor, "EditStatus", Text: "No solution") },
        { "drop levels/My level.json", new(1, ScriptVerb.Drop, "levels/My level.json") },
        { "rightclick Cell_0_1", new(1, ScriptVerb.RightClick, "Cell_0_1") },
        { "type Walk to the gem.", new(1, ScriptVerb.Type, "Walk to the gem.") },
    };

    [Theory]
    [MemberData(nameof(GoodLines))]
    public void Each_command_reads_as_written(string line, ScriptCommand expected)
    {
        Assert.Equal(new[] { expected }, ScriptParser.Parse(line));
    }

    /// <summary>
    /// Each reason is a part of the message. "key 3" is listed because enum parsing in .NET accepts
    /// numbers, so without a check of its own it would pass as a key.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command")]
    [InlineData("wait", "one argument")]
    [InlineData("wait soon", "not a number")]
    [InlineData("wait -1", "negative")]
    [InlineData("frames 2.5", "whole number")]
    [InlineData("key Pause", "unknown key")]
    [InlineData("key 3", "unknown key")]
    [InlineData("pad Trigger", "unknown gamepad button")]
    [InlineData("drag Left 10", "3 arguments")]
    [InlineData("screenshot", "needs a path")]
    [InlineData("quit now", "nothing")]
    [InlineData("expect WinMoves", "needs a node name and the text")]
    [InlineData("waitfor EditStatus", "'waitfor' needs a node name and the text")]
    [InlineData("drop", "needs a path")]
    [InlineData("rightclick", "one argument")]
    [InlineData("type", "needs text")]
    public void A_bad_line_is_refused_with_its_number_and_reason(string line, string reason)
    {
        // The comment and the blank line give no command but still count, which puts the bad line
        // at number 4.
        var e = Assert.Throws<FormatException>(() => ScriptParser.Parse("# comment\n\nframes 1\n" + line));
        Assert.Contains("line 4", e.Message, StringComparison.Ordinal);
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Click_taps_the_interactable_button_of_that_name_through_the_pointer()
    {
        // Shares its name with the next button and comes first in the tree, so simply taking the
        // first match would pick one that can't be tapped.
        var hidden = Box(_scene.Root, "Play", -400, 0, 100, 100).AddComponent<Button>();
        hidden.Interactable = false;
        var shown = Box(_scene.Root, "Play", 400, 0, 100, 100).AddComponent<Button>();
        var taps = new List<string>();
        hidden.OnClick.AddListener(() => taps.Add("hidden"));
        shown.OnClick.AddListener(() => taps.Add("shown"));

        var (runner, _) = Run("click Play\nquit");

        Assert.Null(runner.Error);
        Assert.Equal(new[] { "shown" }, taps);
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void Click_fails_when_no_such_button_can_be_tapped()
    {
        Box(_scene.Root, "Play", 0, 0, 100, 100).AddComponent<Button>().Interactable = false;

        var (runner, _) = Run("frames 2\nclick Play\nquit");

        Assert.Equal("script line 2 (click Play): no active, interactable button named 'Play'", runner.Error);
        Assert.False(Application.IsQuitRequested);
    }

    [Fact]
    public void Click_fails_when_something_covers_the_button()
    {
        Box(_scene.Root, "Play", 0, 0, 100, 100).AddComponent<Button>();
        // Created after the button, so it lies on top, and at 500 x 500 it hides the button
        // completely. It needs no button of its own to be in the way.
        Box(_scene.Root, "Curtain", 0, 0, 500, 500);

        var (runner, _) = Run("click Play");

        Assert.Contains("covered", runner.Error, StringComparison.Ordinal);
        Assert.Contains("Curtain", runner.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Waitfor_goes_on_once_the_text_shows_and_fails_when_it_never_does()
    {
        var label = Box(_scene.Root, "Status", 0, 0, 400, 40).AddComponent<Text>();
        var late = _scene.CreateNode("Late").AddComponent<LateText>();
        late.Target = label;

        // The text changes while frame 5 is ticked, after that frame's Step, so the runner can see
        // it in frame 6 at the earliest. The range below leaves room for quit.
        var (done, frames) = Run("waitfor Status done\nquit");
        // Uses the same scene, so the label still says "done" from the first run. A limit of zero
        // makes the runner give up without real waiting.
        var (stuck, _) = Run("waitfor Status never", waitForLimit: TimeSpan.Zero);

        Assert.Null(done.Error);
        Assert.InRange(frames, LateText.Frames, LateText.Frames + 3);
        Assert.Contains("'Status' shows \"done\", not \"never\" after 0 s", stuck.Error, StringComparison.Ordinal);
    }

    private sealed class LateText : Component
    {
        public const int Frames = 5;
        public Text? Target;
        private int _frames;

        protected internal override void Update()
        {
            // Counting happens in the condition, so it must stay in front. Equality makes the text
            // change once, on the fifth update.
            if (++_frames == Frames && Target != null) Target.Value = "done";
        }
    }

    [Fact]
    public void Drop_type_and_rightclick_reach_the_input_of_one_frame_each()
    {
        Box(_scene.Root, "Cell", 300, -100, 100, 100);
        var seen = new List<string>();
        _scene.CreateNode("Watcher").AddComponent<InputWatcher>().Seen = seen;

        // The closing frames 1 keeps the loop ticking long enough for the watcher to see the
        // button let go.
        var (runner, _) = Run("drop some/level.json\ntype Hi there\nrightclick Cell\nframes 1");

        Assert.Null(runner.Error);
        // The relative path arrives as a full one. The box's offset is from the canvas centre, so
        // 960 + 300 and 540 - 100 give the position.
        Assert.Equal(new[] { "drop " + Path.GetFullPath("some/level.json"), "type Hi there", "right down at <1260, 440> held", "right up" }, seen);
    }

    private sealed class InputWatcher : Component
    {
        public List<string> Seen = new();
        private bool _held;

        protected internal override void Update()
        {
            var input = Input.Current;
            foreach (var path in input.DroppedFiles) Seen.Add("drop " + path);
            if (input.TypedText.Length > 0) Seen.Add("type " + input.TypedText);
            if (input.SecondaryDown) Seen.Add($"right down at {input.PointerPosition}" + (input.SecondaryHeld ? " held" : ""));
            // A release is worked out from the previous update, so _held has to be stored after
            // this check.
            if (_held && !input.SecondaryHeld) Seen.Add("right up");
            _held = input.SecondaryHeld;
        }
    }

    [Fact]
    public void Drag_moves_the_pointer_from_the_node_by_the_offset()
    {
        var slider = Box(_scene.Root, "Height", 0, 0, 400, 40).AddComponent<Slider>();

        var (runner, _) = Run("drag Height 100 0");

        Assert.Null(runner.Error);
        // The drag starts at the middle of the slider, 0.5, and 100 of its 400 units add 0.25.
        Assert.Equal(0.75f, slider.Value, 3);
    }

    [Theory]
    [InlineData("expect Status best 12", null)]
    [InlineData("expect Status par 9", "'Status' shows \"14 moves - best 12 - par 10\", not \"par 9\"")]
    [InlineData("expect Nothing par 9", "no active node named 'Nothing' with a text")]
    public void Expect_reads_the_text_a_node_shows(string line, string? error)
    {
        // The text sits on a child while the script names the parent, so the lookup has to go
        // below the named node. "best 12" is only part of the text, and a part is enough.
        var label = Box(_scene.Root, "Status", 0, 0, 400, 40).CreateChild("Label").AddComponent<Text>();
        label.Value = "14 moves - best 12 - par 10";

        var (runner, _) = Run(line);

        Assert.Equal(error, runner.Error?[(runner.Error.IndexOf(": ", StringComparison.Ordinal) + 2)..]);
    }

    [Fact]
    public void Key_holds_the_key_down_for_one_frame()
    {
        var seen = new List<(bool Down, bool Held)>();
        _scene.CreateNode("probe").AddComponent(new Probe(() => seen.Add((Input.Current.GetKeyDown(Key.Z), Input.Current.GetKey(Key.Z)))));

        Run("key Z\nframes 2");

        // One entry for the key's own frame and two for frames 2. By the second entry the key is
        // neither down nor held.
        Assert.Equal(new[] { (true, true), (false, false), (false, false) }, seen);
    }

    [Fact]
    public void Wait_lasts_its_time_and_stats_and_screenshot_go_to_the_host()
    {
        // 0.125 is exact in binary, so four frames make precisely 0.5 with no rounding to shift
        // the count. The other two of the six are left for the commands after the wait.
        var (runner, frames) = Run("wait 0.5\nstats\nscreenshot shot.png", frameSeconds: 0.125);

        Assert.Equal(6, frames);
        Assert.Equal("stats: fake" + Environment.NewLine, _host.Output.ToString());
        Assert.Equal(new[] { "shot.png" }, _host.Screenshots);
        // The fake host took the request but wrote no picture, so the script must end with an
        // error rather than count as done.
        Assert.Contains("not written", runner.Error, StringComparison.Ordinal);
    }

    private sealed class Probe : Component
    {
        private readonly Action _onUpdate;
        public Probe(Action onUpdate) => _onUpdate = onUpdate;
        protected internal override void Update() => _onUpdate();
    }
}
