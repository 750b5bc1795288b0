/*
 * Builds one copy of a plan in two passes. Furnish creates the nodes and components and records
 * which plan each came from; Bind then applies the values, so a reference may point to something
 * further down the tree.
 */
namespace Amberlane.Engine;

/// <summary>One copy of a template, or of a part of another copy.</summary>
internal sealed class TemplateInstance(TemplateInstance? original = null)
{
    private readonly Dictionary<NodePlan, Node> _nodes = [];
    private readonly OrderedDictionary<ObjectPlan, Component> _components = [];

    /// <summary>
    /// A plan outside the part being copied isn't in this dictionary, so the search goes on in the
    /// instance that the part came from.
    /// </summary>
    public Node NodeOf(NodePlan plan) => _nodes.GetValueOrDefault(plan) ?? original!.NodeOf(plan);

    public Component ComponentOf(ObjectPlan plan) => _components.GetValueOrDefault(plan) ?? original!.ComponentOf(plan);

    public Node Build(NodePlan plan, Node? parent, bool? active)
    {
        // Inactive until everything is bound, so that no hook meets a missing reference.
        var root = new Node(plan.Name, parent, active: false);
        try
        {
            Furnish(root, plan);
            Bind();
        }
        catch
        {
            // A failed build takes its half-made tree with it, and the caller still gets the
            // error.
            root.Destroy();
            throw;
        }

        root.Active = active ?? plan.Active;
        return root;
    }

    private void Furnish(Node node, NodePlan plan)
    {
        _nodes.Add(plan, node);
        node.Origin = (plan, this);
        node.Tag = plan.Tag;
        plan.Box.Apply(node);
        foreach (var component in plan.Components)
        {
            _components.Add(component, node.Add((Component)Activator.CreateInstance(component.Type)!));
        }

        foreach (var child in plan.Children)
        {
            Furnish(new Node(child.Name, node, child.Active), child);
        }
    }

    private void Bind()
    {
        var services = Runtime.Current.Services;
        foreach (var (plan, component) in _components)
        {
            // Values are applied in order of creation, a node's components before those of its
            // children, and injection follows a component's own values.
            plan.Apply(component, this);
            if (services.IsBuilt)
            {
                services.Inject(component);
            }
        }

        // Container.InjectTree does the rest, once there are services to inject.
        if (services.IsBinding)
        {
            return;
        }

        // A loop of its own, so that OnBound finds the values of the copy's other components
        // already set.
        foreach (var component in _components.Values)
        {
            component.OnBound();
        }
    }
}
