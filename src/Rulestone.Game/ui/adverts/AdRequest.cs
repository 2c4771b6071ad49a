namespace Rulestone.Game.Ui.Adverts;

/// <summary>A plain advert request: no targeting, no extras.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    public static Builder Create() => new();

    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
