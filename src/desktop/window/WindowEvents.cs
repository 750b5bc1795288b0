/*
 * Drains SDL's event queue and turns it into calls on the runtime, the pointer, the keyboard and
 * the window. Pump offers each event to three handlers, whose event types do not overlap, and then
 * brings the cursor up to date. Positions pass through the window's viewport on the way to the
 * game. In the other direction, the constructor gives the keyboard access to the clipboard and
 * listens for text fields that want input.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Amberlane.Desktop;

/// <summary>Passes on to the game what the player does with the mouse, the keyboard and the window itself.</summary>
internal sealed unsafe class WindowEvents
{
    // An X11 window manager that grabs clicks and replays them makes a very short one, such as a tap, arrive twice.
    private const ulong EchoNanoseconds = 25_000_000;

    private readonly Runtime _runtime;
    private readonly GameWindow _window;
    private readonly Pointer _pointer;
    private readonly Keyboard _keyboard;
    private readonly SDL_Cursor* _hand = SDL_CreateSystemCursor(SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER);
    /// <summary>
    /// SDL's timestamp, in nanoseconds, of the last release of the left button; Press measures
    /// echoes from it.
    /// </summary>
    private ulong _releasedAt;
    private bool _showsHand;

    public WindowEvents(Runtime runtime, GameWindow window)
    {
        (_runtime, _window) = (runtime, window);
        (_pointer, _keyboard) = (runtime.Own<Pointer>(), runtime.Own<Keyboard>());
        // The keyboard reaches the clipboard only through these two delegates; a null text is read
        // as empty.
        _keyboard.ReadClipboard = () => SDL_GetClipboardText() ?? "";
        _keyboard.WriteClipboard = text => SDL_SetClipboardText(text);
        _keyboard.TextInputChanged += SetTextInput;
    }

    /// <summary>Handles all that has happened since the last call.</summary>
    public void Pump()
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            HandleWindow(happened);
            HandlePointer(happened);
            HandleKeyboard(happened);
        }

        // Done once after the queue is empty, so a burst of mouse movements changes the cursor at
        // most once.
        UpdateCursor();
    }

    /// <summary>Sleeps until there is something to pump, or the time has passed.</summary>
    public static void Await(TimeSpan limit) => SDL_WaitEventTimeout(null, (int)limit.TotalMilliseconds);

    private void HandleWindow(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                // Only asks. GameLoop sees the request at its next check and shuts down in order.
                _runtime.RequestQuit();
                break;
            case SDL_EVENT_WINDOW_MINIMIZED:
                _runtime.SetPaused(true);
                break;
            // A minimised window may come back maximised, so both events end the pause. The
            // picture is drawn afresh, as it may have been lost meanwhile.
            case SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                _runtime.SetPaused(false);
                _window.Invalidate();
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED:
                _runtime.SetFocus(true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // The button may be released over another program, and that release might not
                // arrive here, so a press under way is given up.
                _pointer.Cancel();
                _runtime.SetFocus(false);
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_RESIZED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                _window.Invalidate();
                break;
        }
    }

    private void HandlePointer(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                _pointer.Move(_window.Viewport.ToCanvas(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Press(happened.button);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Noted for every left release, including those outside the canvas, before the
                // pointer hears of it.
                _releasedAt = happened.button.timestamp;
                _pointer.Release(_window.Viewport.ToCanvas(happened.button.x, happened.button.y));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                _pointer.Wheel(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                _pointer.Leave();
                break;
        }
    }

    private void Press(in SDL_MouseButtonEvent press)
    {
        var point = _window.Viewport.ToCanvas(press.x, press.y);
        // Both signs are needed. A press with clicks = 2 that comes 10,000,000 ns after the
        // release is under 25,000,000 and is dropped; one that comes 100,000,000 ns after it is a
        // real double click and goes through.
        var isEcho = press.clicks > 1 && press.timestamp - _releasedAt < EchoNanoseconds;

        // The black bars are not part of the screen, whatever the game has parked under them.
        if (!isEcho && new Rect(0, 0, Screen.Width, Screen.Height).Contains(point))
        {
            _pointer.Press(point);
        }
    }

    private void UpdateCursor()
    {
        // The cursor is set only when the answer changes, so flipping the flag is enough to match
        // it.
        if (_showsHand != _pointer.IsOverControl)
        {
            _showsHand = !_showsHand;
            SDL_SetCursor(_showsHand ? _hand : SDL_GetDefaultCursor());
        }
    }

    private void HandleKeyboard(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            // Keys that KeyMap does not know match no case here; the letters they type arrive as
            // text input events instead.
            case SDL_EVENT_KEY_DOWN when KeyMap.Find(happened.key.key, happened.key.mod) is { } key:
                // The first press always counts, repeats only for keys that allow them: a held
                // Backspace goes on deleting, a held Escape acts once.
                if (!happened.key.repeat || KeyMap.Repeats(key))
                {
                    _keyboard.Press(key, KeyMap.HasShift(happened.key.mod));
                }

                break;
            case SDL_EVENT_TEXT_INPUT:
                _keyboard.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                // Text still being composed in an input method, not yet typed. Display's hint
                // leaves showing it to the game.
                _keyboard.Compose(happened.edit.GetText() ?? "");
                break;
        }
    }

    /// <summary>
    /// Called when the keyboard's text field changes; null means that no field wants text, and SDL
    /// then stops sending it.
    /// </summary>
    private void SetTextInput(Rect? field)
    {
        if (field == null)
        {
            SDL_StopTextInput(_window.Handle);
            return;
        }

        // SDL expects the window's points, Y down, so the field is converted from canvas units.
        // The area tells the input method where to put its own windows, and is set before input
        // starts so that they open in the right place.
        var box = _window.Viewport.ToWindow(field.Value);
        var area = new SDL_Rect { x = box.Left, y = box.Top, w = box.Width, h = box.Height };
        SDL_SetTextInputArea(_window.Handle, &area, 0);
        SDL_StartTextInput(_window.Handle);
    }
}
