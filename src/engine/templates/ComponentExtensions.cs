namespace Amberlane.Engine;

/// <summary>Copying by component, as lists do with the one inactive row that their template holds.</summary>
public static class ComponentExtensions
{
    /// <inheritdoc cref="Node.Copy"/>
    public static T Copy<T>(this T component, Node? parent, bool active = true)
        where T : Component => component.Node.Copy(parent, active).Require<T>();
}
