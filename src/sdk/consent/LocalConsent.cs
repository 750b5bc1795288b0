namespace Amberlane.Sdk;

/// <summary>Shows the agreement once, and remembers it and the sharing preference.</summary>
public sealed class LocalConsent : IOrbikGDPR
{
    public const string ScreenName = "Consent";

    private const string AcceptedKey = "local_consent_accepted";
    private const string SharingKey = "local_consent_sharing";

    public IOrbikGDPRListener? Listener { get; set; }

    public bool IsAccepted => Preferences.Has(AcceptedKey);

    /// <summary>How many of the coming shows end in an error instead of the screen.</summary>
    public int ErrorsAhead { get; set; }

    public bool OffersCCPA { get; set; } = true;

    public void onlyForEU(bool only)
    {
        // The desktop has no country, so the agreement applies either way.
    }

    public void shouldShowGDPR(string appId, bool onlyEU, Action<bool> callback) => Later.Run(() => callback(!IsAccepted));

    public void showDefaultAgreement(string appId)
    {
        if (ErrorsAhead > 0)
        {
            ErrorsAhead--;
            Later.Run(() => Listener?.onGDPRError());
            return;
        }

        LocalScreen.Open(ScreenName).Exit("accept", () => Listener?.onUserHasAcceptedGDPR(withAdvertising: true));
    }

    public void setUserHasAcceptedAgreement(bool advertising, bool status, int appId) => Remember(AcceptedKey, appId);

    public bool shouldShowCCPAButton() => OffersCCPA;

    public OrbikCCPAUserPreference getCurrentCCPAUserPrefrences() => (OrbikCCPAUserPreference)Preferences.GetInt(SharingKey);

    public void setUserChangedCCPAPrefrences(OrbikCCPAUserPreference value) => Remember(SharingKey, (int)value);

    private static void Remember(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }
}
