namespace Amberlane.Game;

public sealed partial class DressingRoomWindow : AnimatedWindow;
