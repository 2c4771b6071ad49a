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

    public void UPButtonDown() => MoveManager.Instance.Move_dir(Direction.Up);
    public void DownButonDown() => MoveManager.Instance.Move_dir(Direction.Down);
    public void LeftButtonDown() => MoveManager.Instance.Move_dir(Direction.Left);
    public void RightButtonDown() => MoveManager.Instance.Move_dir(Direction.Right);

    public void MoveAButtonDown()
    {
        History.Instance.StepAdd();
        MoveManager.Instance.Move_A();
    }

    public void MoveBButtonDown()
    {
        History.Instance.StepAdd();
        MoveManager.Instance.Move_B();
    }

    public void LastStepButtonDown() => History.Instance.LastStep();
}
