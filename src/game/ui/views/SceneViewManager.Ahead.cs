namespace Amberlane.Game;

public sealed partial class SceneViewManager : BaseManager;
