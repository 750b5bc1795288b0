namespace Amberlane.Bundler;

/// <summary>A timbre: sine waves at multiples of a note's frequency, each dying away at its own pace, and some breath.</summary>
/// <param name="Attack">Seconds to full level.</param>
/// <param name="Release">Seconds in which a note that is let go falls to about a third.</param>
/// <param name="Breath">The level of the noise around the note's frequency.</param>
internal sealed record Instrument(double Attack, double Release, double Breath, params Instrument.Partial[] Partials)
{
    private const double Held = double.PositiveInfinity;

    public static readonly IReadOnlyDictionary<string, Instrument> Named = new Dictionary<string, Instrument>
    {
        ["musicbox"] = new(0.002, 0.6, 0, new(1, 1, 1.3), new(2, 0.1, 0.6), new(4, 0.1, 0.22), new(6.27, 0.04, 0.06)),
        ["piano"] = new(
            0.007, 0.28, 0, new(1, 0.6, 2.2), new(1.0012, 0.35, 0.7), new(2.001, 0.36, 1), new(3.004, 0.14, 0.6),
            new(4.009, 0.07, 0.35), new(5.017, 0.03, 0.2), new(6.03, 0.012, 0.12)),
        ["pad"] = new(
            0.7, 0.4, 0, new(1, 0.6, Held), new(0.9975, 0.18, Held), new(1.0028, 0.18, Held), new(1.998, 0.16, Held),
            new(2.003, 0.1, Held), new(3.002, 0.07, Held), new(3.995, 0.025, Held)),
        ["pluck"] = new(
            0.003, 0.22, 0, new(1, 0.8, 0.8), new(2, 0.45, 0.45), new(3, 0.25, 0.26), new(4, 0.12, 0.16), new(5, 0.05, 0.1),
            new(7, 0.025, 0.06)),
        ["bell"] = new(0.002, 0.9, 0, new(1, 0.7, 2), new(1.003, 0.2, 1.6), new(2.76, 0.25, 0.8), new(5.4, 0.1, 0.3)),
        ["bass"] = new(0.015, 0.12, 0, new(1, 1, 1.2), new(2, 0.4, 0.7), new(3, 0.12, 0.35)),
        ["flute"] = new(0.07, 0.09, 0.1, new(1, 1, Held), new(2, 0.16, Held), new(3, 0.06, Held)),
        ["horn"] = new(
            0.2, 0.2, 0.03, new(1, 0.7, Held), new(2, 0.7, Held), new(3, 0.5, Held), new(4, 0.3, Held), new(5, 0.16, Held),
            new(6, 0.08, Held), new(7, 0.04, Held)),
        ["noise"] = new(0.02, 0.035, 1),
    };

    /// <param name="Decay">Seconds in which it falls to about a third at middle C; higher notes die sooner.</param>
    internal readonly record struct Partial(double Ratio, double Level, double Decay);
}
