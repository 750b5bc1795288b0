namespace Amberlane.Engine;

public sealed partial class Node
{
    internal (NodePlan Plan, TemplateInstance Instance)? Origin { get; set; }

    /// <summary>
    /// Makes this part of a template again, as it was written there. References within the part lead into the copy;
    /// those that lead out of it lead where the original's do.
    /// </summary>
    public Node Copy(Node? parent, bool active = true)
    {
        var (plan, instance) = Origin ?? throw new InvalidOperationException($"{Path} does not come from a template.");
        return new TemplateInstance(instance).Build(plan, parent, active);
    }
}
