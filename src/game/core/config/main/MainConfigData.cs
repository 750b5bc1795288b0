namespace Amberlane.Game;

/// <summary>The global configuration that the game server sends.</summary>
public sealed class MainConfigData : IRecord
{
    public ItemData[] Items = [];
    public EnergyData Energy = null!;
    public AdsData Ads = null!;
    public CategoryData[] Categories = [];
    public Dictionary<string, int> StartItems = [];
    public MoneyKeeperData MoneyKeeper = null!;
    public VIP? Vip;

    /// <summary>The factor on every price. Left at 0 by a document without it, it would make everything free.</summary>
    public float PriceFixer = 1;

    private readonly IdCache<ItemData> _cachedItems = new("item");

    public void CacheData() => _cachedItems.Fill(Items, item => item.Id);

    public bool IsItem(string? id) => _cachedItems.Peek(id) != null;

    public ItemData? FindItem(string? id) => _cachedItems.Find(id);
}
