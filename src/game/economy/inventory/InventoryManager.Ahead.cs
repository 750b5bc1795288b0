namespace Amberlane.Game;

public sealed partial class InventoryManager : BaseManager;
