namespace Amberlane.Game;

public sealed partial class ResetWindow : AnimatedWindow;
