namespace Amberlane.Game.LockPickingMiniGameCmd;

public sealed partial class Lock
{
    /// <summary>The slots of one lock, and how far its key starts from the position that fits.</summary>
    public sealed class Data : IRecord
    {
        public bool[] Items = [];
        public int KeyOffset;
    }
}
