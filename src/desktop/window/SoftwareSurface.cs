/*
 * Wraps the window's pixel buffer from SDL in a Skia surface, so that the renderer draws into it
 * without a copy in between. Show repaints everything when the window lost its picture or SDL
 * handed out another buffer; otherwise it draws on top of the last picture and reports only the
 * changed rectangles.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Amberlane.Desktop;

/// <summary>Draws straight into the window's pixel buffer, and hands the desktop only the areas that changed.</summary>
internal sealed unsafe class SoftwareSurface : IWindowSurface
{
    private readonly SDL_Window* _window;
    /// <summary>
    /// Identifies the buffer that _surface wraps. If the address or either side differs, that
    /// surface points at memory that may be gone.
    /// </summary>
    private (nint Pixels, int Width, int Height) _buffer;
    private SKSurface? _surface;

    public SoftwareSurface(SDL_Window* window)
    {
        _window = window;

        // These desktops take plain pixels; without the hint SDL would send them through OpenGL all the same.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
        {
            // Must be set before the first SDL_GetWindowSurface, which is when SDL decides how to
            // present the buffer.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        }
    }

    public string Name => "software";

    public void Show(Renderer renderer, SKSizeI size, bool whole)
    {
        // Asked for on every call, because a resize makes SDL replace the buffer.
        var buffer = SDL_GetWindowSurface(_window);
        if (buffer == null)
        {
            throw new StartupException($"The window cannot be drawn in ({SDL_GetError()}).");
        }

        if (whole || _surface == null || _buffer != (buffer->pixels, buffer->w, buffer->h))
        {
            _surface?.Dispose();
            _buffer = (buffer->pixels, buffer->w, buffer->h);
            // The sides come from the buffer itself, not from the size argument, so Skia cannot
            // draw past its end.
            var format = new SKImageInfo(buffer->w, buffer->h, ColorType(buffer->format), SKAlphaType.Opaque);
            _surface = SKSurface.Create(format, buffer->pixels, buffer->pitch);
            _surface.Canvas.Clear(SKColors.Black);
            renderer.DrawAll(_surface.Canvas);
            SDL_UpdateWindowSurface(_window);
            return;
        }

        renderer.DrawChanges(_surface.Canvas);
        var changed = renderer.ChangedAreas;
        var areas = stackalloc SDL_Rect[changed.Count];
        for (var i = 0; i < changed.Count; i++)
        {
            // SDL wants a width and height, not edges: Left 10 and Right 30 give x = 10 and w =
            // 20.
            areas[i] = new SDL_Rect { x = changed[i].Left, y = changed[i].Top, w = changed[i].Width, h = changed[i].Height };
        }

        SDL_UpdateWindowSurfaceRects(_window, areas, changed.Count);
    }

    /// <summary>
    /// Frees only Skia's wrapper; the pixels belong to the SDL window.
    /// </summary>
    public void Dispose() => _surface?.Dispose();

    /// <summary>
    /// SDL names the channels from the highest bit down, Skia the 8-bit ones by their order in
    /// memory, so on a little-endian machine XRGB8888 is Bgra8888. X and A variants can share a
    /// case because Show declares the surface opaque.
    /// </summary>
    private static SKColorType ColorType(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB2101010 => SKColorType.Bgr101010x,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new StartupException($"The display's colour depth is not supported ({format})."),
    };
}
