namespace Amberlane.Game;

/// <summary>The texts that the menu's views put together.</summary>
internal static class MenuTexts
{
    /// <summary>"02:00:05": whole days are dropped, and a time that is over reads as zero.</summary>
    public static string Clock(double seconds)
    {
        var left = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return $"{left.Hours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";
    }

    /// <summary>Puts a count on a badge, which is the label's parent and is hidden at zero.</summary>
    public static void ShowAsBadge(this Label label, int count)
    {
        label.Text = $"{count}";
        label.Node.Parent!.Active = count > 0;
    }
}
