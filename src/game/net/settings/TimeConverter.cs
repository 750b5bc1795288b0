/*
 * Converts between Unix milliseconds and wall-clock time in the zone of the Runtime's clock
 * option, which is read anew at each conversion.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>Between Unix time and the player's local calendar.</summary>
    public static class TimeConverter
    {
        public static DateTime Now => Time.LocalNow;

        private static TimeZoneInfo Zone => Runtime.Current.Options.Clock.LocalTimeZone;

        public static DateTime UnixTimeMillisecondsToLocalDateTime(long ms) =>
            TimeZoneInfo.ConvertTimeFromUtc(DateTime.UnixEpoch.AddMilliseconds(ms), Zone);

        public static long LocalDateTimeToUnixTimeMilliseconds(DateTime date)
        {
            // An Unspecified date is taken as wall-clock time in Zone: 02:00 at an offset of +2
            // hours becomes 00:00 UTC.
            var universal = date.Kind == DateTimeKind.Utc ? date : date - Zone.GetUtcOffset(date);
            return (long)Math.Round((universal - DateTime.UnixEpoch).TotalMilliseconds);
        }
    }
}
