using System.Text.Json;

namespace Amberlane.Server;

/// <summary>The body of every POST request of the game.</summary>
internal sealed record Envelope
{
    public required string AppId { get; init; }

    /// <summary>Part of the signed text. It restarts with the game, so it says nothing about freshness.</summary>
    public required long Time { get; init; }

    public string? UserId { get; init; }
    public string? Signature { get; init; }
    public JsonElement Payload { get; init; }

    /// <summary>An error report, which travels beside the payload rather than in it.</summary>
    public string? Log { get; init; }

    /// <summary>An unreadable payload counts as empty: it names nothing, so the request is ignored, not repeated.</summary>
    public Payload ReadPayload() => Json.TryRead<Payload>(Payload) ?? new Payload();
}
