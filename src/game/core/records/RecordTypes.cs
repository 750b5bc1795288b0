/*
 * Limits "$type" to concrete IRecord types of this assembly, matched without namespace when
 * reading and writing.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Amberlane.Game;

/// <summary>Resolves "$type" names to the game's own records and to nothing else, since documents come from outside.</summary>
public sealed class RecordTypes : ISerializationBinder
{
    /// <summary>
    /// Two records with one short name would make ToDictionary throw on first use. Nested types
    /// keep their outer name, as in "Outer+Inner".
    /// </summary>
    private static readonly Dictionary<string, Type> ByName = typeof(IRecord).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(IRecord)) && !type.IsAbstract)
        .ToDictionary(type => WithoutNamespace(type.FullName!));

    public Type BindToType(string? assemblyName, string typeName) =>
        ByName.GetValueOrDefault(WithoutNamespace(typeName))
        ?? throw new JsonSerializationException($"'{typeName}' is not a record type.");

    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
    {
        assemblyName = null;
        // Going through BindToType makes writing a non-record fail, instead of leaving an
        // unreadable name.
        typeName = WithoutNamespace(BindToType(null, serializedType.FullName!).FullName!);
    }

    private static string WithoutNamespace(string name) => name[(name.LastIndexOf('.') + 1)..];
}
