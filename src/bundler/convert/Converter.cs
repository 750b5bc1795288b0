namespace Amberlane.Bundler;

/// <summary>Turns sources into an asset's bytes. Raise a revision whenever the same sources would give other bytes.</summary>
/// <param name="IsSlow">Whether the result is worth keeping on disk between builds.</param>
internal sealed record Converter(string Revision, bool IsSlow, Func<IReadOnlyList<SourceFile>, (byte[], SpriteFrame?)> Convert)
{
    public static readonly Converter Text = new("text 1", false, files => (Checks.Text(files[0]), null));
    public static readonly Converter Table = new("table 1", false, files => (TableJoiner.Join(files), null));
    public static readonly Converter Sprite = new("sprite 1", true, files => SpriteEncoder.Encode(files[0]));
    public static readonly Converter Score =
        new("score 1", true, files => (Wav.Encode(Synth.Render(ScoreParser.Parse(files[0]))), null));
    public static readonly Converter Recording = new("recording 1", false, files => (Checks.Recording(files[0]), null));
}
