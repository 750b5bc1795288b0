/*
 * Accepts a book id in SetPlayMode and ignores it.
 */
namespace Amberlane.Game;

public sealed partial class UIBookPreview : Component
{
    public static void SetPlayMode(string bookId)
    {
    }
}
