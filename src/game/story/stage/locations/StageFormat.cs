namespace Amberlane.Game;

/// <summary>The shape of screen that the stage's art is drawn for.</summary>
public static class StageFormat
{
    private const float Aspect = 0.5625f;

    /// <summary>How much taller than that the screen is.</summary>
    public static float Tallness => Aspect / (Screen.Width / Screen.Height);
}
