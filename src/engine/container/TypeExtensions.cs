using System.Reflection;

namespace Amberlane.Engine;

internal static class TypeExtensions
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>The instance fields of a type and its bases, the bases' private ones included.</summary>
    public static IEnumerable<FieldInfo> AllFields(this Type type) =>
        type.BaseType == null ? [] : type.GetFields(Declared).Concat(type.BaseType.AllFields());
}
