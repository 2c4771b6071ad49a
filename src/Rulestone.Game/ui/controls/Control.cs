namespace Rulestone.Game.Ui.Controls;

/// <summary>The play controls: the on-screen buttons are bound to these, and the bound move keys and gamepad directions call them every frame.</summary>
public class Control : Component
{
    /// <summary>Whether keys reach the board; the play scene lets them through only while the board is on screen.</summary>
    public Func<bool> AcceptsKeys = () => true;

    protected override void Update()
    {
        if (!AcceptsKeys()) return;
        if (ActionInput.Pressed(InputAction.Up)) UPButtonDown();
        if (ActionInput.Pressed(InputAction.Down)) DownButonDown();
        if (ActionInput.Pressed(InputAction.Right)) RightButtonDown();
        if (ActionInput.Pressed(InputAction.Left)) LeftButtonDown();
    }

    public void UPButtonDown() => Move('U', Direction.Up);
    public void DownButonDown() => Move('D', Direction.Down);
    public void LeftButtonDown() => Move('L', Direction.Left);
    public void RightButtonDown() => Move('R', Direction.Right);

    private static void Move(char letter, Direction direction)
    {
        History.Instance.Played(letter);
        MoveManager.Instance.Move_dir(direction);
    }

    public void MoveAButtonDown()
    {
        History.Instance.Played('A');
        History.Instance.StepAdd();
        MoveManager.Instance.Move_A();
    }

    public void MoveBButtonDown()
    {
        History.Instance.Played('B');
        History.Instance.StepAdd();
        MoveManager.Instance.Move_B();
    }

    public void LastStepButtonDown()
    {
        History.Instance.Played('Z');
        History.Instance.LastStep();
    }
}
