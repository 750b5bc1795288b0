namespace Amberlane.Engine;

/// <summary>Reusable copies of one view, resting inactive under a node. It grows when it is empty.</summary>
public class Pool<T>
    where T : Component
{
    private readonly Stack<T> _resting = new();
    private readonly Func<T> _make;
    private readonly Node _parent;

    /// <param name="make">Makes one inactive copy under <paramref name="parent"/>.</param>
    public Pool(Func<T> make, Node parent, int initialSize = 0)
    {
        _make = make;
        _parent = parent;
        for (var i = 0; i < initialSize; i++)
        {
            _resting.Push(make());
        }
    }

    public int RestingCount => _resting.Count;

    /// <summary>Takes a copy out and activates it.</summary>
    public T Spawn()
    {
        var item = _resting.Count > 0 ? _resting.Pop() : _make();
        item.Node.Active = true;
        return item;
    }

    /// <summary>Deactivates a copy and takes it back; one that is already back is left alone.</summary>
    public void Despawn(T item)
    {
        if (item.IsDestroyed || _resting.Contains(item))
        {
            return;
        }

        item.Node.Active = false;
        item.Node.SetParent(_parent);
        _resting.Push(item);
    }

    /// <summary>Destroys the resting copies.</summary>
    public void Clear()
    {
        while (_resting.TryPop(out var item))
        {
            item.Node.Destroy();
        }
    }
}
