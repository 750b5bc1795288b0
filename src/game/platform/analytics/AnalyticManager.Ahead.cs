namespace Amberlane.Game;

public sealed partial class AnalyticManager : BaseManager;
