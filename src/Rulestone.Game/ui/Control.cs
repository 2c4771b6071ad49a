namespace Rulestone.Game.Ui;

/// <summary>The play controls: the on-screen buttons are bound to these, and the keys call them too.</summary>
public class Control : Component
{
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
