namespace Amberlane.Server;

/// <summary>A book's data.json, as far as it charges, gates or grants anything.</summary>
internal sealed record BookConfig
{
    public CharactersWindow? CharactersWindowData { get; init; }
    public Reputation[]? Reputations { get; init; }
    public ChapterCommands[]? Cmds { get; init; }

    public sealed record CharactersWindow(Acquaintance[]? ItemData = null);

    public sealed record Acquaintance(string CharacterId, Amount? Reward = null);

    public sealed record Reputation(string Id, string? Alias = null, int AliasCount = 0, int MinValue = 0);
}
