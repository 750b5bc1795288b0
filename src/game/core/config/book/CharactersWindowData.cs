namespace Amberlane.Game;

/// <summary>The entries of a book's characters window.</summary>
public sealed class CharactersWindowData : BaseData
{
    public CharactersWindowItemData[] ItemData = [];
}
