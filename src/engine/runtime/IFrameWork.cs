namespace Amberlane.Engine;

/// <summary>A piece of the engine that is stepped once a frame from the moment its game owns it.</summary>
public interface IFrameWork
{
    FramePhase Phase { get; }

    void Step();
}
