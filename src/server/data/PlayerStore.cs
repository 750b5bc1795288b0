namespace Amberlane.Server;

/// <summary>The accounts table: a password hash and one JSON document for each player.</summary>
internal sealed class PlayerStore(Database database)
{
    public List<string> Ids() => database.Query(row => row.GetString(0), "SELECT id FROM accounts ORDER BY rowid");

    public string? PasswordHash(string id) => database.Text("SELECT password_hash FROM accounts WHERE id = $1", id);

    public void Add(string id, string passwordHash, Player player) =>
        database.Execute("INSERT INTO accounts VALUES ($1, $2, $3)", id, passwordHash, Json.Write(player));

    public Player? Load(string id) =>
        database.Text("SELECT player FROM accounts WHERE id = $1", id) is { } text ? Json.Read<Player>(text) : null;

    // Most requests change nothing; the comparison spares them the write to disk.
    public void Save(string id, Player player) =>
        database.Execute("UPDATE accounts SET player = $2 WHERE id = $1 AND player <> $2", id, Json.Write(player));
}
