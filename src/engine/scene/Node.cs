namespace Amberlane.Engine;

/// <summary>A named rectangle in the scene tree that carries components.</summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _active;

    /// <summary>Makes a node that fills <paramref name="parent"/>; without a parent it is not in the scene.</summary>
    public Node(string name, Node? parent = null, bool active = true)
        : this(parent?.Scene ?? Scene.Current, name, active) => SetParent(parent);

    private Node(Scene scene, string name, bool active)
    {
        Scene = scene;
        Name = name;
        _active = active;
    }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Scene Scene { get; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    public bool IsDestroyed { get; private set; }

    /// <summary>The node's own flag.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active != value && !IsDestroyed)
            {
                _active = value;
                Parent?.InvalidateLayout();
                RefreshActivity();
            }
        }
    }

    /// <summary>Whether the node is in the scene and it and all its ancestors are active.</summary>
    public bool ActiveInTree { get; private set; }

    /// <summary>How many times the node has become active in the tree: a change means it was hidden and shown since.</summary>
    internal int Showings { get; private set; }

    /// <summary>The place among the siblings; a higher one is drawn later.</summary>
    public int Index
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is { } parent && Math.Clamp(value, 0, parent._children.Count - 1) is var index && index != Index)
            {
                parent._children.Remove(this);
                parent._children.Insert(index, this);
                parent.InvalidateLayout();
                InvalidateGraphics();
            }
        }
    }

    /// <summary>The names from below the root down to this node, for messages.</summary>
    public string Path => Parent?.Parent == null ? Name : $"{Parent.Path}/{Name}";

    public void MoveToFront() => Index = int.MaxValue;

    public void MoveToBack() => Index = 0;

    /// <summary>Moves the node in front of the children of <paramref name="parent"/>.</summary>
    public void SetParent(Node? parent, bool keepWorldPosition = false)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{Path} cannot be moved into itself.");
        }

        var position = keepWorldPosition ? WorldPosition : default;
        Parent?._children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = parent;
        parent?._children.Add(this);
        parent?.InvalidateLayout();
        RefreshRect();
        if (keepWorldPosition)
        {
            WorldPosition = position;
        }

        InvalidateGraphics();
        RefreshActivity();
    }

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public T Add<T>(T component)
        where T : Component
    {
        component.Node = this;
        _components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>Takes the node and everything below it out of the game, at once and for good.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        Active = false;
        SetParent(null);
        MarkDestroyed();
    }

    public void DestroyChildren()
    {
        while (_children.Count > 0)
        {
            _children[^1].Destroy();
        }
    }

    public override string ToString() => Name;

    internal static Node CreateRoot(Scene scene) =>
        new(scene, "Root", true) { ActiveInTree = true, Pivot = Vector2.Zero, SizeDelta = Screen.Size };

    private void RefreshActivity()
    {
        var active = _active && (Parent?.ActiveInTree ?? this == Scene.Root);
        if (active == ActiveInTree)
        {
            return;
        }

        // All flags first, so that a hook sees the whole tree as it now is. Hooks may change the tree, hence the list.
        var affected = new List<Component>();
        SpreadActivity(active, affected);
        Scene.IsChanged = true;
        affected.ForEach(static component => component.Refresh());
    }

    private void SpreadActivity(bool active, List<Component> affected)
    {
        ActiveInTree = active;
        Showings += active ? 1 : 0;
        affected.AddRange(_components);
        foreach (var child in _children)
        {
            if (child._active)
            {
                child.SpreadActivity(active, affected);
            }
        }
    }

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        foreach (var component in _components.ToArray())
        {
            component.Destroy();
        }

        foreach (var child in _children.ToArray())
        {
            child.MarkDestroyed();
        }
    }

    private void InvalidateGraphics()
    {
        if (ActiveInTree)
        {
            FindAll<Graphic>().ForEach(static graphic => graphic.Invalidate());
        }
    }
}
