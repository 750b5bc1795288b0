namespace Amberlane.Game;

public sealed partial class GameManager : BaseManager;
