namespace Amberlane.Game;

public sealed partial class InventoryManager
{
    /// <summary>A change of one item's amount. <paramref name="DeltaCount"/> is 0 when the server set the amount.</summary>
    public readonly record struct InventoryItemsEvent(
        InventoryItemsEvent.EventType Type,
        string ItemId,
        int ItemCount,
        int DeltaCount,
        bool UpdateView)
    {
        public enum EventType
        {
            ItemAdded,
            ItemRemoved,
        }
    }
}
