/*
 * Opens the native window, picks how it is drawn and keeps track of its size in pixels. Open tries
 * an OpenGL window first where one is wanted, and otherwise, or when that fails, makes a plain
 * window with a software surface. Invalidate marks the picture as lost and measures again, so that
 * the next Draw repaints everything; other draws reach the surface only when the renderer reports
 * a change.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Amberlane.Desktop;

/// <summary>The native window, with the canvas letterboxed in it.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Amberlane";

    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private SKSizeI _pixels;
    /// <summary>
    /// Starts out true, so the first Draw shows a picture even if the renderer finds nothing
    /// changed.
    /// </summary>
    private bool _isLost = true;

    private GameWindow(SDL_Window* handle, IWindowSurface surface)
    {
        Handle = handle;
        Surface = surface;
        SDL_SetWindowMinimumSize(handle, WindowSize.Smallest, WindowSize.Smallest);
        SetIcon();
        // Flags creates the window hidden, so it appears with its size limit and icon already in
        // place.
        SDL_ShowWindow(handle);
        Measure();
    }

    public SDL_Window* Handle { get; }

    public IWindowSurface Surface { get; }

    public Viewport Viewport { get; private set; }

    /// <exception cref="StartupException">The desktop gives no window.</exception>
    public static GameWindow Open(WindowSize size, Drawing drawing)
    {
        var wantsGpu = drawing == Drawing.Gpu || (drawing == Drawing.Auto && Display.HasGpu);
        // Even Drawing.Gpu ends up in software when no OpenGL window can be had.
        if (wantsGpu && TryOpenOnGpu(size) is { } window)
        {
            return window;
        }

        var handle = SDL_CreateWindow(Title, size.Width, size.Height, Flags);
        return handle != null
            ? new GameWindow(handle, new SoftwareSurface(handle))
            : throw new StartupException($"The window cannot be opened ({SDL_GetError()}).");
    }

    /// <summary>Takes note that the window was resized or uncovered, and no longer shows the last picture.</summary>
    public void Invalidate()
    {
        _isLost = true;
        Measure();
    }

    /// <summary>Shows the scene as it is now; does nothing when it looks as it did.</summary>
    public void Draw(Renderer renderer)
    {
        // Prepare must stay on the left: behind a true _isLost it would be skipped, and Show would
        // draw a scene that was not prepared.
        if (renderer.Prepare(Viewport.Pixels) || _isLost)
        {
            Surface.Show(renderer, _pixels, _isLost);
            _isLost = false;
        }
    }

    public void Dispose()
    {
        // The surface goes first because it still refers to the window.
        Surface.Dispose();
        SDL_DestroyWindow(Handle);
    }

    private static GameWindow? TryOpenOnGpu(WindowSize size)
    {
        GpuSurface.RequestFormat();
        var handle = SDL_CreateWindow(Title, size.Width, size.Height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (handle != null && GpuSurface.TryCreate(handle) is { } surface)
        {
            return new GameWindow(handle, surface);
        }

        // A window made for OpenGL is not reused; Open creates another without that flag.
        SDL_DestroyWindow(handle);
        return null;
    }

    private void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Handle, &width, &height);
        // A side of 0 pixels counts as 1, so neither the letterbox nor a surface is ever made for
        // an empty area.
        _pixels = new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        Viewport = new Viewport(Renderer.Letterbox(_pixels.Width, _pixels.Height), SDL_GetWindowPixelDensity(Handle));
    }

    private void SetIcon()
    {
        using var codec = SKCodec.Create(typeof(GameWindow).Assembly.GetManifestResourceStream("icon.png"));
        using var bitmap = SKBitmap.Decode(
            codec, codec.Info.WithColorType(SKColorType.Bgra8888).WithAlphaType(SKAlphaType.Unpremul));
        // SDL borrows these pixels instead of copying them, so the bitmap must outlive the
        // surface. SDL names the format by its 32-bit value and Skia by its bytes, hence ARGB8888
        // for Bgra8888 on a little-endian machine.
        var icon = SDL_CreateSurfaceFrom(
            bitmap.Width, bitmap.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Handle, icon);
        SDL_DestroySurface(icon);
    }
}
