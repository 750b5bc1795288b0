namespace Amberlane.Game;

public sealed partial class SoundManager : BaseManager;
