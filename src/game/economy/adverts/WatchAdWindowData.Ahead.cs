/*
 * Passes the book's id and continuation from its opener to WatchAdWindow.
 */
namespace Amberlane.Game;

public sealed partial class WatchAdWindowData
{
    public Action? callback;
    public string? bookId;
}
