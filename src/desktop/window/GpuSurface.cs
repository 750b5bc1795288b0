/*
 * Lets Skia draw into a window's OpenGL framebuffer. RequestFormat must run before the window is
 * created, since SDL reads the attributes then; TryCreate afterwards makes the OpenGL context and
 * Skia's context on top of it. Show wraps the framebuffer anew when the size changes, draws,
 * flushes and swaps.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Amberlane.Desktop;

/// <summary>Draws with OpenGL. A swapped buffer keeps nothing, so every picture is drawn whole.</summary>
internal sealed unsafe class GpuSurface : IWindowSurface
{
    /// <summary>
    /// Used both to request the window's buffers and to describe them to Skia; the two must agree.
    /// </summary>
    private const int StencilBits = 8;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _gpu;
    private SKSurface? _surface;
    private SKSizeI _size;

    private GpuSurface(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        _window = window;
        _context = context;
        _gpu = gpu;
    }

    public string Name => "OpenGL";

    /// <summary>Says what the next window's buffers must be like.</summary>
    public static void RequestFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
    }

    /// <summary>Null when the driver cannot give what is needed.</summary>
    public static GpuSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            return null;
        }

        // Under GLX any name resolves to something, so Skia must not be led to believe in EGL.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions == null || GRContext.CreateGl(functions) is not { } gpu)
        {
            // Only the context is undone here; the window stays with the caller, which destroys it
            // on null.
            SDL_GL_DestroyContext(context);
            return null;
        }

        // Has a swap wait for the screen's refresh, where the driver allows it.
        SDL_GL_SetSwapInterval(1);
        return new GpuSurface(window, context, gpu);
    }

    public void Show(Renderer renderer, SKSizeI size, bool whole)
    {
        if (_surface == null || size != _size)
        {
            _surface?.Dispose();
            _size = size;
            // Framebuffer 0 is the window's own. OpenGL counts its rows from the bottom, hence the
            // BottomLeft origin below.
            var buffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, buffer);
            _surface = SKSurface.Create(_gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        // Clearing also paints the bars around the letterboxed canvas.
        _surface.Canvas.Clear(SKColors.Black);
        renderer.DrawAll(_surface.Canvas);
        // Skia queues its commands, so they must reach OpenGL before the swap or the picture would
        // lack them.
        _gpu.Flush();
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        // Skia frees its OpenGL objects through the context, so the surface and Skia's context go
        // before the context itself.
        _surface?.Dispose();
        _gpu.Dispose();
        SDL_GL_DestroyContext(_context);
    }
}
