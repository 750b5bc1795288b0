namespace Amberlane.Game;

public sealed partial class RewardManager : BaseManager;
