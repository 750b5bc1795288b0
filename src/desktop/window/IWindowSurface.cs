using SkiaSharp;

namespace Amberlane.Desktop;

/// <summary>One way of getting the renderer's pictures into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    string Name { get; }

    /// <summary>Shows the picture that the renderer has prepared.</summary>
    /// <param name="size">The window's size in pixels.</param>
    /// <param name="whole">Set when the window may have lost what it showed.</param>
    void Show(Renderer renderer, SKSizeI size, bool whole);
}
