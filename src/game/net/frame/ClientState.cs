namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>What all the requests of one running game share.</summary>
    private sealed class ClientState
    {
        /// <summary>The requests that met a bad answer during a repair, each as the action that sends it again.</summary>
        public readonly Queue<Action> PendingTasks = [];
        public bool BadResponseAlreadyHandled;

        /// <summary>Set for good by the settings gate: nothing more is sent.</summary>
        public bool Locked;
        public NetworkStatus Status;
        public long LastTimeStamp;
        public Enums.AppServerType ServerType;

        // Null while the addresses of the build apply.
        public string? Host;
        public string? CdnHost;

        public string UserId = "";
        public string Pass = "";
        public string Token = "";
        public string DeviceInfo = "";
        public string? Country;
        public string? OwnerId;
        public LinkCommitResolveMethod ResolveMethod;
        public long ServiceServerTimeSeconds;
        public long ServerTimeMillis;
    }
}
