/*
 * Keeps one set of serializer options for the server's JSON, so that requests, answers and files
 * follow the same rules. Read and ReadFile throw on bad input, while the TryRead methods pass
 * through Try and give null instead.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Amberlane.Server;

/// <summary>The server's JSON: members are written exactly as named, and read without regard to case.</summary>
internal static class Json
{
    /// <summary>
    /// A number may arrive as a string, such as "5" for an int. A null for a non-nullable member,
    /// or a missing constructor parameter without a default, raises a JsonException.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) ?? throw new JsonException("The document is empty.");

    public static T ReadFile<T>(string path)
    {
        try
        {
            return Read<T>(File.ReadAllText(path));
        }
        catch (JsonException error)
        {
            // LineNumber counts from zero, so one is added to match what an editor shows.
            throw new InvalidDataException($"{path}:{error.LineNumber + 1}: {error.Message}", error);
        }
    }

    public static T? TryRead<T>(byte[] bytes) where T : class => Try(() => JsonSerializer.Deserialize<T>(bytes, Options));

    /// <summary>
    /// An element that was never set has the kind Undefined, and deserializing it would throw
    /// something other than the JsonException that Try catches.
    /// </summary>
    public static T? TryRead<T>(JsonElement element) where T : class =>
        element.ValueKind == JsonValueKind.Object ? Try(() => element.Deserialize<T>(Options)) : null;

    private static T? Try<T>(Func<T?> read) where T : class
    {
        try
        {
            return read();
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
