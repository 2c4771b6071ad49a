/*
 * Keeps one RewardedAd loaded and replaces it after use, since showing an advert uses up its load.
 * Start creates the first one, whose events then set IsADReady or isfailLoad. UserChoseToWatchAd
 * shows it once loaded, and closing it updates the tip state, shows the tip and starts the next
 * load. A failed load is not repeated until HandleOnLoadNOReady is called.
 */
namespace Rulestone.Game.Ui.Adverts;

/// <summary>Keeps one rewarded advert loaded; closing it unlocks the hint of the level on the board. Registered when the play scene starts.</summary>
public class AdsControl : Component
{
    [field: ThreadStatic]
    public static AdsControl? Instance { get; private set; }

    public RewardedAd? rewardedAd;
    public Tips? tips;
    public bool isfailLoad;

    /// <summary>The advert service's settings; read from content when the component wakes unless set before it starts.</summary>
    public AdConfig? Config;

    public bool IsADReady { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        Config ??= AdConfig.Load();
        AdService.Initialize();
        CreateAndLoadRewardedAd();
    }

    protected override void OnDestroy()
    {
        rewardedAd?.Destroy();
        if (Instance == this) Instance = null;
    }

    public void CreateAndLoadRewardedAd()
    {
        IsADReady = false;
        // Stops a load the old advert still has running, so that it cannot report into the flags
        // kept for the new one.
        rewardedAd?.Destroy();
        var config = Config ??= AdConfig.Load();
        rewardedAd = new RewardedAd(config.UnitId, config, this);
        // The handlers are attached before LoadAd, so no result of the load can be missed.
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.OnAdFailedToLoad += RewardedAd_OnAdFailedToLoad;
        rewardedAd.OnAdLoaded += RewardedAd_OnAdLoaded;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.LoadAd(AdRequest.Create().Build());
    }

    public void UserChoseToWatchAd()
    {
        if (rewardedAd != null && rewardedAd.IsLoaded()) rewardedAd.Show();
    }

    public void HandleOnLoadNOReady()
    {
        // Retries once per recorded failure: with the flag cleared, another call does nothing
        // until a load fails again.
        if (!isfailLoad) return;
        isfailLoad = false;
        CreateAndLoadRewardedAd();
    }

    public void RewardedAd_OnAdLoaded() => IsADReady = true;

    public void RewardedAd_OnAdFailedToLoad(string message) => isfailLoad = true;

    public void HandleRewardedAdClosed()
    {
        LevelDataManager.Instance?.UpdateTipEnable();
        tips?.ShowTip();
        CreateAndLoadRewardedAd();
    }

    public void HandleRewardedAdFailedToShow(string message) =>
        Log.Info("HandleRewardedAdFailedToShow event received with message: " + message);
}
