/*
 * Runs each special offer through three stages, held in the player's Offers by offer id: no entry
 * while it waits, an entry once its place is reached, and Bought when it is closed. Conditions
 * tells the game which places to report, Report starts the clock, and List shows what is started,
 * unbought and still in time. MarkBought and Paid both close an offer through Close. Entries are
 * kept after that, which is what stops an offer from starting twice.
 */
namespace Amberlane.Server;

/// <summary>Special offers: each starts once, at a place in a story, and runs until its time is up or it is bought.</summary>
internal sealed class Offers(Visit visit)
{
    private const string Condition = "cmdExecuted";

    private ShopRules.Offer[] All => visit.Catalogue.Shop.Offers;
    private Dictionary<int, State> Started => visit.Player.Offers;

    public object Conditions() => new
    {
        conditions = new Dictionary<string, object>
        {
            [Condition] = All.GroupBy(offer => offer.Place, offer => offer.Vertex)
                .ToDictionary(place => place.Key, Enumerable.ToArray),
        },
    };

    public void Report(string? type, string? place, string? vertex)
    {
        // Started offers are passed over, so two offers at the same place and vertex start one
        // after the other, on separate reports.
        var offer = All.FirstOrDefault(offer => offer.Place == place && offer.Vertex == vertex && !Started.ContainsKey(offer.Id));
        Ignored.Unless(type == Condition && offer != null, "no offer waits there");
        Started[offer.Id] = new State(visit.Now);
    }

    public object List(string? locale) => new
    {
        exclusives =
            from offer in All
            let state = Started.GetValueOrDefault(offer.Id)
            where state is { Bought: false } && !visit.HasWaited(offer.Duration, state.Since)
            select View(offer, state, locale),
    };

    /// <summary>Takes the offer off the list without waiting for the payment, which alone grants anything.</summary>
    public void MarkBought(int? id) => Ignored.Unless(id != null && Close(id.Value), "the offer is not open");

    public void Paid(string sku)
    {
        // One sku may belong to several offers, and all that are open close together. The result
        // is ignored because MarkBought may have closed the offer already.
        foreach (var offer in All.Where(offer => offer.Sku == sku))
            Close(offer.Id);
    }

    private bool Close(int id)
    {
        // False for an offer that never started or is already bought. Time is not checked, so an
        // offer that has run out can still be closed.
        if (Started.GetValueOrDefault(id) is not { Bought: false } state)
            return false;
        Started[id] = state with { Bought = true };
        return true;
    }

    private object View(ShopRules.Offer offer, State state, string? locale)
    {
        var localizedStrings = new { title = offer.Title.In(locale), description = offer.Description.In(locale) };
        var attributes = new { purchaseID = offer.Sku };
        var item = new { id = offer.Id, useCount = 0, totalCount = 1, attributes, localizedStrings };
        // The offer is shown as a group holding one item, both with the same id and texts.
        // Duration is in seconds, so 3600 becomes 3600000; the long factor keeps the product from
        // overflowing an int.
        return new
        {
            id = offer.Id,
            sinceStartedMillis = (long)(visit.Now - state.Since).TotalMilliseconds,
            durationMillis = offer.Duration * 1000L,
            offers = new[] { item },
            attributes = new { },
            localizedStrings,
        };
    }

    public sealed record State(DateTimeOffset Since, bool Bought = false);
}
