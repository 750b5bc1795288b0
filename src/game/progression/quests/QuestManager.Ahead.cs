namespace Amberlane.Game;

public sealed partial class QuestManager : BaseManager;
