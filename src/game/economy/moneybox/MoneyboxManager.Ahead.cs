namespace Amberlane.Game;

public sealed partial class MoneyboxManager : BaseManager;
