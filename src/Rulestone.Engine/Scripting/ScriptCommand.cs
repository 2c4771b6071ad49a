using System.Numerics;

namespace Rulestone.Engine;

/// <summary>
/// One line of a test script: the verb, and what it acts on — a node name or a file path in
/// <see cref="Argument"/>, seconds or a frame count in <see cref="Amount"/>, a drag's canvas offset
/// (y up) in <see cref="Offset"/>, a key in <see cref="Key"/>, a gamepad button in <see cref="Pad"/>, the text an <c>expect</c> looks for in <see cref="Text"/>.
/// </summary>
public sealed record ScriptCommand(int Line, ScriptVerb Verb, string Argument = "", double Amount = 0, Vector2 Offset = default, Key Key = default, string Text = "", PadButton Pad = default)
{
    public override string ToString() => Verb switch
    {
        ScriptVerb.Wait or ScriptVerb.Frames => $"{Verb.ToString().ToLowerInvariant()} {Amount}",
        ScriptVerb.Key => $"key {Key}",
        ScriptVerb.Pad => $"pad {Pad}",
        ScriptVerb.Drag => $"drag {Argument} {Offset.X} {Offset.Y}",
        ScriptVerb.Expect => $"expect {Argument} {Text}",
        ScriptVerb.WaitFor => $"waitfor {Argument} {Text}",
        ScriptVerb.RightClick => $"rightclick {Argument}",
        ScriptVerb.Click or ScriptVerb.Screenshot or ScriptVerb.Drop or ScriptVerb.Type => $"{Verb.ToString().ToLowerInvariant()} {Argument}",
        _ => Verb.ToString().ToLowerInvariant(),
    };
}
