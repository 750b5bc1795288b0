namespace Amberlane.Engine;

/// <summary>The running game's one source of randomness.</summary>
public static class Dice
{
    /// <summary>A number from 0 up to, but not including, 1.</summary>
    public static float Value => Runtime.Current.Random.NextSingle();

    /// <summary>A whole number from <paramref name="min"/> up to, but not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => max <= min ? min : Runtime.Current.Random.Next(min, max);

    public static float Range(float min, float max) => min + ((max - min) * Value);
}
