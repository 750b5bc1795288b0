namespace Amberlane.Testing;

/// <summary>How far a <see cref="TestGame"/> has come when it is handed to the test.</summary>
public enum StartAt
{
    /// <summary>Launched, and not yet stepped.</summary>
    Launch,

    /// <summary>The start-up notice is on the screen; the server has not been asked anything.</summary>
    Notice,

    /// <summary>Start-up is over for a returning player: the menu is up, or the last book is opening.</summary>
    Menu,

    /// <summary>Start-up is over on a new device: the default book is opening.</summary>
    FirstBook,
}
