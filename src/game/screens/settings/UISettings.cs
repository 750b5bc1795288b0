/*
 * Runs the settings page: the sound and notification switches, the CCPA choice, and the ways to
 * the language window, support, the showcase and the publisher's pages. OnCreated paints the
 * present state first and connects the controls afterwards. A switch handler changes the manager
 * that owns the setting and then calls ShowSwitches, which reads the state back, so the page keeps
 * no copy of its own. UpdateView sets the texts, and runs again after a language change and as the
 * showcase's callback.
 */
namespace Amberlane.Game;

/// <summary>The settings page. A switch is a pair of buttons, of which only the one for its state is shown.</summary>
public sealed class UISettings : Component
{
    [Inject] private SoundManager _soundManager = null!;
    [Inject] private PluginsManager _pluginsManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private UIManager _uiManager = null!;
    [Inject] private AnalyticManager _analyticManager = null!;
    [Inject] private BuildSettings _settings = null!;

    [Bound] private Label _userIdTxt = null!;
    [Bound] private Label _appVersionTxt = null!;
    [Bound] private Label _moreAppsTxt = null!;
    [Bound] private Label _showcaseNotifyTxt = null!;
    [Bound] private Button _soundOn = null!;
    [Bound] private Button _soundOff = null!;
    [Bound] private Label _soundOnText = null!;
    [Bound] private Label _soundOffText = null!;
    [Bound] private Button _notifyOn = null!;
    [Bound] private Button _notifyOff = null!;
    [Bound] private Label _notifyOnText = null!;
    [Bound] private Label _notifyOffText = null!;
    [Bound] private Toggle _ccpaToggle = null!;
    [Bound] private Node _ccpaGo = null!;
    [Bound] private Button _languageBtn = null!;
    [Bound] private Button _supportBtn = null!;
    [Bound] private Button _showcaseBtn = null!;
    [Bound] private Button _privacyPolicyBtn = null!;
    [Bound] private Button _termsOfServiceBtn = null!;
    [Bound] private string _userIdTxtTerm = "ui/menu/panel_settings/user_id";
    [Bound] private string _appVersionTxtTerm = "ui/menu/panel_settings/app_version";
    [Bound] private string _moreAppsTxtTerm = "ui/menu/panel_settings/more_apps_quillon_hub";
    [Bound] private string _soundOnTerm = "ui/menu/panel_settings/sound_on";
    [Bound] private string _soundOffTerm = "ui/menu/panel_settings/sound_off";

    public void UpdateView()
    {
        // The notification switch borrows the terms of the sound switch, so a change to either
        // term shows on both.
        _soundOnText.Term = _notifyOnText.Term = _soundOnTerm;
        _soundOffText.Term = _notifyOffText.Term = _soundOffTerm;
        // Format and Find yield finished strings, which do not follow a language change by
        // themselves. That is why LanguageChanged has to call this method again.
        _userIdTxt.Text = LocalizationUtils.Format(_userIdTxtTerm, ("USER_ID", NetworkManager.UserId));
        _appVersionTxt.Text = LocalizationUtils.Format(_appVersionTxtTerm, ("APP_VERSION", NetworkManager.AppVersion));
        // A term without a text in this language leaves the label empty.
        _moreAppsTxt.Text = Terms.Current.Find(_moreAppsTxtTerm, Terms.Current.Language) ?? "";
        _showcaseNotifyTxt.ShowAsBadge(_pluginsManager.ShowcaseNewEventsCount);
    }

    public void Mute()
    {
        _soundManager.Mute();
        ShowSwitches();
    }

    public void UnMute()
    {
        _soundManager.UnMute();
        ShowSwitches();
    }

    public void EnableNotify()
    {
        // The preference is 1 for allowed and -1 for refused, but ShowSwitches goes by
        // NotificationsEnabled, not by this number.
        _pluginsManager.NotifyUser = 1;
        ShowSwitches();
    }

