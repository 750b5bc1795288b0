namespace Amberlane.Game;

/// <summary>Makes injected views of one kind.</summary>
public abstract class ViewFactory<TView>
    where TView : BaseView
{
    [Inject] private Container _container = null!;

    public TView Create() => _container.Create<TView>();
}
