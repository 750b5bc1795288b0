namespace Amberlane.Desktop;

/// <summary>What the window is drawn with.</summary>
internal enum Drawing
{
    /// <summary>The GPU where there is one, else software.</summary>
    Auto,

    /// <summary>OpenGL, even where it is only emulated.</summary>
    Gpu,

    Software,
}
