namespace Amberlane.Game;

/// <summary>A look item that was paid for at a vertex of the story.</summary>
public sealed class PaidBookItem : IRecord
{
    public string ChapterId = null!;
    public string VertexName = null!;
    public string ItemId = null!;
    public Enums.SelectableItemType ItemType;
}
