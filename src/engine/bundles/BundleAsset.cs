using System.Text.Json.Serialization;

namespace Amberlane.Engine;

/// <summary>One file of a bundle. <paramref name="Source"/> is what it was made from, for messages.</summary>
public sealed record BundleAsset(AssetKind Kind, string Name, string Source)
{
    /// <summary>The tag of a sprite's atlas.</summary>
    public string? Atlas { get; init; }

    public SpriteFrame? Frame { get; init; }

    [JsonIgnore]
    public byte[] Bytes { get; init; } = [];
}
