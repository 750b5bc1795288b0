namespace Amberlane.Game;

/// <summary>Unix time, and durations as short captions.</summary>
public static class TimeUtils
{
    public static DateTime UnixEpoch => DateTime.UnixEpoch;

    /// <summary>Whole milliseconds since the epoch.</summary>
    public static long CurrentUnixTime => Time.UnixMilliseconds;

    public static long CurrentUnixTimeSeconds => CurrentUnixTime / 1000;

    /// <summary>At most <paramref name="detalization"/> of hours, minutes and seconds, as in "1h 5m".</summary>
    public static string GetTimeCaption(long seconds, int detalization)
    {
        var units = Terms.Current.LanguageCode == "ru" ? "чмс" : "hms";
        (bool Shown, long Value)[] parts =
        [
            (seconds >= 3600, seconds / 3600),
            (seconds > 60, seconds / 60 % 60),
            (seconds < 3600, seconds > 60 ? seconds % 60 : seconds),
        ];
        var shown = parts.Zip(units).Where(part => part.First.Shown).Take(detalization);
        return string.Join(' ', shown.Select(part => $"{part.First.Value}{part.Second}"));
    }
}
