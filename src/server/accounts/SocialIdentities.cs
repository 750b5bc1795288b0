using System.Security.Cryptography;
using System.Text;

namespace Amberlane.Server;

/// <summary>The identities of the local social network, their access tokens, and the account each is linked to.</summary>
internal sealed class SocialIdentities(Database database)
{
    /// <summary>The same name always gives the same identity, with a new token.</summary>
    public (string SocialId, string AccessToken) Issue(string name)
    {
        database.Execute("INSERT OR IGNORE INTO identities (id, name) VALUES ($1, $2)", Guid.NewGuid().ToString("N"), name);
        var id = database.Text("SELECT id FROM identities WHERE name = $1", name)!;
        var token = RandomNumberGenerator.GetHexString(48, lowercase: true);
        database.Execute("INSERT INTO access_tokens VALUES ($1, $2)", Hash(token), id);
        return (id, token);
    }

    public bool Accepts(string socialId, string accessToken) =>
        database.Text("SELECT identity FROM access_tokens WHERE hash = $1", Hash(accessToken)) == socialId;

    public string? OwnerOf(string socialId) => database.Text("SELECT owner FROM identities WHERE id = $1", socialId);

    public void SetOwner(string socialId, string userId) =>
        database.Execute("UPDATE identities SET owner = $2 WHERE id = $1", socialId, userId);

    private static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
