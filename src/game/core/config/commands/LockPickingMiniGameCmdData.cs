namespace Amberlane.Game;

/// <summary>The locks and rules of one lock-picking game.</summary>
public sealed class LockPickingMiniGameCmdData : VertexData
{
    public float KeyRotatingInterval;
    public int MaxFailCount;
    public bool NeedToRotate;
    public LockPickingMiniGameCmd.Lock.Data[] SquareDatas = [];
}
