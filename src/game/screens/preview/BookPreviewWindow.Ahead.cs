namespace Amberlane.Game;

public sealed partial class BookPreviewWindow : AnimatedWindow;
