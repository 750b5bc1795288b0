namespace Amberlane.Sdk;

/// <summary>The formats that the mediation can be started with.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
    Offerwall,
    Banner,
}
