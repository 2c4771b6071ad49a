namespace Rulestone.Game.Ui;

/// <summary>The play controls: direction, Move-A, Move-B and undo.</summary>
public class Control : Component
{
    public void UPButtonDown() { }
    public void DownButonDown() { }
    public void LeftButtonDown() { }
    public void RightButtonDown() { }
    public void MoveAButtonDown() { }
    public void MoveBButtonDown() { }
    public void LastStepButtonDown() { }
}
