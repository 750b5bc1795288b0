namespace Amberlane.Engine;

/// <summary>The portrait viewport as the game sees it. World space is its canvas, Y up from the lower left corner.</summary>
public static class Screen
{
    public const float Width = 1152;
    public const float Height = 2048;

    public static Vector2 Size => new(Width, Height);

    public static Vector2 Centre => Size / 2;

    /// <summary>The part of the canvas that no notch or rounded corner hides.</summary>
    public static Rect SafeArea
    {
        get => Values.SafeArea;
        set => Values.SafeArea = value;
    }

    /// <summary>The device's acceleration in g; a desktop stands still.</summary>
    public static Vector3 Tilt
    {
        get => Values.Tilt;
        set => Values.Tilt = value;
    }

    /// <summary>How many of the window's pixels one canvas unit covers.</summary>
    public static float PixelsPerUnit
    {
        get => Values.PixelsPerUnit;
        set => Values.PixelsPerUnit = value;
    }

    /// <summary>The most pictures a second that the game wants; it is stepped sixty times a second regardless.</summary>
    public static int TargetFrameRate
    {
        get => Values.TargetFrameRate;
        set => Values.TargetFrameRate = value;
    }

    /// <summary>The time between the last two pictures; the host sets it.</summary>
    public static float FrameSeconds
    {
        get => Values.FrameSeconds;
        set => Values.FrameSeconds = value;
    }

    private static State Values => Runtime.Current.Own<State>();

    private sealed class State
    {
        public Rect SafeArea = new(0, 0, Width, Height);
        public Vector3 Tilt;
        public float PixelsPerUnit = 0.5f;
        public int TargetFrameRate = 60;
        public float FrameSeconds = Runtime.StepSeconds;
    }
}
