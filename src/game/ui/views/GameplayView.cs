namespace Amberlane.Game;

/// <summary>The reading screen.</summary>
public sealed class GameplayView() : BaseView(Enums.SceneViewType.GameplayView)
{
    /// <summary>Makes one for each switch.</summary>
    public sealed class Factory : ViewFactory<GameplayView>;
}
