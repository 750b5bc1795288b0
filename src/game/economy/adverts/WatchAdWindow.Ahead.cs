namespace Amberlane.Game;

public sealed partial class WatchAdWindow : AnimatedWindow;
