namespace Amberlane.Server;

/// <summary>Currencies, the restoration of keys, and VIP time.</summary>
internal sealed class Wallet(Visit visit)
{
    private Player Player => visit.Player;
    private MainConfig Config => visit.Catalogue.Config;

    public bool IsVip => Player.VipEnds > visit.Now;

    public DateTimeOffset? NextKeyAt => Player.KeyWaitSince?.AddSeconds(Config.Energy.RestoreDelayInSeconds);

    public int Count(string item) => Player.Items.GetValueOrDefault(item);

    public void Set(string item, long amount)
    {
        Player.Items[item] = (int)Math.Clamp(amount, Currency.Is(item) ? 0 : int.MinValue, int.MaxValue);
        if (item == Currency.Key)
            Player.KeyWaitSince = amount < Config.Energy.MaxAmount ? Player.KeyWaitSince ?? visit.Now : null;
    }

    /// <summary>Story items are the game's own business: anything but a currency is passed over.</summary>
    public void Credit(Amount? amount)
    {
        if (amount != null && Currency.Is(amount.Id))
            Set(amount.Id, (long)Count(amount.Id) + amount.Count);
    }

    /// <summary>Credits currencies and starts VIP time.</summary>
    public void Credit(Goods goods)
    {
        foreach (var (item, count) in goods)
        {
            if (Currency.VipUnit(item) is { } unit)
                ExtendVip(unit * count);
            else
                Credit(new Amount(item, count));
        }
    }

    /// <summary>Pays a quest: a VIP's reward replaces the plain one, and VIP time waits as an income.</summary>
    public void Reward(Goods plain, Goods forVip)
    {
        foreach (var (item, count) in IsVip && forVip.Count > 0 ? forVip : plain)
        {
            if (Currency.VipUnit(item) != null)
                visit.Incomes.Add(Incomes.VipType, new Goods { [item] = count });
            else
                Credit(new Amount(item, count));
        }
    }

    /// <summary>Takes a price paid in a book. Crystals also fill the moneybox and the book's bonus.</summary>
    public void Charge(Amount? price, string bookId)
    {
        if (price is not { IsPrice: true })
            return;
        if (Count(price.Id) < price.Count)
            throw new Refusal(ResultCode.NotEnoughItems, $"{price.Count} {price.Id} needed");

        Set(price.Id, Count(price.Id) - price.Count);
        if (price.Id == Currency.Crystal)
        {
            visit.Moneybox.Fill(price.Count);
            visit.ChapterBonus.Collect(bookId, price.Count);
        }
    }

    /// <summary>What a choice or a draw costs this player. In 32-bit floats, to match the price on the game's button.</summary>
    public Amount? StoryPrice(Amount? cost)
    {
        if (cost is not { IsPrice: true })
            return null;
        var count = (int)MathF.Ceiling(cost.Count * Config.PriceFixer);
        if (IsVip)
            count = Math.Max(1, (int)MathF.Ceiling(count * (1f - (Config.Vip?.VIPDiscount ?? 0))));
        return cost with { Count = count };
    }

    public void ExtendVip(TimeSpan time) => Player.VipEnds = (IsVip ? Player.VipEnds : visit.Now) + time;

    public void RestoreKeys()
    {
        var (max, amount, delay) = Config.Energy;
        var keys = Count(Currency.Key);
        if (keys >= max)
        {
            Player.KeyWaitSince = null;
            return;
        }

        var since = Player.KeyWaitSince ?? Player.CreatedAt;
        var waits = Math.Max(0, (long)((visit.Now - since).TotalSeconds / delay));
        Player.KeyWaitSince = since.AddSeconds(waits * delay);
        Set(Currency.Key, Math.Min(max, keys + waits * amount));
    }
}
