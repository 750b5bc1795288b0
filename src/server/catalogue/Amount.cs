namespace Amberlane.Server;

/// <summary>So many of a currency, a reputation or a story item.</summary>
internal record Amount(string Id = "", int Count = 0)
{
    /// <summary>Whether it is charged when it stands as a cost.</summary>
    internal bool IsPrice => Count > 0 && Currency.Is(Id);
}
