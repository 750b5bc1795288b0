namespace Amberlane.Game;

public sealed partial class UIChapterEnd : AnimatedWindow;
