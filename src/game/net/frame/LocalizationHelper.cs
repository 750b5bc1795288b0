namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The language as the server wants it, and times as minutes and seconds.</summary>
    public static class LocalizationHelper
    {
        public static string LocalizationCode => Terms.Current.LanguageCode is { Length: > 0 } code ? code : "en";

        /// <summary>What is left of <paramref name="time"/> seconds at that share of the way.</summary>
        public static string TimeToString(float time, float progress)
        {
            var seconds = (int)((1 - progress) * time);
            return $"{seconds / 60:00}:{seconds % 60:00}";
        }

        public static string GetLocalizedTimeSimple(float time)
        {
            var span = TimeSpan.FromSeconds(time);
            return $"{span.Minutes:D2}:{span.Seconds:D2}";
        }
    }
}
