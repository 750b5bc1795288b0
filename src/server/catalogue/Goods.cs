namespace Amberlane.Server;

/// <summary>Amounts by item id. The order matters: the game shows the first entry.</summary>
internal sealed class Goods : OrderedDictionary<string, int>;
