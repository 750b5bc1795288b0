namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>Which account's progress wins a link. The server gets the member's name.</summary>
    public enum LinkCommitResolveMethod
    {
        mine,
        theirs,
    }
}
