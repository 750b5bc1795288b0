using System.Numerics;
using System.Text;

namespace Amberlane.Bundler.Tests;

public sealed class ScoreTests
{
    [Fact]
    public void APatternRepeatsAndFollowsTheChords()
    {
        var score = Parse("tempo 120\nbeats 2\nchords Cm\n  A7\n# Low.\nbass octave=3 1 3+14:.5 -:.5 |");

        Assert.Equal([(48, 0), (51, 0.5), (72, 0.5), (45, 1), (49, 1.5), (67, 1.5)], score.Notes.Select(n => (n.Pitch, n.Start)));
        Assert.Equal(2, score.Seconds);
    }

    [Fact]
    public void EveryPitchedInstrumentIsInTune() => Assert.All(Instrument.Named.Keys.Except(["noise"]), instrument =>
    {
        var samples = Synth.Render(Parse($"reverb 0\n{instrument} A4:2"));

        var loudest = Enumerable.Range(410, 60).MaxBy(hertz => samples
            .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / Synth.SampleRate))
            .Aggregate(Complex.Add).Magnitude);

        Assert.Equal(440, loudest);
    });

    [Fact]
    public void ALoopRunsOnAcrossItsSeamAndASoundEndsInSilence()
    {
        const string text = "peak 0.4\npad -:1.5 C3:.5";
        var (loop, once) = (Synth.Render(Parse("loop\n" + text)), Synth.Render(Parse(text)));

        Assert.Equal(2 * Synth.SampleRate, loop.Length);
        Assert.True(loop[..500].Max() > 0.1, "The last note should ring over the silent beginning.");
        Assert.InRange(loop[0] - (2 * loop[^1]) + loop[^2], -0.002, 0.002);
        Assert.Equal((0, 0), (once[0], once[^1]));
        Assert.All([loop, once], samples => Assert.Equal(0.4, samples.Max(Math.Abs), 3));
    }

    [Theory]
    [InlineData("tempo fast", 1)]
    [InlineData("kazoo C4", 1)]
    [InlineData("  C4", 1)]
    [InlineData("chords C Hm", 1)]
    [InlineData("piano C4:4 |\n  C4:3 |", 2)]
    [InlineData("piano C4\n  X4\n  C4", 2)]
    [InlineData("piano C4:0", 1)]
    [InlineData("piano 1 3 5", 1)]
    [InlineData("piano - -", 1)]
    public void AMistakeNamesItsLine(string text, int line) =>
        Assert.StartsWith($"content/tune.score:{line}: ", Assert.Throws<ContentException>(() => Parse(text)).Message);

    private static Score Parse(string text) => ScoreParser.Parse(new SourceFile("tune.score", Encoding.UTF8.GetBytes(text)));
}
