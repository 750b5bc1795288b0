namespace Amberlane.Game;

public sealed partial class ManageAccountWindow : AnimatedWindow;
