namespace Amberlane.Game;

/// <summary>A curve whose 0 and 1 stand for two values.</summary>
public sealed class RangedCurve
{
    public bool enabled;
    public Curve curve = new();
    public float floatStartValue;
    public float floatEndValue;

    public float Evaluate(float v) => float.Lerp(floatStartValue, floatEndValue, curve.Evaluate(v));
}
