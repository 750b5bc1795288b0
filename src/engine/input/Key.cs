namespace Amberlane.Engine;

/// <summary>The keys and shortcuts that mean something to the game. The host knows which chords stand for them.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
    FrameRate,
}
