namespace Amberlane.Engine;

// Every lookup sees inactive nodes too. Those that search the tree go depth first and begin with the node itself.
public sealed partial class Node
{
    /// <summary>The node at a path of child names such as "Book/CMDs".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
        {
            node = node?._children.Find(child => child.Name == name);
        }

        return node;
    }

    public Node? FindByName(string name) => FindNode(node => node.Name == name);

    public Node? FindNode(Predicate<Node> match)
    {
        var found = match(this) ? this : null;
        for (var i = 0; found == null && i < _children.Count; i++)
        {
            found = _children[i].FindNode(match);
        }

        return found;
    }

    /// <summary>The node's own first component that is a <typeparamref name="T"/>.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>The node's own components that are a <typeparamref name="T"/>.</summary>
    public List<T> GetAll<T>() => [.. _components.OfType<T>()];

    /// <summary>The first <typeparamref name="T"/> on this node or below it.</summary>
    public T? Find<T>()
        where T : class => FindNode(static node => node.Get<T>() != null)?.Get<T>();

    /// <summary>Every <typeparamref name="T"/> on this node and below it.</summary>
    public List<T> FindAll<T>()
    {
        var found = new List<T>();
        Collect(found);
        return found;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? FindAbove<T>()
        where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    private void Collect<T>(List<T> found)
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in _children)
        {
            child.Collect(found);
        }
    }
}
