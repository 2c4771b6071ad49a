using System.Collections;

namespace Rulestone.Game.Ui.Adverts;

/// <summary>
/// One rewarded advert of the local service. Loading takes the configured time and then reports loaded
/// (or failed, when the configuration says so); showing puts a full-screen advert card with a countdown
/// and a close button over the scene and reports closed when it goes. Every event arrives on the main
/// thread, from a routine of the component that owns the advert.
/// </summary>
public sealed class RewardedAd
{
    private readonly Component _owner;
    private readonly AdConfig _config;
    private Routine? _loading;
    private bool _loaded;

    public RewardedAd(string unitId, AdConfig config, Component owner)
    {
        UnitId = unitId;
        _config = config;
        _owner = owner;
    }

    public string UnitId { get; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdClosed;
    public event Action<string>? OnAdFailedToShow;

    /// <summary>The card on screen while the advert is shown.</summary>
    public AdCard? Card { get; private set; }

    public bool IsLoaded() => _loaded;

    public void LoadAd(AdRequest request)
    {
        _loading?.Stop();
        _loading = _owner.StartRoutine(Load());
    }

    public void Show()
    {
        if (!_loaded)
        {
            OnAdFailedToShow?.Invoke("the advert has not loaded");
            return;
        }
        var root = _owner.Scene?.Root;
        if (root == null)
        {
            OnAdFailedToShow?.Invoke("there is no scene to show the advert in");
            return;
        }
        _loaded = false;
        Card = AdCard.Build(root, _config.CountdownSeconds);
        Card.Closed += () =>
        {
            Card = null;
            OnAdClosed?.Invoke();
        };
    }

    /// <summary>Forgets a load still running, when a new advert replaces this one.</summary>
    public void Destroy() => _loading?.Stop();

    private IEnumerator Load()
    {
        yield return new WaitForSeconds(_config.LoadSeconds);
        if (_config.FailToLoad)
        {
            OnAdFailedToLoad?.Invoke("no advert available");
            yield break;
        }
        _loaded = true;
        OnAdLoaded?.Invoke();
    }
}
