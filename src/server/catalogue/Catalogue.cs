/*
 * Loads the economy's JSON documents, checks that they agree with each other, and then settles the
 * start items. The order matters: Check runs before anything is built from the parsed objects, and
 * ConfigText is made last so that it carries the final StartItems. A broken rule throws
 * InvalidDataException out of the constructor, so no catalogue comes to exist with one.
 */
using System.Text.Json.Nodes;

namespace Amberlane.Server;

/// <summary>The files of content/server: everything about the economy that is not part of a book.</summary>
internal sealed class Catalogue
{
    public Catalogue(string folder, IReadOnlyDictionary<string, int>? startItems)
    {
        T Read<T>(string name) => Json.ReadFile<T>(Path.Combine(folder, name));

        Settings = Read<ServerSettings>("settings.json");
        Config = Read<MainConfig>("config.json");
        Shop = Read<ShopRules>("shop.json");
        Quests = Read<QuestRules>("quests.json");
        Calendar = Read<Calendar.Day[]>("calendar.json");
        Check();

        // TryAdd leaves a configured amount alone and otherwise gives the currency an entry of 0;
        // the argument's items then override both.
        Config.StartItems.TryAdd(Currency.Key, 0);
        Config.StartItems.TryAdd(Currency.Crystal, 0);
        foreach (var (item, count) in startItems ?? new Goods())
            Config.StartItems[item] = count;

        // Read again as raw JSON because MainConfig would lose the members it does not declare.
        var document = Read<JsonObject>("config.json");
        document[nameof(MainConfig.StartItems)] = JsonNode.Parse(Json.Write(Config.StartItems));
        ConfigText = Json.Write(document);
    }

    public ServerSettings Settings { get; }
    public MainConfig Config { get; }
    public ShopRules Shop { get; }
    public QuestRules Quests { get; }
    public Calendar.Day[] Calendar { get; }

    /// <summary>The main configuration as the game gets it, with the members the server has no use for.</summary>
    public string ConfigText { get; }

    private void Check()
    {
        Require(Config.Energy.RestoreDelayInSeconds > 0, "config.json: keys need a restore delay");
        Require(Calendar.Length > 0, "calendar.json: there is no day");
        Require(Calendar.All(day => day.Items.Keys.All(day.VipItems.ContainsKey)), "calendar.json: an item has no VIP amount");
        Require(AreUnique(Shop.Products.Select(product => product.Sku)), "shop.json: two products share a sku");
        Require(Shop.Offers.All(offer => Shop.FindProduct(offer.Sku) != null), "shop.json: an offer names an unknown product");
        Require(AreUnique(Quests.Daily.Select(quest => quest.Id)), "quests.json: two daily quests share an id");
        Require(AreUnique(Quests.Lasting.Select(quest => quest.Id)), "quests.json: two quests share an id");
        // Points count once per stage: a quest of 10 points and 3 stages adds 30 here.
        Require(Quests.Daily.Sum(quest => quest.Points * quest.Stages) >= Quests.DailyTotal.Points,
            "quests.json: the day's total cannot be reached");

        // The advert quest's first video is paid as the ladder's first row, so both rows must show the same reward.
        var (ladder, quest) = (Config.Ads.NewRewards.FirstOrDefault(), Config.Ads.DailyAds.FirstOrDefault());
        // An empty list gives null and passes. Only id and count are compared, so the delays may
        // differ.
        Require(ladder == null || quest == null || (ladder.Id, ladder.Count) == (quest.Id, quest.Count),
            "config.json: the first of DailyAds differs from the first of NewRewards");
    }

    private static bool AreUnique(IEnumerable<string> ids) => ids.CountBy(id => id).All(id => id.Value == 1);

    private static void Require(bool condition, string fault)
    {
        if (!condition)
            throw new InvalidDataException(fault);
    }
}
