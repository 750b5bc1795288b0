namespace Amberlane.Game;

public sealed partial class EndChapterBonusManager : BaseManager;
