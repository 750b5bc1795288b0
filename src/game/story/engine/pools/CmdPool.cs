namespace Amberlane.Game;

/// <summary>The reusable copies of one command view. It grows when it is empty.</summary>
public sealed class CmdPool(Template template, Node parent, int initialSize)
{
    private readonly Pool<Component> _views =
        new(() => (Component)template.Instantiate<IPooledCmd>(parent, active: false), parent, initialSize);

    public IPooledCmd Spawn()
    {
        var view = (IPooledCmd)_views.Spawn();
        view.OnSpawned(this);
        return view;
    }

    public void Despawn(Component view)
    {
        ((IPooledCmd)view).OnDespawned();
        _views.Despawn(view);
    }

    /// <summary>Destroys the views that are not in use.</summary>
    public void Clear() => _views.Clear();
}
