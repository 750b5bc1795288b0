using System.Text.RegularExpressions;

namespace Amberlane.Engine;

/// <summary>Every text that the player sees, by term and language. Earlier sources win.</summary>
public sealed partial class Terms
{
    public const int ContentSource = 0;
    public const int MenuSource = 1;

    /// <summary>The terms shipped inside the program, for what shows before any download.</summary>
    public const int AppSource = 2;

    private readonly TermSource[] _sources = [new(), new(), new()];
    private readonly List<Func<string, string?>> _parameterProviders = [];

    /// <summary>Raised when <see cref="Language"/> has changed, before <see cref="Changed"/>.</summary>
    public event Action? LanguageChanged;

    /// <summary>Raised when live texts must be looked up again: after an import or a change of language.</summary>
    public event Action? Changed;

    public static Terms Current => Runtime.Current.Own<Terms>();

    public IReadOnlyList<TermSource> Sources => _sources;

    /// <summary>The name of the operating system's language; the host sets it.</summary>
    public string DeviceLanguage { get; set; } = Languages.English;

    /// <summary>The name of the current language, which need not have any texts; empty until one is set.</summary>
    public string Language
    {
        get;
        set
        {
            if (field != value)
            {
                (field, LanguageCode) = (value, Languages.CodeOf(value));
                Raise(LanguageChanged);
                Raise(Changed);
            }
        }
    } = "";

    /// <summary>Two lower-case letters; empty when no language is set or its code is unknown.</summary>
    public string LanguageCode { get; private set; } = "";

    public bool Has(string? term) => Array.Exists(_sources, source => source.Has(term));

    /// <summary>The text in the current language, else in the fallback, with its parameters filled in; else null.</summary>
    public string? Translate(string? term, string fallbackLanguage = Languages.English) =>
        (Find(term, Language) ?? Find(term, fallbackLanguage)) is { } text ? FillParameters(text) : null;

    /// <summary>The text in that very language as it was imported; null when no source has one.</summary>
    public string? Find(string? term, string language)
    {
        foreach (var source in _sources)
        {
            if (source.Find(term, language) is { } text)
            {
                return text;
            }
        }

        return null;
    }

    /// <summary>Imports a table. A malformed one is logged as an error that names the file, and changes nothing.</summary>
    public bool Import(int source, string csv, ImportMode mode, string file = "term table")
    {
        try
        {
            _sources[source].Import(TermTable.Parse(csv, file), mode);
        }
        catch (ContentException error)
        {
            Log.Error(error.Message);
            return false;
        }

        Raise(Changed);
        return true;
    }

    /// <summary>Adds, once, a provider that gives the value of a "{[name]}", or null to leave it to the others.</summary>
    public void AddParameters(Func<string, string?> provider)
    {
        if (!_parameterProviders.Contains(provider))
        {
            _parameterProviders.Add(provider);
        }
    }

    public void RemoveParameters(Func<string, string?> provider) => _parameterProviders.Remove(provider);

    /// <summary>Replaces every "{[name]}" that has a value. Values are not searched for further parameters.</summary>
    public string FillParameters(string text) => !text.Contains("{[") ? text : Parameter().Replace(text, match =>
        _parameterProviders.Select(provider => provider(match.Groups[1].Value)).FirstOrDefault(value => value != null)
        ?? match.Value);

    // One listener's failure must not leave the texts after it in the old language.
    private static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Log.Guard(listener);
        }
    }

    [GeneratedRegex(@"\{\[(.*?)\]\}")]
    private static partial Regex Parameter();
}
