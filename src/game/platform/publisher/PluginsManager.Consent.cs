/*
 * Holds the start-up until the player's consent is recorded. InitGDPR registers this object as
 * listener, asks the SDK whether the agreement must be shown, and waits on _userProvidedConsent.
 * RecordConsent sets that flag, reached either from the acceptance callback or directly when
 * nothing has to be shown; an error asks again after a second. The CCPA members then read and
 * write the player's choice about data sharing.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

public sealed partial class PluginsManager : IOrbikGDPRListener
{
    private const float ConsentRetrySeconds = 1;

    [Inject] private IOrbikGDPR _gdpr = null!;

    private bool _userProvidedConsent;

    /// <summary>Whether the settings screen has its CCPA switch.</summary>
    public bool ShouldShowCCPABtn { get; private set; }

    /// <summary>
    /// True means that the player's data is not shared, so the switch is on when sharing is off.
    /// </summary>
    public bool IsCCPACurrentlyActive =>
        _gdpr.getCurrentCCPAUserPrefrences() == OrbikCCPAUserPreference.OrbikCCPAUserPreferenceNotSharing;

    /// <summary>Ends only once the player has accepted the agreement.</summary>
    public IEnumerator InitGDPR()
    {
        GameLogger.Log(LogTag + " Init GDPR");
        // Set before the question is asked, since acceptance and errors come back through the
        // listener.
        _gdpr.Listener = this;
        _gdpr.onlyForEU(false);
        GameLogger.Log("IsFirstLaunch:" + _gameManager.IsFirstLaunch);
        HandleGDPRForPlatform();
        yield return Wait.Until(() => _userProvidedConsent);

        // Asked after consent, so the property stays false until then.
        ShouldShowCCPABtn = _gdpr.shouldShowCCPAButton();
        if (ShouldShowCCPABtn)
        {
            GameLogger.Log($"[CCPA]: ShouldShowCCPAButton = {ShouldShowCCPABtn}");
            GameLogger.Log($"[CCPA]: IsCCPACurrentlyActive = {IsCCPACurrentlyActive}");
        }
    }

    public void SetUserChangedCCPAPrefrences(bool isOn) => _gdpr.setUserChangedCCPAPrefrences(
        isOn ? OrbikCCPAUserPreference.OrbikCCPAUserPreferenceNotSharing : OrbikCCPAUserPreference.OrbikCCPAUserPreferenceShare);

    public void onUserHasAcceptedGDPR(bool withAdvertising) => RecordConsent();

    public void onGDPRError()
    {
        GameLogger.LogWarning(LogTag + " The agreement could not be shown. Asking again.");
        // InitGDPR keeps waiting meanwhile, and each further error schedules another try.
        _timeManager.DelayedCall(ConsentRetrySeconds, HandleGDPRForPlatform);
    }

    private void HandleGDPRForPlatform() => _gdpr.shouldShowGDPR(APP_ID, onlyEU: false, shouldShow =>
    {
        if (shouldShow)
        {
            _gdpr.showDefaultAgreement(APP_ID);
        }
        else
        {
            RecordConsent();
        }
    });

    private void RecordConsent()
    {
        _gdpr.setUserHasAcceptedAgreement(advertising: false, status: false, AppNumber);
        // Set last: it releases InitGDPR, and the SDK should have the record by then.
        _userProvidedConsent = true;
    }
}
