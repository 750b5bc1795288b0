namespace Amberlane.Engine;

/// <summary>The places in a frame where an <see cref="IFrameWork"/> can run.</summary>
public enum FramePhase
{
    /// <summary>First, before services, components and routines.</summary>
    Input,

    /// <summary>After the routines, before the late pass and the layout.</summary>
    Animation,

    /// <summary>Last.</summary>
    End,
}
