namespace Amberlane.Sdk;

/// <summary>A notification at the top of the window. It waits for the player to come back, and leaves soon after.</summary>
public static class Toast
{
    public const string ScreenName = "Toast";

    private const float LingerSeconds = 5;

    /// <summary>Replaces the one on show.</summary>
    internal static void Show(string title, string text, Action clicked)
    {
        LocalScreen.Find(ScreenName)?.Close();
        var toast = LocalScreen.Open(ScreenName).Say("title", title).Say("text", text).Exit("toast", clicked);
        toast.StartRoutine(Linger(toast));
    }

    private static IEnumerator Linger(LocalScreen toast)
    {
        yield return Wait.Until(() => Runtime.Current.HasFocus);
        yield return Wait.UnscaledSeconds(LingerSeconds);
        toast.Close();
    }
}
