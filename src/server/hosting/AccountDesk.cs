namespace Amberlane.Server;

/// <summary>Reads and adjusts accounts from inside the server's process, for tests and tools.</summary>
public sealed class AccountDesk
{
    private readonly World _world;

    internal AccountDesk(World world) => _world = world;

    /// <summary>All accounts, oldest first.</summary>
    public IReadOnlyList<string> Ids => _world.Database.Transact(_world.Players.Ids);

    public string Newest => Ids is [.., var id] ? id : throw new InvalidOperationException("No account is registered yet.");

    /// <summary>The amount of a currency or a reputation.</summary>
    public int GetBalance(string userId, string item) => Visit(userId, visit => visit.Wallet.Count(item));

    public void SetBalance(string userId, string item, int amount) => Change(userId, visit => visit.Wallet.Set(item, amount));

    public void GrantVip(string userId, TimeSpan time) => Change(userId, visit => visit.Wallet.ExtendVip(time));

    /// <summary>What the account has paid for in stories: a paid choice, or a draw after the first, as a path.</summary>
    public IReadOnlyList<string> Purchases(string userId) => Visit(userId, visit => visit.Player.Books
        .SelectMany(book => book.Value.Chapters.Select(chapter => (Path: $"{book.Key}/{chapter.Key}", Record: chapter.Value)))
        .SelectMany(chapter => chapter.Record.PaidOptions
            .SelectMany(type => type.Value.Where(vertex => vertex.Value != 0).Select(vertex => $"{chapter.Path}/{type.Key}/{vertex.Key}"))
            .Concat(chapter.Record.Draws.Where(draws => draws.Value.Count > 1).Select(draws => $"{chapter.Path}/draws/{draws.Key}")))
        .ToList());

    private void Change(string userId, Action<Visit> change) => Visit(userId, visit =>
    {
        change(visit);
        visit.Save();
        return true;
    });

    private T Visit<T>(string userId, Func<Visit, T> work) => _world.Database.Transact(() =>
        work(_world.FindVisit(userId) ?? throw new ArgumentException($"There is no account '{userId}'.", nameof(userId))));
}
