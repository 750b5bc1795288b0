namespace Amberlane.Engine;

/// <summary>The shapes of the eases.</summary>
public static class Easing
{
    // Overshoots by a tenth.
    private const float Back = 1.70158f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>How far the movement has got at <paramref name="t"/>; exactly 0 and 1 at the ends.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
        {
            return Math.Clamp(t, 0, 1);
        }

        var direction = ((int)ease - 1) % 3;
        var family = ease - direction;
        return direction switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - (In(family, 2 - (2 * t)) / 2),
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => MathF.Pow(t, 4),
        Ease.InQuint => MathF.Pow(t, 5),
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
        Ease.InBack => t * t * (((Back + 1) * t) - Back),
        Ease.InElastic => float.Exp2(10 * (t - 1)) * float.CosPi(2 * (1 - t) / ElasticPeriod),
        _ => Fall(1 - t),
    };

    /// <summary>The height of a dropped ball, each of whose three hops lasts half as long as the one before.</summary>
    private static float Fall(float t)
    {
        var x = t * 2.75f;
        var (peak, halfWidth) = x < 1 ? (0, 1) : x < 2 ? (1.5f, 0.5f) : x < 2.5f ? (2.25f, 0.25f) : (2.625f, 0.125f);
        return (halfWidth * halfWidth) - ((x - peak) * (x - peak));
    }
}
