namespace Amberlane.Server;

/// <summary>The local store's record of what was bought.</summary>
internal sealed class Purchases(Database database)
{
    /// <summary>Gives the transaction id.</summary>
    public string Record(string sku, DateTimeOffset now)
    {
        var id = Guid.NewGuid().ToString();
        database.Execute("INSERT INTO purchases (id, sku, made) VALUES ($1, $2, $3)", id, sku, now.ToUnixTimeMilliseconds());
        return id;
    }

    public Purchase? Find(string id) => database
        .Query(row => new Purchase(id, row.GetString(0), DateTimeOffset.FromUnixTimeMilliseconds(row.GetInt64(1))),
            "SELECT sku, made FROM purchases WHERE id = $1", id)
        .SingleOrDefault();

    /// <summary>Gives false when the purchase was credited before, to anyone.</summary>
    public bool Claim(Purchase purchase, string userId) =>
        database.Execute("UPDATE purchases SET credited_to = $2 WHERE id = $1 AND credited_to IS NULL", purchase.Id, userId) > 0;

    public sealed record Purchase(string Id, string Sku, DateTimeOffset Made);
}
