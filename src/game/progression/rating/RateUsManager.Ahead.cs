/*
 * Declares a rating manager whose chapter check does nothing when called.
 */
namespace Amberlane.Game;

public sealed partial class RateUsManager : BaseManager
{
    public string? CurrentBookId { get; set; }

    public void CheckTriggers(string bookId, string chapterId) { }
}
