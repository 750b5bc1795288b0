/*
 * Writes amounts straight into the game state, adding or overwriting an item without raising an
 * event.
 */
namespace Amberlane.Game;

public sealed partial class InventoryManager : BaseManager
{
    public long sinceLastPayment { get; set; } = -1;

    public long sinceVIPEnds { get; set; } = -1;

    public void SetValueForItem(string itemId, int count) => GameManager.GameState.InventoryManagerState.Items[itemId] = count;
}
