namespace Amberlane.Engine;

/// <summary>The tree of everything on the canvas, and the passes over its components.</summary>
public sealed class Scene
{
    private readonly List<Component> _unstarted = [];
    private readonly List<Component> _stepped = [];

    internal Scene(Runtime runtime)
    {
        Runtime = runtime;
        Root = Node.CreateRoot(this);
    }

    public static Scene Current => Runtime.Current.Scene;

    /// <summary>Covers the canvas. Later children are drawn over earlier ones.</summary>
    public Node Root { get; }

    internal Runtime Runtime { get; }

    /// <summary>Whether anything that might be seen has changed since the renderer last looked.</summary>
    internal bool IsChanged { get; set; } = true;

    /// <summary>Controls that have just gone out of view, and where they stood, for a twin that takes their place.</summary>
    internal List<Settling.Departure> Departures { get; } = [];

    /// <summary>The first node of that name, inactive ones included.</summary>
    public Node? FindByName(string name) => Root.FindByName(name);

    public Node? FindByTag(string tag) => Root.FindNode(node => node.Tag == tag);

    /// <summary>Brings every layout of the active tree up to date.</summary>
    public void ArrangeNow() => Root.ArrangeChanged();

    internal void Enlist(Component component, bool unstarted, bool stepped)
    {
        if (unstarted)
        {
            _unstarted.Add(component);
        }

        if (stepped && !component.IsEnlisted)
        {
            component.IsEnlisted = true;
            _stepped.Add(component);
        }
    }

    internal void StartNewComponents()
    {
        for (var i = 0; i < _unstarted.Count; i++)
        {
            _unstarted[i].StartOnce();
        }

        _unstarted.Clear();
    }

    internal void RunFrame() => Run(static component => component.RunFrame());

    internal void RunLateFrame()
    {
        StartNewComponents();
        Run(static component => component.RunLateFrame());
        _stepped.RemoveAll(static component => !(component.IsEnlisted = component.IsLive));
    }

    private void Run(Action<Component> pass)
    {
        for (int i = 0, count = _stepped.Count; i < count; i++)
        {
            Log.Guard(pass, _stepped[i]);
        }
    }
}
