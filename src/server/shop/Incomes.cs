namespace Amberlane.Server;

/// <summary>Grants that wait until the game accepts them: VIP time from quests, and offerwall rewards.</summary>
internal sealed class Incomes(Visit visit)
{
    public const string VipType = "vip";

    private const string OfferwallType = "is_reward";

    private List<Income> All => visit.Player.Incomes;

    public object List() => new
    {
        incomes = All.Where(income => !income.Accepted).Select(income => new
        {
            id = income.Id,
            sender = GameServer.AppId,
            type = income.Type,
            msg = "",
            sinceCreatedMillis = (long)(visit.Now - income.Created).TotalMilliseconds,
            items = income.Items.ToDictionary(item => item.Key, item => $"{item.Value}"),
            attributes = new { },
        }),
    };

    public void Add(string type, Goods items) => All.Add(new Income(Guid.NewGuid().ToString(), type, items, visit.Now));

    /// <summary>Gives false once the day's offers are used up.</summary>
    public bool CompleteOffer()
    {
        if (visit.Catalogue.Shop.Offerwall is not { } offerwall || visit.Player.Day.OffersCompleted >= offerwall.DailyLimit)
            return false;
        visit.Player.Day.OffersCompleted++;
        Add(OfferwallType, offerwall.Reward);
        return true;
    }

    public void Accept(string?[]? ids)
    {
        var waiting = All.FindAll(income => !income.Accepted && ids?.Contains(income.Id) == true);
        Ignored.Unless(waiting.Count > 0, "no such income is waiting");
        foreach (var income in waiting)
        {
            income.Accepted = true;
            visit.Wallet.Credit(income.Items);
        }
    }

    /// <summary>An income accepted earlier is no fault: the first answer may have been lost.</summary>
    public object Faults(string?[]? ids) => new { faults = (ids ?? []).OfType<string>().Except(All.Select(income => income.Id)) };

    public sealed record Income(string Id, string Type, Goods Items, DateTimeOffset Created)
    {
        public bool Accepted { get; set; }
    }
}
