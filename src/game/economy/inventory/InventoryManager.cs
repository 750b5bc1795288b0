namespace Amberlane.Game;

/// <summary>The player's items and story record. The server owns the currencies; every other item is counted here.</summary>
public sealed partial class InventoryManager : BaseManager
{
    /// <summary>Seconds since the last purchase, from the profile; -1 for a player who never paid.</summary>
    public long sinceLastPayment;

    /// <summary>Seconds since the VIP subscription ended, from the profile; -1 for a player who never had one.</summary>
    public long sinceVIPEnds = -1;

    private InventoryManagerState _state = null!;

    public bool IsInventoryAvailable => _state != null;

    public override void Initialize()
    {
        _eventManager.OnGameStateLoaded += gameState => _state = gameState.InventoryManagerState;
        GameLogger.Log("InventoryManager Initialized");
    }

    public override IEnumerator Start()
    {
        GameLogger.Log("InventoryManager Started");
        yield return null;
    }

    public int Count(string itemId) => _state.Items.GetValueOrDefault(itemId.ToLowerInvariant());

    /// <summary>Changes the amount of a story item and saves. Currencies are left to the server.</summary>
    public void Put(string itemId, int amount, bool updateView)
    {
        if (!IsCurrency(itemId))
        {
            Delta(itemId, amount, updateView);
            _saveManager.Save();
        }
    }

    public bool Take(string itemId, int amount) => Delta(itemId, -amount, true);

    /// <summary>Changes an amount without saving; refuses to go below zero.</summary>
    public bool Delta(string itemId, int amount, bool updateView)
    {
        var id = itemId.ToLowerInvariant();
        var count = Count(id) + amount;
        if (count < 0)
        {
            GameLogger.Log("NotEnough " + id);
            return false;
        }

        _state.Items[id] = count;
        if (count == 0)
        {
            _state.Items.Remove(id);
        }

        var type = amount < 0 ? InventoryItemsEvent.EventType.ItemRemoved : InventoryItemsEvent.EventType.ItemAdded;
        _eventManager.HandleInventoryStateChanged(new(type, id, count, amount, updateView));
        return true;
    }

    /// <summary>Takes over an amount from the server.</summary>
    public void SetValueForItem(string itemId, int count)
    {
        _state.Items[itemId] = count;
        _eventManager.HandleInventoryStateChanged(new(InventoryItemsEvent.EventType.ItemAdded, itemId, count, 0, false));
    }

    public bool IsVIPSubscriptionPopUpBeenShown() => _state.isVIPSubcriptionPopUpBeenShown;

    public void SetVIPSubscriptionPopUpState(bool state)
    {
        _state.isVIPSubcriptionPopUpBeenShown = state;
        _saveManager.Save();
    }

    public bool IsVIPInfoPopUpBeenShown() => _state.isVIPInfoPopUpBeenShown;

    public void ToBlockShowingVIPInfoPopUp()
    {
        _state.isVIPInfoPopUpBeenShown = true;
        _saveManager.Save();
    }

    private static bool IsCurrency(string itemId) => itemId is Constants.CurrencyCrystalId or Constants.CurrencyKeyId;
}
