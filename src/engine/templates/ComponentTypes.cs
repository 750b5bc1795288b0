using System.Reflection;

namespace Amberlane.Engine;

/// <summary>The closed list of components that a template may name: the engine's, and those of the assemblies added.</summary>
public sealed class ComponentTypes
{
    private readonly Dictionary<string, Type> _types = [];

    public ComponentTypes() => Add(typeof(Component).Assembly);

    public static ComponentTypes Current => Runtime.Current.Own<ComponentTypes>();

    public void Add(Assembly assembly)
    {
        foreach (var type in assembly.GetExportedTypes())
        {
            if (type is { IsAbstract: false, IsGenericType: false } && type.IsSubclassOf(typeof(Component)))
            {
                _types[type.Name] = type;
            }
        }
    }

    internal Type? Find(string name) => _types.GetValueOrDefault(name);
}
