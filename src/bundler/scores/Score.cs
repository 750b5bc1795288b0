namespace Amberlane.Bundler;

/// <summary>A piece of music or a sound effect as notes in time.</summary>
/// <param name="Seconds">The written length, without the last notes' ringing.</param>
/// <param name="Peak">The level of the loudest sample, where 1 is full scale.</param>
internal sealed record Score(IReadOnlyList<Score.Note> Notes, double Seconds, bool Loops, double Reverb, double Peak)
{
    /// <param name="Pitch">Semitones; 69 is the A of 440 Hz.</param>
    internal sealed record Note(Instrument Instrument, int Pitch, double Start, double Seconds, double Gain);
}
