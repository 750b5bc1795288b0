using System.Collections.Concurrent;
using System.Reflection;

namespace Amberlane.Engine;

/// <summary>A field or property that a template can set.</summary>
internal sealed record Member(string Name, Type Type, Action<object, object?> Set, FieldInfo? Required)
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, Member>> Known = new();

    /// <summary>The type of the items when the member is an array or a list.</summary>
    public Type? ItemType => Values.ItemType(Type);

    /// <summary>By name, in any letter case. A bound field hides the property that it stands behind.</summary>
    public static Dictionary<string, Member> Of(Type type) => Known.GetOrAdd(type, Discover);

    private static Dictionary<string, Member> Discover(Type type)
    {
        var members = new Dictionary<string, Member>(StringComparer.OrdinalIgnoreCase);
        var nullability = new NullabilityInfoContext();
        foreach (var field in type.AllFields())
        {
            var bound = field.IsDefined(typeof(BoundAttribute));
            if (bound || field.IsPublic)
            {
                var name = field.Name.TrimStart('_');
                var required = bound && !field.FieldType.IsValueType && nullability.Create(field).ReadState == NullabilityState.NotNull;
                members.TryAdd(name, new Member(name, field.FieldType, field.SetValue, required ? field : null));
            }
        }

        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.SetMethod?.IsPublic == true && property.GetIndexParameters().Length == 0)
            {
                members.TryAdd(property.Name, new Member(property.Name, property.PropertyType, property.SetValue, null));
            }
        }

        return members;
    }
}
