namespace Amberlane.Game;

public sealed partial class DayPassManager : BaseManager;
