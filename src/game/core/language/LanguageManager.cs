namespace Amberlane.Game;

/// <summary>The language that the player has chosen.</summary>
public static class LanguageManager
{
    private const string PrefsKey = "game_language";

    /// <summary>The device's language until the player chooses one.</summary>
    public static string Language
    {
        get => Preferences.GetText(PrefsKey, Terms.Current.DeviceLanguage);
        set => Preferences.SetText(PrefsKey, value);
    }
}
