namespace Rulestone.Game.Ui.Adverts;

/// <summary>The local advert service: there is no advert network, so initialising only reports success.</summary>
public static class AdService
{
    [field: ThreadStatic]
    public static bool IsInitialized { get; private set; }

    /// <summary>Initialises the service once; <paramref name="onComplete"/> hears that it is done.</summary>
    public static void Initialize(Action<bool>? onComplete = null)
    {
        IsInitialized = true;
        onComplete?.Invoke(true);
    }
}
