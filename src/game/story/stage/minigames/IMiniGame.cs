namespace Amberlane.Game;

/// <summary>A game played on a location's layer view.</summary>
public interface IMiniGame
{
    /// <summary>Called once, with whether the game was won.</summary>
    Action<bool>? OnMiniGameEnd { get; set; }

    /// <summary>Resets the game. False when it cannot be played with this configuration.</summary>
    bool SetData(object? data);

    /// <summary>Brings the game on screen and starts it.</summary>
    IEnumerator Show();

    /// <summary>Stops the game and takes it off screen.</summary>
    IEnumerator Hide();

    /// <summary>Hides the game at once.</summary>
    IEnumerator Clear();
}
