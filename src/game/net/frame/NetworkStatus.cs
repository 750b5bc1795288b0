namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>Whether the last attempt to reach a server was answered.</summary>
    public enum NetworkStatus
    {
        Up,
        Down,
    }
}
