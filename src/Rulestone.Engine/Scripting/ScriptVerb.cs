namespace Rulestone.Engine;

/// <summary>The commands of a test script.</summary>
public enum ScriptVerb
{
    Wait,
    Frames,
    Click,
    Key,
    Pad,
    Drag,
    Screenshot,
    Expect,
    WaitFor,
    Stats,
    TimeScale,
    Drop,
    RightClick,
    Type,
    Quit,
}
