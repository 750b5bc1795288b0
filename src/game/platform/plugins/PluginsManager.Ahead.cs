namespace Amberlane.Game;

public sealed partial class PluginsManager : BaseManager
{
    public Dictionary<string, string> PendingTransactions { get; } = [];
}
