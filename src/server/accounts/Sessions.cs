using System.Security.Cryptography;
using System.Text;

namespace Amberlane.Server;

/// <summary>Tokens, the signatures made with them, and the answers kept for requests that may be sent again.</summary>
internal sealed class Sessions(Database database, byte[] key)
{
    /// <summary>Logins can overlap, so a new token does not end the ones just before it.</summary>
    private const int KeptPerAccount = 8;

    /// <summary>
    /// The game sends a request again byte for byte only from its attempt loop: 5 s (3 s for a payment or an advert)
    /// after an attempt that failed or had no answer within 8 s. One game has only a few changes under way at a time, so
    /// a session's later changes cannot crowd out one of its own that is still being repeated.
    /// </summary>
    private const int AnswersPerSession = 32;

    /// <summary>Gives the new session's token.</summary>
    public string Open(string userId)
    {
        var nonce = RandomNumberGenerator.GetHexString(32);
        database.Execute("INSERT INTO sessions (account, nonce) VALUES ($1, $2)", userId, nonce);

        // A session's answers go with it: requests signed with its token can no longer be replayed.
        database.Execute(
            "DELETE FROM sessions WHERE id IN (SELECT id FROM sessions WHERE account = $1 ORDER BY id DESC LIMIT -1 OFFSET $2)",
            userId, KeptPerAccount);
        return Token(nonce);
    }

    /// <summary>Gives the session whose token signed the envelope.</summary>
    public long Verify(Envelope envelope)
    {
        var sessions = database.Query(row => (Id: row.GetInt64(0), Nonce: row.GetString(1)),
            "SELECT id, nonce FROM sessions WHERE account = $1 ORDER BY id DESC", envelope.UserId ?? "");
        if (sessions.Count == 0 || string.IsNullOrEmpty(envelope.Signature))
            throw new Refusal(ResultCode.SessionNotFound, "no session");

        var given = Encoding.UTF8.GetBytes(envelope.Signature);
        foreach (var (id, nonce) in sessions)
        {
            var signed = Encoding.UTF8.GetBytes(FormattableString.Invariant($"{envelope.UserId}{envelope.Time}{Token(nonce)}"));
            var expected = Encoding.UTF8.GetBytes(Convert.ToHexStringLower(MD5.HashData(signed)));
            if (CryptographicOperations.FixedTimeEquals(given, expected))
                return id;
        }

        throw new Refusal(ResultCode.AuthenticationFailed, "bad signature");
    }

    public string? FindAnswer(long session, string request) =>
        database.Text("SELECT answer FROM answers WHERE session = $1 AND request = $2", session, request);

    /// <summary>Keeps the answer beside the session's latest ones, and forgets those before them.</summary>
    public void KeepAnswer(long session, string request, string answer)
    {
        database.Execute("INSERT INTO answers VALUES ($1, $2, $3)", session, request, answer);

        // SQLite gives a new row a rowid above all others', and nothing here vacuums the file, which could renumber them.
        database.Execute(
            """
            DELETE FROM answers WHERE session = $1
                AND rowid NOT IN (SELECT rowid FROM answers WHERE session = $1 ORDER BY rowid DESC LIMIT $2)
            """,
            session, AnswersPerSession);
    }

    // Checking a signature takes the token itself, so it cannot be stored as a hash. Deriving it keeps it out of the database.
    private string Token(string nonce) => Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(nonce)));
}
