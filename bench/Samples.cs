/*
 * Keeps readings in the order they came and sorts them afresh for each percentile; every figure
 * but the count needs at least one reading.
 */
namespace Amberlane.Bench;

/// <summary>Repeated readings of one quantity.</summary>
internal sealed class Samples
{
    private readonly List<double> _values = [];

    public double Median => Percentile(50);

    public double Mean => _values.Average();

    public int Count => _values.Count;

    public double Last => _values[^1];

    public void Add(double value) => _values.Add(value);

    /// <summary>
    /// The index rounds down: of four readings the median is the second, as 3 * 50 / 100 is 1.
    /// </summary>
    public double Percentile(int rank) => _values.Order().ElementAt((_values.Count - 1) * rank / 100);
}
