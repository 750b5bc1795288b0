namespace Amberlane.Game;

/// <summary>Looks terms up in the player's language.</summary>
public static class LocalizationUtils
{
    public const string languageKey = "ui/menu/panel_settings/language_name";
    public const string currencyKeysKey = "ui/currency/keys";
    public const string currencyDiamondsKey = "ui/currency/diamonds";

    /// <summary>Null when neither the current nor the fallback language has a text for the term.</summary>
    public static string? GetTranslation(string? term, string fallbackLanguage = Languages.English) =>
        Terms.Current.Translate(term, fallbackLanguage);

    /// <summary>The term's text with each value in the place of its "{{name}}".</summary>
    public static string Format(string term, params (string Name, object? Value)[] values) =>
        StringUtils.Replace(GetTranslation(term), values.Select(value => KeyValuePair.Create(value.Name, value.Value)));

    /// <summary>
    /// The form of the term's text that goes with the number, which stands in the place of "{{AMOUNT}}". The forms are
    /// separated by "|": in Russian and its neighbours for one, for two to four and for five or more (21, 22, 25 as 1, 2, 5); elsewhere for
    /// one and for any other number.
    /// </summary>
    public static string FormatCount(string term, int count)
    {
        var forms = (GetTranslation(term) ?? "").Split('|');
        var form = Terms.Current.Language is "Russian" or "Ukrainian" or "Belarusian" ? SlavicForm(count) : count == 1 ? 0 : 1;
        return StringUtils.Replace(forms[Math.Min(form, forms.Length - 1)], [KeyValuePair.Create("AMOUNT", (object?)count)]);
    }

    /// <summary>Whether the term has a text in that very language; an empty language means the current one.</summary>
    public static bool IsLanguageAvailableFor(string? term, string? language = null) =>
        Terms.Current.Find(term, string.IsNullOrEmpty(language) ? Terms.Current.Language : language) != null;

    /// <summary>Whether the text is the term's in some language that the loaded tables have.</summary>
    public static bool IsTextOf(string? term, string? text) => text != null
        && Terms.Current.Sources.Any(source => source.Languages.Any(language => source.Find(term, language) == text));

    public static string? GetCurrencyLocalization(Enums.BankItemType currency) => currency switch
    {
        Enums.BankItemType.Crystal => GetTranslation(currencyDiamondsKey),
        Enums.BankItemType.Key => GetTranslation(currencyKeysKey),
        _ => "UNKNOWN",
    };

    /// <summary>The languages offered to the player: those of the menus that have a name for themselves.</summary>
    public static List<string> GetEnabledLanguages()
    {
        var menus = Terms.Current.Sources[Terms.MenuSource];
        return [.. menus.Languages.Where(language => menus.Find(languageKey, language)?.Trim('\r') is { Length: > 0 })];
    }

    private static int SlavicForm(int count)
    {
        var (units, tens) = (Math.Abs(count) % 10, Math.Abs(count) / 10 % 10);
        return tens == 1 || units is 0 or > 4 ? 2 : units == 1 ? 0 : 1;
    }
}
