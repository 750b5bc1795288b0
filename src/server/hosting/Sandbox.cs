using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Amberlane.Server;

/// <summary>The back ends of the local store, social network and offerwall, which the server checks claims against.</summary>
internal sealed class Sandbox(World world)
{
    public void Map(IEndpointRouteBuilder web)
    {
        web.MapGet("/sandbox/products", http => http.Reply(Json.Write(PriceList(world.Catalogue.Shop))));
        web.MapPost("/sandbox/quote", http => Handle(http, Quote));
        web.MapPost("/sandbox/purchase", http => Handle(http, RecordPurchase));
        web.MapPost("/sandbox/social", http => Handle(http, IssueIdentity));
        web.MapPost("/sandbox/offerwall", http => Handle(http, CompleteOffer));
    }

    private static object PriceList(ShopRules shop) => shop.Products.Select(product =>
        new { sku = product.Sku, priceMicros = (long)(product.Price * 1_000_000), currency = shop.Currency });

    /// <summary>
    /// The multiplier that a purchase made now would be credited with, and the items it would credit, so that the store
    /// names what it grants.
    /// </summary>
    private object? Quote(Request request) => world.Catalogue.Shop.FindProduct(request.Sku) is { } product
        ? Answer(QuoteOf(product, request.UserId))
        : null;

    /// <summary>
    /// A purchase whose sheet named another multiplier than the one that now runs is not made: the answer is the quote as
    /// it stands, for the sheet to name before the player confirms again. Without a multiplier it is made as it stands.
    /// </summary>
    private object? RecordPurchase(Request request)
    {
        if (world.Catalogue.Shop.FindProduct(request.Sku) is not { } product)
            return null;
        var quote = QuoteOf(product, request.UserId);
        if (request.Multiplier is { } named && named != quote.Multiplier)
            return Answer(quote);
        return new { transactionId = new Purchases(world.Database).Record(product.Sku, world.Now) };
    }

    private Quoted QuoteOf(ShopRules.Product product, string? userId)
    {
        var multiplier = world.FindVisit(userId) is { } visit ? new Payments(visit).MultiplierNow(product) : 1;
        return new Quoted(multiplier, product.Drop.ToDictionary(entry => entry.Key, entry => entry.Value * multiplier));
    }

    private static object Answer(Quoted quote) => new { multiplier = quote.Multiplier, drop = quote.Drop };

    private object? IssueIdentity(Request request)
    {
        if (request.Name is not { Length: > 0 and <= 100 } name)
            return null;
        var (socialId, accessToken) = new SocialIdentities(world.Database).Issue(name);
        return new { socialId, accessToken };
    }

    private object? CompleteOffer(Request request)
    {
        if (world.FindVisit(request.UserId) is not { } visit)
            return null;
        var completed = visit.Incomes.CompleteOffer();
        visit.Save();
        return new { completed };
    }

    private async Task Handle(HttpContext http, Func<Request, object?> handler)
    {
        var request = Json.TryRead<Request>(await http.ReadBody());
        var answer = request == null ? null : world.Database.Transact(() => handler(request));
        if (answer == null)
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
        else
            await http.Reply(Json.Write(answer));
    }

    private sealed record Request(string? Sku = null, string? Name = null, string? UserId = null, int? Multiplier = null);

    private sealed record Quoted(int Multiplier, Dictionary<string, int> Drop);
}
