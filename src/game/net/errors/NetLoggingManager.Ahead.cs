namespace Amberlane.Game;

public sealed partial class NetLoggingManager : BaseManager;
