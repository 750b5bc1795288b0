namespace Amberlane.Game;

public sealed partial class BankManager : BaseManager;