    public void DisableNotify()
    {
        _pluginsManager.NotifyUser = -1;
        // Turning notifications off takes two steps, the stored refusal and the cancelling of
        // those already pending; turning them on only stores the consent.
        _pluginsManager.CancelAllNotifications();
        ShowSwitches();
    }

    /// <summary>
    /// On means refusal: true forbids sharing the player's data and turns the CCPA mode on, false
    /// gives consent.
    /// </summary>
    public void OnCCCPAValueChanged(bool isOn)
    {
        // The same test shows or hides the toggle in OnCreated, so a change on a hidden toggle is
        // not stored.
        if (_pluginsManager.ShouldShowCCPABtn)
        {
            _pluginsManager.SetUserChangedCCPAPrefrences(isOn);
            GameLogger.Log(isOn
                ? "[CCPA]: Пользователь запретил делиться своими данными. Режим CCPA включен"
                : "[CCPA]: Пользователь дал согласие делиться своими данными. Режим CCPA отключен");
        }
    }

    public void OpenPrivacyPolicy() => Browser.Open(_settings.PrivacyPolicyAddress);

    public void OpenTermsOfService() => Browser.Open(_settings.TermsOfServiceAddress);

    public void OpenWickSupport()
    {
        // The loading pop-up is raised before the load begins, so that it is up during the wait.
        _eventManager.HandleShowLoadingPopUp();
        _pluginsManager.LoadWickSupport();
    }

    public void OpenShowcase()
    {
        // UpdateView is the callback so that the badge shows a fresh count of new events.
        _pluginsManager.OpenShowcase(UpdateView);
        // The pattern fails for null as well as for an empty category, and then no event is
        // logged.
        if (UIHelper.GetWindowCategory(Enums.UIBaseType.MoreAppsWindow) is { Length: > 0 } category)
        {
            _analyticManager.LogEvent_WindowOpen(nameof(Enums.UIBaseType.MoreAppsWindow), category);
        }
    }

    public void OpenLanguagesWindow() => _uiManager.ShowWithData(Enums.UIBaseType.LanguageWindow, null);

    protected override void OnCreated()
    {
        UpdateView();
        ShowSwitches();
        _ccpaGo.Active = _pluginsManager.ShouldShowCCPABtn;
        // Set silently and before Changed is connected, so that painting the stored choice does
        // not pass for a new choice by the player.
        _ccpaToggle.SetSilently(_pluginsManager.IsCCPACurrentlyActive);
        _privacyPolicyBtn.Node.Active = _settings.PrivacyPolicyAddress.Length > 0;
        _termsOfServiceBtn.Node.Active = _settings.TermsOfServiceAddress.Length > 0;

        _ccpaToggle.Changed += OnCCCPAValueChanged;
        // The visible button names the present state, so pressing it does the opposite: _soundOn
        // mutes, and _notifyOn below turns notifications off.
        _soundOn.Clicked += Mute;
        _soundOff.Clicked += UnMute;
        _notifyOn.Clicked += DisableNotify;
        _notifyOff.Clicked += EnableNotify;
        _languageBtn.Clicked += OpenLanguagesWindow;
        _supportBtn.Clicked += OpenWickSupport;
        _showcaseBtn.Clicked += OpenShowcase;
        _privacyPolicyBtn.Clicked += OpenPrivacyPolicy;
        _termsOfServiceBtn.Clicked += OpenTermsOfService;
        Terms.Current.LanguageChanged += UpdateView;
    }

    private void ShowSwitches()
    {
        // Any volume but 0 counts as on. The second button of each pair takes the opposite of the
        // first, so the two cannot both show.
        _soundOn.Node.Active = _soundManager.SoundVolume != 0;
        _soundOff.Node.Active = !_soundOn.Node.Active;
        _notifyOn.Node.Active = _pluginsManager.NotificationsEnabled;
        _notifyOff.Node.Active = !_notifyOn.Node.Active;
    }
}
