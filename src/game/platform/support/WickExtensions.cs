namespace Amberlane.Game;

/// <summary>Facts about the platform that the support plug-in knows.</summary>
public static class WickExtensions
{
    /// <summary>The screen's pixels to each of the platform's points.</summary>
    public const float ScaleFactor = 1;
}
