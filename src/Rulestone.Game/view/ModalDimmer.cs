namespace Rulestone.Game.View;

/// <summary>
/// While a panel or prompt lies over the play screen, the on-screen controls and the play screen's buttons are not
/// drawn: they take no input then anyway, and a panel can never cut one in half, wherever the layout put them.
/// </summary>
public sealed class ModalDimmer : Component
{
    private bool _covered;

    /// <summary>Whether a panel is over the play screen now.</summary>
    public Func<bool> Covered = () => false;

    /// <summary>The screens hidden under a panel.</summary>
    public Node[] Beneath = Array.Empty<Node>();

    protected override void LateUpdate()
    {
        var covered = Covered();
        if (covered == _covered) return;
        _covered = covered;
        foreach (var node in Beneath) node.Appearance = covered ? new Appearance { Alpha = 0 } : null;
        Application.RequestRedraw();
    }
}
