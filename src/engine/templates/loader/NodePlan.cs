namespace Amberlane.Engine;

/// <summary>One node of a template, with its styles and includes worked in.</summary>
internal sealed class NodePlan
{
    public string Name { get; set; } = "";

    public string Tag { get; set; } = "";

    public bool Active { get; set; } = true;

    public Box Box { get; set; } = null!;

    public List<ObjectPlan> Components { get; } = [];

    public List<NodePlan> Children { get; } = [];

    /// <summary>The scopes of the pieces and styles that this node stands for.</summary>
    public List<Scope> InnerScopes { get; } = [];

    public void Link()
    {
        Components.ForEach(component => component.Link());
        Children.ForEach(child => child.Link());
    }
}
