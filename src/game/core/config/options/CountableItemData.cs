namespace Amberlane.Game;

/// <summary>A number of one item.</summary>
public sealed class CountableItemData : IRecord
{
    public string Id = null!;
    public int Count;
}
