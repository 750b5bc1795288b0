using System.Globalization;

namespace Amberlane.Engine;

/// <summary>A function that runs smoothly through keys and never swings past them. Without keys it returns its input.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] _keys;
    private readonly Ease? _ease;

    public Curve(params (float Time, float Value)[] keys)
    {
        _keys = [.. keys];
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i].Time <= keys[i - 1].Time)
            {
                throw new FormatException("The keys of a curve must be in the order of their times.");
            }
        }
    }

    public Curve(Ease ease) => (_keys, _ease) = ([(0, 0), (1, 1)], ease);

    /// <summary>The time of the last key.</summary>
    public float End => _keys.Length == 0 ? 0 : _keys[^1].Time;

    /// <summary>Reads the name of an ease, or keys such as "0:0 0.6:1.2 1:1".</summary>
    public static Curve Parse(string text) => text.All(char.IsLetter) && Enum.TryParse<Ease>(text, true, out var ease)
        ? new Curve(ease)
        : new Curve([.. text.Split([' ', ',', '\n', '\r', '\t'], StringSplitOptions.RemoveEmptyEntries).Select(ParseKey)]);

    /// <summary>Before the first key and after the last the curve is level.</summary>
    public float Evaluate(float time)
    {
        if (_ease != null || _keys.Length == 0)
        {
            return _ease?.Evaluate(time) ?? time;
        }

        if (time <= _keys[0].Time || time >= End)
        {
            return _keys[time >= End ? ^1 : 0].Value;
        }

        var i = 0;
        while (_keys[i + 1].Time < time)
        {
            i++;
        }

        var span = _keys[i + 1].Time - _keys[i].Time;
        var t = (time - _keys[i].Time) / span;
        var bend = t * (1 - t) * span * (((1 - t) * Tangent(i)) - (t * Tangent(i + 1)));
        return float.Lerp(_keys[i].Value, _keys[i + 1].Value, t * t * (3 - (2 * t))) + bend;
    }

    private static (float, float) ParseKey(string text) => text.Split(':') is [var time, var value]
        ? (float.Parse(time, CultureInfo.InvariantCulture), float.Parse(value, CultureInfo.InvariantCulture))
        : throw new FormatException($"'{text}' is neither an ease nor a key such as 0.5:1.");

    private float Slope(int i) => (_keys[i + 1].Value - _keys[i].Value) / (_keys[i + 1].Time - _keys[i].Time);

    private float Tangent(int i)
    {
        // A curve that ends where it began is taken to repeat, so that it shows no kink when it does.
        var last = _keys.Length - 2;
        var closed = _keys[0].Value == _keys[^1].Value;
        var before = Slope(i > 0 ? i - 1 : closed ? last : 0);
        var after = Slope(i <= last ? i : closed ? 0 : last);
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }
}
