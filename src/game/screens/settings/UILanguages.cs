/*
 * Offers the enabled languages as a grid of toggles and applies the chosen one only on accept.
 * OnStarted builds the toggles and then selects the current language, which needs the filled list.
 * Toggle changes and presses both lead to OnToggleValueChanged, which lets the player accept only
 * a language other than the one in use. HandleAccept then stores the choice and closes the window.
 */
namespace Amberlane.Game;

/// <summary>The window in which the player chooses the game's language.</summary>
public sealed class UILanguages : UIBase
{
    private const int Columns = 4;

    [Inject] private UIManager _uiManager = null!;

    [Bound] private Button _closeButton = null!;
    [Bound] private Button _acceptButton = null!;
    [Bound] private Image _acceptImage = null!;
    [Bound] private Grid _layout = null!;
    [Bound] private ToggleGroup _toggleGroup = null!;
    [Bound] private Sprite _enabledButtonIcon = null!;
    [Bound] private Sprite _disabledButtonIcon = null!;
    [Bound] private UILanguageToggleItem _toggleItem = null!;
    [Bound] private string _languageName = LocalizationUtils.languageKey;

    private LanguageChoice[] _languages = [];

    public override void SetData(object? data) => SetEnabledAcceptButton(false);

    /// <summary>
    /// Clones new items and does not remove earlier ones, so it is meant to run once for a window,
    /// as OnStarted does.
    /// </summary>
    public void CreateLanguages()
    {
        _languages = [.. LocalizationUtils.GetEnabledLanguages().Select(CreateChoice)];
        _layout.Columns = Columns;
    }

    /// <summary>
    /// A name that is not among the offered ones turns no toggle on.
    /// </summary>
    public void SelectLanguage(string language) =>
        Array.ForEach(_languages, choice => choice.toggle.IsOn = choice.language == language);

    public string? GetSelectedLanguage() => Array.Find(_languages, choice => choice.toggle.IsOn)?.language;

    public void SetEnabledAcceptButton(bool value)
    {
        _acceptButton.Enabled = value;
        _acceptImage.Sprite = value ? _enabledButtonIcon : _disabledButtonIcon;
    }

    public void OnToggleValueChanged(bool value, LanguageChoice choice)
    {
        // When the choice moves, the toggle that goes off may report too. Only the one that goes
        // on counts, or the order of the two reports would decide the button's state. With
        // "English" in use, "Russian" enables accept and a return to "English" disables it.
        if (value)
        {
            SetEnabledAcceptButton(choice.language != LanguageManager.Language);
        }
    }

    public void HandleAccept()
    {
        if (GetSelectedLanguage() is { } language)
        {
            // LanguageManager is set before the terms, so whatever reacts to the terms' change
            // already finds the new language here. With no toggle on, both are left alone and the
            // window just closes.
            LanguageManager.Language = language;
            GameLogger.Log("Language selected: " + language);
            Terms.Current.Language = language;
        }

        HandleClose();
    }

    public void HandleClose() => _uiManager.Hide(Enums.UIBaseType.LanguageWindow);

    protected override void OnStarted()
    {
        _closeButton.Clicked += HandleClose;
        _acceptButton.Clicked += HandleAccept;
        CreateLanguages();
        SelectLanguage(LanguageManager.Language);
    }

    protected override IEnumerator DoShowAnimation()
    {
        Node.Active = true;
        yield break;
    }

    protected override IEnumerator DoHideAnimation()
    {
        Node.Active = false;
        yield break;
    }

    private LanguageChoice CreateChoice(string language)
    {
        var item = _toggleItem.Clone(parent: _layout.Node);
        var choice = new LanguageChoice(language, item.langToggle, item.langTxt);
        item.Node.Name = language;
        // Each name is looked up in its own language, so players can recognise theirs whatever the
        // game is set to. Without a term the plain name is shown.
        item.langTxt.Text = Terms.Current.Find(_languageName, language) ?? language;
        // "English" gives main_book_flag_eng, so languages that share their first three letters
        // share a flag.
        item.langIcon.Sprite = AssetManager.GetMainUiSprite("main_book_flag_" + FlagName(language));
        item.langToggle.Group = _toggleGroup;
        item.langToggle.Changed += value => OnToggleValueChanged(value, choice);

        // A choice left unaccepted is still on at the next opening, so pressing it again changes nothing by itself.
        item.langToggle.Pressed += () => OnToggleValueChanged(item.langToggle.IsOn, choice);
        return choice;
    }

    // The first three letters, or a shorter name whole.
    private static string FlagName(string language) => language[..Math.Min(3, language.Length)].ToLowerInvariant();

    /// <summary>An offered language, by the name that the term tables know it under.</summary>
    public sealed record LanguageChoice(string language, Toggle toggle, Label langTxt);
}
