using System.Globalization;

namespace Amberlane.Sdk;

/// <summary>The few seconds of video that every local advert plays.</summary>
public static class LocalVideo
{
    public const string ScreenName = "RewardedVideo";
    public const float Seconds = 5;

    /// <param name="noteTerm">What the player is told about watching it.</param>
    /// <param name="ended">Hears whether it was watched to the end.</param>
    internal static void Play(string noteTerm, Action<bool> ended)
    {
        var screen = LocalScreen.Open(ScreenName).Exit("close", () => ended(false));
        screen.Part<Label>("note").Term = noteTerm;
        screen.StartRoutine(Run(screen, ended));
    }

    private static IEnumerator Run(LocalScreen screen, Action<bool> ended)
    {
        var (progress, countdown) = (screen.Part<Bar>("progress"), screen.Part<Label>("countdown"));
        for (var played = 0f; played < Seconds; played += Time.UnscaledDelta)
        {
            progress.Value = played / Seconds;
            countdown.Text = MathF.Ceiling(Seconds - played).ToString(CultureInfo.InvariantCulture);
            yield return null;
        }

        screen.Close(() => ended(true));
    }
}
