namespace Amberlane.Game.Tests;

/// <summary>A window that keeps its data, and refuses or fails when its template says so.</summary>
public sealed class ProbeWindow : AnimatedWindow
{
    public bool Refuses { get; set; }

    public bool Fails { get; set; }

    public object? Data { get; private set; }

    public override void Initialize()
    {
        if (Fails)
        {
            throw new InvalidOperationException("The probe failed.");
        }
    }

    public override bool CanShow() => !Refuses;

    public override void SetData(object? data) => Data = data;
}
