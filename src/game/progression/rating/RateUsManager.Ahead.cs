namespace Amberlane.Game;

public sealed partial class RateUsManager : BaseManager;
