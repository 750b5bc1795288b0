using System.Numerics;
using Amberlane.Bundler;

namespace Amberlane.Bench;

/// <summary>
/// Renders every score as the bundler does, and measures what a listener would hear: the level, clipping, the tuning
/// of single notes, and for a loop the seam where its end runs into its beginning.
/// </summary>
internal sealed class SoundLevels : IMeasurement
{
    // Windows of this many samples are compared for the energy of the fastest changes, which is where a click shows.
    private const int Window = 256;

    public string Name => "sound";

    public string Summary => "peak, loudness, tuning and loop seams of every rendered score";

    public void Run()
    {
        var scores = Directory.EnumerateFiles(Repository.Content, "*.score", SearchOption.AllDirectories).Order().ToList();
        var (themes, effects) = (new Samples(), new Samples());
        var (clipped, worstSeam, worstClick) = (0, 0.0, double.NegativeInfinity);
        Console.WriteLine($"  {"score",-42}{"seconds",8}{"peak dB",9}{"rms dB",8}{"seam",8}{"slope",8}{"click dB",9}");
        foreach (var path in scores)
        {
            var relative = Path.GetRelativePath(Repository.Content, path).Replace('\\', '/');
            var score = ScoreParser.Parse(new SourceFile(relative, File.ReadAllBytes(path)));
            var samples = Synth.Render(score);
            var peak = samples.Max(Math.Abs);
            clipped += samples.Count(sample => Math.Abs(sample) >= 1);
            var rms = Math.Sqrt(samples.Average(sample => (double)sample * sample));
            // Music loops or plays for a while; an effect is short.
            (score.Loops || score.Seconds > 10 ? themes : effects).Add(Decibels(rms));
            var line = $"  {relative,-42}{samples.Length / (double)Synth.SampleRate,8:0.0}{Decibels(peak),9:0.0}{Decibels(rms),8:0.0}";
            if (score.Loops)
            {
                var (seam, slope, click) = Seam(samples);
                (worstSeam, worstClick) = (Math.Max(worstSeam, seam / slope), Math.Max(worstClick, click));
                line += $"{seam,8:0.0000}{slope,8:0.0000}{click,9:0.0}";
            }

            Console.WriteLine(line);
        }

        Report.Figure("scores", scores.Count, "");
        Report.Figure("samples at or past full scale", clipped, "", atMost: 0);
        Report.Figure("music: quietest RMS", themes.Percentile(0), "dBFS");
        Report.Figure("music: loudest RMS", themes.Percentile(100), "dBFS");
        Report.Figure("effects: loudest RMS", effects.Percentile(100), "dBFS", atMost: themes.Percentile(0));
        Report.Figure("loops: seam jump over the largest step inside", worstSeam, "", atMost: 1);
        Report.Figure("loops: seam's fast energy over the loudest window inside", worstClick, "dB", atMost: 0);
        Tuning();
    }

    private static double Decibels(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));

    /// <summary>
    /// The jump from the last sample to the first; the largest step between neighbours anywhere inside; and the
    /// energy of the second difference in a window across the seam, against the loudest such window inside, in dB.
    /// </summary>
    private static (double Seam, double Slope, double Click) Seam(float[] samples)
    {
        var seam = Math.Abs(samples[0] - samples[^1]);
        var slope = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            slope = Math.Max(slope, Math.Abs(samples[i] - samples[i - 1]));
        }

        double Energy(int from)
        {
            var sum = 0.0;
            for (var i = 0; i < Window; i++)
            {
                var at = (from + i) % samples.Length;
                var before = (at + samples.Length - 1) % samples.Length;
                var after = (at + 1) % samples.Length;
                var second = samples[after] - (2 * samples[at]) + samples[before];
                sum += second * second;
            }

            return sum;
        }

        var inside = Enumerable.Range(1, (samples.Length / Window) - 2).Max(window => Energy(window * Window));
        return (seam, slope, 10 * Math.Log10(Energy(samples.Length - (Window / 2)) / inside));
    }

    /// <summary>Single notes of each pitched instrument, found by a fine search of their spectrum, in cents off the table.</summary>
    private static void Tuning()
    {
        var worst = 0.0;
        foreach (var instrument in Instrument.Named.Keys.Except(["noise"]))
        {
            foreach (var note in new[] { "C3", "E4", "A4", "G5" })
            {
                var score = ScoreParser.Parse(new SourceFile("note.score", System.Text.Encoding.UTF8.GetBytes($"reverb 0\n{instrument} {note}:2")));
                var samples = Synth.Render(score);
                var wanted = Pitch.Hertz(Pitch.Parse(note));
                var found = Enumerable.Range(-60, 121).Select(cents => wanted * Math.Pow(2, cents / 1200.0))
                    .MaxBy(hertz => samples.Select((sample, i) => Complex.FromPolarCoordinates(sample, Math.Tau * hertz * i / Synth.SampleRate))
                        .Aggregate(Complex.Add).Magnitude);
                worst = Math.Max(worst, Math.Abs(1200 * Math.Log2(found / wanted)));
            }
        }

        Report.Figure("A4 in the table", Pitch.Hertz(Pitch.Parse("A4")), "Hz");
        Report.Figure("C4 in the table (261.63 in equal temperament)", Pitch.Hertz(Pitch.Parse("C4")), "Hz");
        Report.Figure("notes rendered: worst distance from the table", worst, "cents", atMost: 5);
    }
}
