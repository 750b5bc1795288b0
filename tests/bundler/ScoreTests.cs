/*
 * Tests the path from score text to samples: ScoreParser turns text into notes, and Synth renders
 * them. Small scores written in the tests check timing, chords, tuning, loop seams and error
 * lines. One test renders the scores of the content library and holds them to limits of loudness
 * and smoothness.
 */
using System.Numerics;
using System.Text;

namespace Amberlane.Bundler.Tests;

public sealed class ScoreTests
{
    [Fact]
    public void APatternRepeatsAndFollowsTheChords()
    {
        var score = Parse("tempo 120\nbeats 2\nchords Cm\n  A7\n# Low.\nbass octave=3 1 3+14:.5 -:.5 |");

        // At tempo 120 a beat lasts half a second, so the two bars of two beats take 2 seconds.
        // Over Cm the degrees 1 and 3 give 48 and 51; over A7 they give 45 and 49. Degree 14 is
        // the seventh an octave up, 67 over A7, but Cm has no seventh and yields 72, two octaves
        // above its root.
        Assert.Equal([(48, 0), (51, 0.5), (72, 0.5), (45, 1), (49, 1.5), (67, 1.5)], score.Notes.Select(n => (n.Pitch, n.Start)));
        Assert.Equal(2, score.Seconds);
    }

    [Fact]
    public void EveryPitchedInstrumentIsInTune() => Assert.All(Instrument.Named.Keys.Except(["noise"]), instrument =>
    {
        var samples = Synth.Render(Parse($"reverb 0\n{instrument} A4:2"));

        // Measures the strength of each whole frequency from 410 to 469 Hz by turning the samples
        // against it and summing them. A tuned A4 is strongest at 440.
        var loudest = Enumerable.Range(410, 60).MaxBy(hertz => samples
            .Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / Synth.SampleRate))
            .Aggregate(Complex.Add).Magnitude);

        Assert.Equal(440, loudest);
    });

    [Fact]
    public void ALoopRunsOnAcrossItsSeamAndASoundEndsInSilence()
    {
        // The score rests for 1.5 beats and then plays for half a beat. At the default tempo that
        // makes 2 seconds, as the length below confirms.
        const string text = "peak 0.4\npad -:1.5 C3:.5";
        var (loop, once) = (Synth.Render(Parse("loop\n" + text)), Synth.Render(Parse(text)));

        Assert.Equal(2 * Synth.SampleRate, loop.Length);
        Assert.True(loop[..500].Max() > 0.1, "The last note should ring over the silent beginning.");
        // This is the second difference over the last two samples and the first. Near zero, it
        // means that the curve runs on across the seam without a kink.
        Assert.InRange(loop[0] - (2 * loop[^1]) + loop[^2], -0.002, 0.002);
        Assert.Equal((0, 0), (once[0], once[^1]));
        Assert.All([loop, once], samples => Assert.Equal(0.4, samples.Max(Math.Abs), 3));
    }

    /// <summary>
    /// The library's own music, as rendered: soft but not faint, no sample near full scale, no effect louder than the
    /// music it plays over, and every loop running into its beginning without a click.
    /// </summary>
    [Fact]
    public void TheLibrarysScoresAreSoftEvenAndLoopWithoutAClick()
    {
        var rendered = Directory.EnumerateFiles(Repository.Content, "*.score", SearchOption.AllDirectories).Order()
            .Select(path => Path.GetRelativePath(Repository.Content, path).Replace('\\', '/'))
            .Select(path => (Path: path, Score: ScoreParser.Parse(new SourceFile(path, File.ReadAllBytes(Path.Combine(Repository.Content, path))))))
            .Select(item => (item.Path, item.Score.Loops, Music: item.Score.Loops || item.Score.Seconds > 10, Samples: Synth.Render(item.Score)))
            .ToList();
        // Whatever loops or lasts longer than 10 seconds counts as music, and the rest as effects.
        var music = rendered.Where(item => item.Music).ToList();
        var themes = music.Where(item => item.Loops).ToList();
        // Assert.All passes on an empty list, so without this line the checks of the themes could
        // succeed with nothing to check.
        Assert.NotEmpty(themes);

        // Four decibels under full scale at the loudest sample, and loud enough to be heard under a voice.
        Assert.All(rendered, item => Assert.True(Peak(item.Samples) <= -4, $"{item.Path} peaks at {Peak(item.Samples):0.0} dBFS."));
        Assert.All(music, item => Assert.True(
            Loudness(item.Samples) is >= -19 and <= -12, $"{item.Path} has a loudness of {Loudness(item.Samples):0.0} dBFS."));
        // Effects are measured against the quietest piece, so making one piece of music softer can
        // cause an effect to fail.
        var quietestMusic = music.Min(item => Loudness(item.Samples));
        Assert.All(rendered.Where(item => !item.Music), item => Assert.True(
            Loudness(item.Samples) <= quietestMusic, $"{item.Path} is louder than the music at {Loudness(item.Samples):0.0} dBFS."));

        Assert.All(themes, item =>
        {
            var samples = item.Samples;
            var largestStep = samples.Zip(samples.Skip(1), (a, b) => Math.Abs(a - b)).Max();
            // The step across the seam must stay under a quarter of the largest step between
            // neighbours within the piece.
            Assert.True(Math.Abs(samples[0] - samples[^1]) < largestStep / 4, $"{item.Path} jumps at its seam.");
            // This window starts 128 samples before the end, so half of it lies on either side of
            // the seam. It may be no rougher than the roughest of the inner windows, which leave
            // out the first and last 256 samples.
            Assert.True(Roughness(samples, samples.Length - 128) <= Enumerable.Range(1, (samples.Length / 256) - 2).Max(window => Roughness(samples, window * 256)),
                $"{item.Path} clicks at its seam.");
        });

        // An amplitude of 1 gives 0, and one of 0.5 gives about -6.
        static double Peak(float[] samples) => 20 * Math.Log10(samples.Max(Math.Abs));

        // The mean of the squares is a power, hence the factor 10 where the peak has 20. A steady
        // amplitude of 0.25 gives about -12.
        static double Loudness(float[] samples) => 10 * Math.Log10(samples.Average(sample => (double)sample * sample));

        // The energy of the second difference over 256 samples, which a click raises far above that of music.
        static double Roughness(float[] samples, int from) => Enumerable.Range(from, 256).Sum(i =>
        {
            // The indices wrap round, which lets a window run over the end into the beginning. The
            // starting index must be at least 1, since 0 would look up index -1.
            var (before, at, after) = (samples[(i - 1) % samples.Length], samples[i % samples.Length], samples[(i + 1) % samples.Length]);
            return Math.Pow(after - (2 * at) + before, 2);
        });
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

    /// <summary>
    /// The parser's messages put "content/" before the name given here, which is why the test above
    /// expects "content/tune.score".
    /// </summary>
    private static Score Parse(string text) => ScoreParser.Parse(new SourceFile("tune.score", Encoding.UTF8.GetBytes(text)));
}
