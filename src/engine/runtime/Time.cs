namespace Amberlane.Engine;

/// <summary>The running game's frame time and calendar time.</summary>
public static class Time
{
    public static long Frame => Runtime.Current.Timeline.Frame;

    /// <summary>The scaled length of this frame in seconds.</summary>
    public static float Delta => Runtime.Current.Timeline.Delta;

    public static float UnscaledDelta => Runtime.StepSeconds;

    /// <summary>Scaled seconds since the game began.</summary>
    public static double Elapsed => Runtime.Current.Timeline.Elapsed;

    /// <summary>Seconds of frames since the game began, whatever the scale.</summary>
    public static double Unscaled => Frame * (double)Runtime.StepSeconds;

    public static float Scale
    {
        get => Runtime.Current.Timeline.Scale;
        set => Runtime.Current.Timeline.Scale = Math.Max(0, value);
    }

    public static DateTime UtcNow => Runtime.Current.Options.Clock.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => Runtime.Current.Options.Clock.GetLocalNow().DateTime;

    public static long UnixMilliseconds => Runtime.Current.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
}
