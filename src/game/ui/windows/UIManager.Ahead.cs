namespace Amberlane.Game;

public sealed partial class UIManager : BaseManager;
