namespace Amberlane.Engine;

/// <summary>Language names, as term tables head their columns, and their two-letter codes.</summary>
public static class Languages
{
    public const string English = "English";

    private static readonly (string Name, string Code)[] Known =
    [
        (English, "en"), ("Russian", "ru"), ("German", "de"), ("French", "fr"), ("Portuguese", "pt"), ("Spanish", "es"),
        ("Czech", "cs"), ("Polish", "pl"), ("Italian", "it"), ("Dutch", "nl"), ("Ukrainian", "uk"), ("Belarusian", "be"),
        ("Turkish", "tr"), ("Swedish", "sv"), ("Japanese", "ja"), ("Korean", "ko"), ("Chinese", "zh"), ("Arabic", "ar"),
    ];

    /// <summary>"en" for "English" and for "English (Canada)"; empty for an unknown name.</summary>
    public static string CodeOf(string name) => Array.Find(Known, known => AreRelated(known.Name, name)).Code ?? "";

    /// <summary>"Russian" for "ru", "ru-RU" or "ru_RU.UTF-8"; English for an unknown code.</summary>
    public static string NameOf(string? code) =>
        Array.Find(Known, known => known.Code.Equals(code?.Split('-', '_', '.')[0], StringComparison.OrdinalIgnoreCase)).Name
        ?? English;

    /// <summary>The usual pattern of a date with its time. The program runs without the system's culture data.</summary>
    public static string DateTimeFormatOf(string name) => CodeOf(name) switch
    {
        "en" => "M/d/yyyy h:mm:ss tt",
        "ru" or "de" or "cs" or "pl" or "uk" or "be" or "tr" => "dd.MM.yyyy HH:mm:ss",
        "fr" or "pt" or "es" or "it" or "nl" or "ar" => "dd/MM/yyyy HH:mm:ss",
        _ => "yyyy-MM-dd HH:mm:ss",
    };

    /// <summary>Whether the names are the same but for a region in brackets.</summary>
    internal static bool AreRelated(string one, string other) =>
        WithoutRegion(one).Equals(WithoutRegion(other), StringComparison.OrdinalIgnoreCase);

    private static ReadOnlySpan<char> WithoutRegion(string name) =>
        name.IndexOf('(') is >= 0 and var bracket ? name.AsSpan(0, bracket).TrimEnd() : name;
}
