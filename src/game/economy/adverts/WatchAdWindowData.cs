namespace Amberlane.Game;

/// <summary>What the opening of a book hands to <see cref="WatchAdWindow"/>.</summary>
public sealed class WatchAdWindowData
{
    /// <summary>Lets the opening go on.</summary>
    public Action? callback;
    public string? bookId;
}
