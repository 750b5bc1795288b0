/*
 * Gathers the members of all signed requests in one type, which Envelope.ReadPayload fills and the
 * routes pick from. Everything is nullable, so a feature must cope with null for whatever it is
 * handed.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Amberlane.Server;

/// <summary>The members that requests carry. Each request uses a few, and any may be missing.</summary>
internal sealed record Payload
{
    public string? Pass { get; init; }
    public string? Locale { get; init; }

    public string? OwnerId { get; init; }
    /// <summary>
    /// The entries may be null as well as the array.
    /// </summary>
    public string?[]? BucketIds { get; init; }
    public Bucket?[]? Buckets { get; init; }
    public string? SocialId { get; init; }
    public LinkParams? Params { get; init; }
    public string? ResolveMethod { get; init; }

    public string? BookId { get; init; }
    public string? ChapterId { get; init; }
    public string? CharacterId { get; init; }
    public string? TypeId { get; init; }
    public string? CmdId { get; init; }
    /// <summary>
    /// Being nullable, it keeps a missing option apart from option 0.
    /// </summary>
    public int? OptionId { get; init; }

    /// <summary>Left unread here, so that one bad entry does not cost the rest of a batch.</summary>
    public JsonElement[]? Cmds { get; init; }
    /// <summary>
    /// The values stay raw JSON, so one of an unexpected shape does not make the whole payload
    /// unreadable.
    /// </summary>
    public Dictionary<string, JsonElement>? Currents { get; init; }
    public SyncedBook?[]? BookProgresses { get; init; }

    public string? Quest { get; init; }
    public string? Type { get; init; }
    public string? Key { get; init; }
    public string? Value { get; init; }
    public string? PaymentId { get; init; }
    public int? OfferId { get; init; }
    public string? DayPassId { get; init; }
    public string?[]? IncomeIds { get; init; }

    /// <summary>
    /// The attribute gives the name used on the wire, which differs from the property's; renaming
    /// the property is harmless, changing the attribute is not.
    /// </summary>
    [JsonPropertyName("newcnt")] public int? LadderRow { get; init; }
    [JsonPropertyName("daily_ads")] public int? QuestStep { get; init; }
    [JsonPropertyName("bank_0_4_7")] public string? BankSlot { get; init; }
    [JsonPropertyName("book")] public string? FinishedChapter { get; init; }
    [JsonPropertyName("moneykeeper")] public int? MoneyboxFill { get; init; }

    /// <summary>
    /// The defaults matter: the JSON options reject a missing constructor parameter that has none,
    /// and the whole payload would then read as empty.
    /// </summary>
    public sealed record Bucket(string? Id = null, string? Data = null);

    public sealed record LinkParams(string? AccessToken = null);
}
