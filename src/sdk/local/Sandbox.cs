using System.Text.Json;

namespace Amberlane.Sdk;

/// <summary>The stand-ins' line to the local server, which keeps what a real store or network would keep.</summary>
internal sealed class Sandbox
{
    private const float TimeoutSeconds = 10;

    public static Sandbox Current => Runtime.Current.Own<Sandbox>();

    public string Address { get; set; } = "";

    /// <summary>A POST of <paramref name="body"/>, or a GET when there is none.</summary>
    public Promise<T> Ask<T>(string route, object? body = null) => Http.Current
        .Send(new HttpCall($"{Address}/sandbox/{route}")
        {
            Method = body == null ? "GET" : "POST",
            Body = body == null ? null : JsonSerializer.Serialize(body),
            TimeoutSeconds = TimeoutSeconds,
        })
        .Map(answer => JsonSerializer.Deserialize<T>(answer.Text, JsonSerializerOptions.Web)
            ?? throw new JsonException("The answer is empty."));
}
