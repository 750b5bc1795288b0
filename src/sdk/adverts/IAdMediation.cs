namespace Amberlane.Sdk;

/// <summary>The advertising mediation: rewarded videos, interstitials and the banner. Errors come as their texts.</summary>
public interface IAdMediation
{
    event Action? BannerLoaded;
    event Action<string>? BannerLoadFailed;
    event Action? BannerClicked;

    /// <summary>The reward of that placement is earned.</summary>
    event Action<string?>? RewardedVideoRewarded;

    /// <summary>For every video that closes, rewarded or not.</summary>
    event Action? RewardedVideoClosed;

    event Action<string>? RewardedVideoShowFailed;
    event Action? InterstitialReady;
    event Action<string>? InterstitialLoadFailed;
    event Action? InterstitialShowSucceeded;
    event Action<string>? InterstitialShowFailed;
    event Action? InterstitialClosed;

    bool IsRewardedVideoAvailable { get; }

    bool IsInterstitialReady { get; }

    void SetConsent(bool consent);

    void SetUserId(string? userId);

    void Init(string appKey, IReadOnlyList<AdUnit> units);

    void TrackNetworkState(bool track);

    void OnApplicationPause(bool pause);

    /// <summary>Loads the bottom banner. It shows when loaded, unless it is hidden meanwhile.</summary>
    void LoadBanner();

    void DisplayBanner();

    void HideBanner();

    /// <summary>These go with the next rewarded video.</summary>
    void SetRewardedVideoServerParams(IReadOnlyDictionary<string, string> parameters);

    void ClearRewardedVideoServerParams();

    void ShowRewardedVideo(string? placement);

    void LoadInterstitial();

    void ShowInterstitial(string? placement);
}
