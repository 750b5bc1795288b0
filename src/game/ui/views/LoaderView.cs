namespace Amberlane.Game;

/// <summary>The loading screen.</summary>
public sealed class LoaderView() : BaseView(Enums.SceneViewType.LoaderView)
{
    /// <summary>Makes one for each switch.</summary>
    public sealed class Factory : ViewFactory<LoaderView>;
}
