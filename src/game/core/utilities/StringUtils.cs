using System.Text;

namespace Amberlane.Game;

/// <summary>Placeholders, numbers and durations in texts.</summary>
public static class StringUtils
{
    /// <summary>Puts each value in the place of its "{{key}}". A missing source gives an empty text.</summary>
    public static string Replace<TValue>(string? source, IEnumerable<KeyValuePair<string, TValue>> content)
    {
        var pool = Runtime.Current.Own<Queue<StringBuilder>>();
        var text = pool.TryDequeue(out var pooled) ? pooled.Clear() : new StringBuilder();
        text.Append(source);
        foreach (var (key, value) in content)
        {
            text.Replace("{{" + key + "}}", $"{value}");
        }

        pool.Enqueue(text);
        return text.ToString();
    }

    /// <summary>Thousands, millions and billions as "k", "m" and "b", cut off rather than rounded.</summary>
    public static string NumberToFormattedString(long n) => n switch
    {
        < 1000 => $"{n}",
        < 1_000_000 => $"{n / 1000}k",
        < 1_000_000_000 => $"{n / 1_000_000}m",
        _ => $"{n / 1_000_000_000}b",
    };

    /// <summary>"1:05:03" below a day; from then on days, a begun day counting from its first whole hour.</summary>
    public static string TimeSpanToString(TimeSpan span) => span.Days > 0
        ? $"{span.Days + (span.Hours > 0 ? 1 : 0)} {LocalizationUtils.GetTranslation("ui/time/days") ?? "days"}"
        : $"{span.Hours}:{span.Minutes:00}:{span.Seconds:00}";

    public static string TimeToString(double seconds, bool extraDay = false) => TimeSpanToString(TimeSpan.FromSeconds(seconds));

    public static string FirstCharToLower(string s) => s is [var first, ..] ? char.ToLowerInvariant(first) + s[1..] : s;

    /// <summary>The value of a query parameter of a link; empty when the link has none or cannot be read.</summary>
    public static string GetQueryParamFromDeepLink(string deepLink, string param)
    {
        try
        {
            return new Uri(deepLink, UriKind.Absolute).Query.Split(param + "=", 2) is [_, var rest] ? rest.Split('&')[0] : "";
        }
        catch (Exception error) when (error is UriFormatException or ArgumentNullException)
        {
            GameLogger.Log(error.Message + error.StackTrace);
            return "";
        }
    }
}
