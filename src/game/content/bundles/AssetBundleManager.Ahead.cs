namespace Amberlane.Game;

public sealed partial class AssetBundleManager : BaseManager;
