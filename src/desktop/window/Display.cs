using SDL;
using static SDL.SDL3;

namespace Amberlane.Desktop;

/// <summary>The connection to the desktop. It must outlive every window and the sound device.</summary>
internal sealed unsafe class Display : IDisposable
{
    /// <exception cref="StartupException">There is no desktop.</exception>
    public Display()
    {
        SDL_SetAppMetadata(GameWindow.Title, (Utf8String)(string?)null, "amberlane");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        if (OperatingSystem.IsLinux())
        {
            // Left to itself, SDL would fall back on a driver that shows nothing.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, IsSet("WAYLAND_DISPLAY") ? "wayland,x11" : "x11");
        }

        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw new StartupException($"There is no display to open the window on ({SDL_GetError()}).");
        }
    }

    public WindowSize FirstWindowSize
    {
        get
        {
            SDL_Rect screen;
            return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &screen)
                ? WindowSize.Within(screen.w, screen.h)
                : new WindowSize(540, 960);
        }
    }

    /// <summary>The player's first language, as the term tables name it.</summary>
    public string Language
    {
        get
        {
            int count;
            var locales = SDL_GetPreferredLocales(&count);
            var code = count > 0 ? PtrToStringUTF8(locales[0]->language) : null;
            SDL_free(locales);
            return Languages.NameOf(code);
        }
    }

    /// <summary>Whether OpenGL would run on a real GPU. Asking OpenGL itself would load all of its software renderer.</summary>
    public static bool HasGpu => !OperatingSystem.IsLinux() || (!IsSet("LIBGL_ALWAYS_SOFTWARE") && HasGpuDevice);

    private static bool HasGpuDevice => File.Exists("/dev/nvidiactl")
        || (Directory.Exists("/dev/dri") && Directory.EnumerateFileSystemEntries("/dev/dri", "renderD*").Any());

    public void Dispose() => SDL_Quit();

    private static bool IsSet(string variable) => Environment.GetEnvironmentVariable(variable) is not (null or "" or "0");
}
