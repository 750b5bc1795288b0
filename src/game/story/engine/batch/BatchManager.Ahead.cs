/*
 * Accepts a request to clear the batch state and changes nothing.
 */
namespace Amberlane.Game;

public sealed partial class BatchManager : BaseManager
{
    public void ClearBatchManagerState() { }
}
