namespace Amberlane.Game;

/// <summary>How many of an item the player must own to unlock a chapter or an option.</summary>
public sealed class ItemCountToEnableData : BaseData
{
    public int Count;
}
