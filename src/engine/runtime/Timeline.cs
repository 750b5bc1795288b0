namespace Amberlane.Engine;

/// <summary>The frame count and the elapsed time of one game.</summary>
internal sealed class Timeline
{
    public long Frame { get; private set; }

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; } = Runtime.StepSeconds;

    public double Elapsed { get; private set; }

    public void Advance()
    {
        Frame++;
        Delta = Runtime.StepSeconds * Scale;
        Elapsed += Delta;
    }
}
