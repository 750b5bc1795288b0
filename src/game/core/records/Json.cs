using Newtonsoft.Json;

namespace Amberlane.Game;

/// <summary>The game's JSON conventions. On reading, a null member keeps the default of its field.</summary>
public static class Json
{
    private static readonly JsonSerializerSettings Plain = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
    };

    private static readonly JsonSerializerSettings Typed = new(Plain)
    {
        TypeNameHandling = TypeNameHandling.Auto,
        SerializationBinder = new RecordTypes(),
    };

    /// <summary>Compact, with nulls, enumerations as numbers and no type names.</summary>
    public static string Write(object? value) => JsonConvert.SerializeObject(value);

    public static T? Read<T>(string text) => JsonConvert.DeserializeObject<T>(text, Plain);

    /// <summary>Reads a configuration document, in which "$type" may choose a record type. An empty one is an error.</summary>
    public static T ReadDocument<T>(string? text) =>
        JsonConvert.DeserializeObject<T>(text ?? "", Typed)
        ?? throw new JsonSerializationException($"The {typeof(T).Name} document is empty.");

    /// <summary>Writes nulls, and type names where a value's type differs from the declared one.</summary>
    public static JsonSerializer CreateRecordSerializer() =>
        JsonSerializer.Create(new JsonSerializerSettings(Typed) { NullValueHandling = NullValueHandling.Include });
}
