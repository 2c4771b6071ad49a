using System.Numerics;

namespace Rulestone.Engine;

/// <summary>
/// Runs a test script against the running game, a little every frame: <see cref="Step"/> is called at
/// the start of each frame, before the frame runs, and adds the script's input. A command that fails
/// ends the script with <see cref="Error"/> set; <c>quit</c> asks the application to end.
/// </summary>
public sealed class ScriptRunner
{
    private const int DragSteps = 10;

    private readonly IScriptHost _host;
    private readonly IEnumerator<double?> _steps;
    private double _waitLeft;

    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, IScriptHost host)
    {
        _host = host;
        _steps = Run(commands).GetEnumerator();
    }

    public bool IsFinished { get; private set; }

    /// <summary>Why the script failed, naming the line; null while it runs and when it succeeded.</summary>
    public string? Error { get; private set; }

    /// <summary>True while the script needs every frame drawn (it is not in a <c>wait</c>).</summary>
    public bool NeedsFrames => !IsFinished && _waitLeft <= 0;

    /// <summary>Seconds of the current <c>wait</c> still to go; 0 when not waiting.</summary>
    public double WaitLeft => Math.Max(0, _waitLeft);

    /// <summary>Advances the script by one frame of <paramref name="deltaSeconds"/> of real time.</summary>
    public void Step(double deltaSeconds)
    {
        if (IsFinished) return;
        if (_waitLeft > 0)
        {
            _waitLeft -= deltaSeconds;
            if (_waitLeft > 0) return;
        }
        if (_steps.MoveNext()) _waitLeft = _steps.Current ?? 0;
        else IsFinished = true;
    }

    // Yields null to go on next frame, or a number of seconds to wait first.
    private IEnumerable<double?> Run(IReadOnlyList<ScriptCommand> commands)
    {
        foreach (var c in commands)
        {
            var steps = c.Verb switch
            {
                ScriptVerb.Wait => Wait(c),
                ScriptVerb.Frames => Frames(c),
                ScriptVerb.Click => Click(c),
                ScriptVerb.Key => PressKey(c),
                ScriptVerb.Pad => PressPad(c),
                ScriptVerb.Drag => Drag(c),
                ScriptVerb.Screenshot => Screenshot(c),
                ScriptVerb.Expect => Expect(c),
                ScriptVerb.WaitFor => WaitFor(c),
                ScriptVerb.Drop => Drop(c),
                ScriptVerb.RightClick => RightClick(c),
                ScriptVerb.Type => TypeText(c),
                ScriptVerb.Stats => Stats(),
                ScriptVerb.TimeScale => SetTimeScale(c),
                ScriptVerb.Quit => Quit(),
                _ => throw new ArgumentOutOfRangeException(nameof(commands)),
            };
            foreach (var s in steps)
            {
                yield return s;
            }
            if (Error != null || IsFinished)
            {
                IsFinished = true;
                yield break;
            }
        }
    }

    private void Fail(ScriptCommand c, string why) => Error = $"script line {c.Line} ({c}): {why}";

    private static IEnumerable<double?> Wait(ScriptCommand c)
    {
        if (c.Amount > 0) yield return c.Amount;
    }

    private static IEnumerable<double?> Frames(ScriptCommand c)
    {
        for (var i = 0; i < c.Amount; i++) yield return null;
    }

    private IEnumerable<double?> PressKey(ScriptCommand c)
    {
        _host.Input.PressKey(c.Key);
        yield return null;
        _host.Input.ReleaseKey(c.Key);
    }

    // As if a gamepad were plugged in and the button tapped.
    private IEnumerable<double?> PressPad(ScriptCommand c)
    {
        _host.Input.PressButton(c.Pad);
        yield return null;
        _host.Input.ReleaseButton(c.Pad);
    }

    private IEnumerable<double?> Click(ScriptCommand c)
    {
        var target = FindClickable(c.Argument);
        if (target == null)
        {
            Fail(c, $"no active, interactable button named '{c.Argument}'");
            yield break;
        }
        var point = target.Rect.WorldRect.Center;
        var handler = PointerDispatcher.FindHandler<IPointerClickHandler>(PointerDispatcher.Raycast(_host.Roots, point));
        if (handler is not Component hc || hc.Node != target)
        {
            var hit = PointerDispatcher.Raycast(_host.Roots, point);
            Fail(c, $"'{c.Argument}' is covered at ({point.X:0}, {point.Y:0}) by '{hit?.Path ?? "nothing that catches the pointer"}'");
            yield break;
        }
        _host.Input.AddPointer(PointerEventKind.Down, point);
        yield return null;
        _host.Input.AddPointer(PointerEventKind.Up, point);
        yield return null;
    }

    // The path is taken as the window would report it: absolute, whether or not the file is there.
    private IEnumerable<double?> Drop(ScriptCommand c)
    {
        _host.Input.DropFile(Path.GetFullPath(c.Argument));
        yield return null;
    }

    private IEnumerable<double?> TypeText(ScriptCommand c)
    {
        _host.Input.Type(c.Argument);
        yield return null;
    }

    private IEnumerable<double?> RightClick(ScriptCommand c)
    {
        var target = FindActive(c.Argument);
        if (target == null)
        {
            Fail(c, $"no active node named '{c.Argument}'");
            yield break;
        }
        _host.Input.PressSecondary(target.Rect.WorldRect.Center);
        yield return null;
        _host.Input.ReleaseSecondary();
        yield return null;
    }

    private IEnumerable<double?> Drag(ScriptCommand c)
    {
        var target = FindActive(c.Argument);
        if (target == null)
        {
            Fail(c, $"no active node named '{c.Argument}'");
            yield break;
        }
        var start = target.Rect.WorldRect.Center;
        _host.Input.AddPointer(PointerEventKind.Down, start);
        yield return null;
        for (var i = 1; i <= DragSteps; i++)
        {
            _host.Input.AddPointer(PointerEventKind.Move, start + c.Offset * i / DragSteps);
            yield return null;
        }
        _host.Input.AddPointer(PointerEventKind.Up, start + c.Offset);
        yield return null;
    }

    private IEnumerable<double?> Screenshot(ScriptCommand c)
    {
        _host.RequestScreenshot(c.Argument);
        yield return null;
        if (_host.ScreenshotError is { } error) Fail(c, error);
        else if (!File.Exists(c.Argument)) Fail(c, "the screenshot was not written");
    }

    // The text of the first active node of that name, so a window test can read what the player is shown.
    private IEnumerable<double?> Expect(ScriptCommand c)
    {
        if (Shown(c) is { } why) Fail(c, why);
        yield break;
    }

    /// <summary>How long <c>waitfor</c> waits, in real time, before it fails.</summary>
    public TimeSpan WaitForLimit { get; set; } = TimeSpan.FromSeconds(60);

    // For what the game finishes in its own time, such as a search on another thread.
    private IEnumerable<double?> WaitFor(ScriptCommand c)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Shown(c) is { } why)
        {
            if (clock.Elapsed > WaitForLimit)
            {
                Fail(c, $"{why} after {WaitForLimit.TotalSeconds:0} s");
                yield break;
            }
            yield return null;
        }
    }

    // Null when a node of the command's name shows its text, else why not.
    private string? Shown(ScriptCommand c)
    {
        var texts = Named(c.Argument).Select(n => n.GetComponent<Text>() ?? n.GetComponentInChildren<Text>()).Where(t => t != null).ToList();
        if (texts.Count == 0) return $"no active node named '{c.Argument}' with a text";
        if (!texts.Any(t => t!.Value.Contains(c.Text, StringComparison.Ordinal)))
            return $"'{c.Argument}' shows \"{texts[0]!.Value}\", not \"{c.Text}\"";
        return null;
    }

    private IEnumerable<double?> Stats()
    {
        _host.Output.WriteLine(_host.StatsReport());
        yield break;
    }

    private static IEnumerable<double?> SetTimeScale(ScriptCommand c)
    {
        Application.TimeScale = c.Amount;
        yield break;
    }

    private IEnumerable<double?> Quit()
    {
        Application.Quit();
        IsFinished = true;
        yield break;
    }

    private Node? FindClickable(string name)
    {
        Node? fallback = null;
        foreach (var node in Named(name))
        {
            var button = node.GetComponent<Button>();
            if (button != null)
            {
                if (button.IsInteractable()) return node;
            }
            else if (fallback == null && node.GetComponent<IPointerClickHandler>() != null) fallback = node;
        }
        return fallback;
    }

    private Node? FindActive(string name) => Named(name).FirstOrDefault();

    private IEnumerable<Node> Named(string name)
    {
        var found = new List<Node>();
        foreach (var root in _host.Roots) Collect(root, name, found);
        return found;
    }

    private static void Collect(Node node, string name, List<Node> into)
    {
        if (!node.ActiveSelf || node.IsDestroyed) return;
        if (node.Name == name) into.Add(node);
        foreach (var child in node.Children) Collect(child, name, into);
    }
}
