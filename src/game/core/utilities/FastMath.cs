namespace Amberlane.Game;

/// <summary>Trigonometry from tables and rough square roots, for when speed matters more than the last digits.</summary>
public static class FastMath
{
    private const int SineCount = 16384;
    private const int SineMask = SineCount - 1;
    private const float StepsPerRadian = 2607.5945f;
    private const float StepsPerDegree = 45.511112f;
    private const int ArcSide = 128;

    private static readonly float[] Sines = [.. Enumerable.Range(0, SineCount).Select(SineOfStep)];

    // Row y, column x: the angle of that point of the first quadrant.
    private static readonly float[] Arcs =
        [.. Enumerable.Range(0, ArcSide * ArcSide).Select(cell => MathF.Atan2(cell / ArcSide, cell % ArcSide))];

    public static float Sin(float radians) => Sines[(int)(radians * StepsPerRadian) & SineMask];

    public static float Cos(float radians) => Sin(radians + (MathF.PI / 2));

    public static float SinDeg(float degrees) => Sines[(int)(degrees * StepsPerDegree) & SineMask];

    public static float CosDeg(float degrees) => SinDeg(degrees + 90);

    public static float Atan2(float y, float x)
    {
        var larger = Max(Abs(x), Abs(y));
        if (larger == 0 || !float.IsFinite(larger))
        {
            return MathF.Atan2(y, x);
        }

        var angle = Arcs[(Cell(y) * ArcSide) + Cell(x)];
        return float.CopySign(x < 0 ? MathF.PI - angle : angle, y);

        int Cell(float coordinate) => RoundPositive(Abs(coordinate) / larger * (ArcSide - 1));
    }

    /// <summary>Halves the exponent; within about 6 % of the root.</summary>
    public static float SqrtRough(float value) =>
        BitConverter.Int32BitsToSingle((BitConverter.SingleToInt32Bits(value) >> 1) + (127 << 22));

    /// <summary>An estimate of the inverse root and one Newton step; within about 0.2 %.</summary>
    public static float Sqrt(float value)
    {
        var inverse = BitConverter.Int32BitsToSingle(1597463174 - (BitConverter.SingleToInt32Bits(value) >> 1));
        return value * inverse * (1.5f - (0.5f * value * inverse * inverse));
    }

    public static T Abs<T>(T value)
        where T : INumber<T> => T.Abs(value);

    public static T Min<T>(T a, T b)
        where T : INumber<T> => T.Min(a, b);

    public static T Max<T>(T a, T b)
        where T : INumber<T> => T.Max(a, b);

    public static T Clamp<T>(T value, T min, T max)
        where T : INumber<T> => T.Clamp(value, min, max);

    public static int Sign<T>(T value)
        where T : INumber<T> => T.Sign(value);

    public static int Floor(float value) => (int)MathF.Floor(value);

    public static int FloorPositive(float value) => (int)value;

    public static int Ceil(float value) => (int)MathF.Ceiling(value);

    public static int CeilPositive(float value) => (int)value + (value > (int)value ? 1 : 0);

    public static int Round(float value) => Floor(value + 0.5f);

    public static int RoundPositive(float value) => (int)(value + 0.5f);

    public static bool Equals(float a, float b) => Abs(a - b) <= float.Epsilon;

    // The right angles are exact; every other step is sampled in its middle.
    private static float SineOfStep(int step) =>
        (float)double.SinPi(2.0 * (step % (SineCount / 4) == 0 ? step : step + 0.5) / SineCount);
}
