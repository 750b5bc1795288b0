namespace Amberlane.Game;

public sealed partial class SceneViewManager : BaseManager
{
    public Enums.SceneViewType CurrentViewType => Enums.SceneViewType.LoaderView;
}
