using SDL;
using static SDL.SDL_Keycode;

namespace Amberlane.Desktop;

/// <summary>Which keys and chords stand for the game's keys.</summary>
internal static class KeyMap
{
    private static SDL_Keymod Shortcut => OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    public static bool HasShift(SDL_Keymod held) => (held & SDL_Keymod.SDL_KMOD_SHIFT) != 0;

    /// <summary>Whether holding the key down goes on pressing it. A held Escape would close window after window.</summary>
    public static bool Repeats(Key key) => key is not (Key.Escape or Key.Enter or Key.FrameRate);

    public static Key? Find(SDL_Keycode code, SDL_Keymod held)
    {
        // Windows reports AltGr, which types letters, as Ctrl with Alt.
        var shortcut = (held & Shortcut) != 0 && (held & SDL_Keymod.SDL_KMOD_ALT) == 0;
        return code switch
        {
            SDLK_A when shortcut => Key.SelectAll,
            SDLK_C or SDLK_INSERT when shortcut => Key.Copy,
            SDLK_F when (held & SDL_Keymod.SDL_KMOD_LCTRL) != 0 => Key.FrameRate,
            SDLK_X when shortcut => Key.Cut,
            SDLK_V when shortcut => Key.Paste,
            SDLK_INSERT when HasShift(held) => Key.Paste,
            SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
            SDLK_RETURN or SDLK_KP_ENTER => Key.Enter,
            SDLK_BACKSPACE => Key.Backspace,
            SDLK_DELETE => Key.Delete,
            SDLK_LEFT => Key.Left,
            SDLK_RIGHT => Key.Right,
            SDLK_HOME => Key.Home,
            SDLK_END => Key.End,
            _ => null,
        };
    }
}
