namespace Amberlane.Sdk;

/// <summary>The publisher's consent service.</summary>
public interface IOrbikGDPR
{
    IOrbikGDPRListener? Listener { get; set; }

    void onlyForEU(bool only);

    void shouldShowGDPR(string appId, bool onlyEU, Action<bool> callback);

    /// <summary>Shows the agreement; the listener hears the outcome.</summary>
    void showDefaultAgreement(string appId);

    void setUserHasAcceptedAgreement(bool advertising, bool status, int appId);

    bool shouldShowCCPAButton();

    OrbikCCPAUserPreference getCurrentCCPAUserPrefrences();

    void setUserChangedCCPAPrefrences(OrbikCCPAUserPreference value);
}
