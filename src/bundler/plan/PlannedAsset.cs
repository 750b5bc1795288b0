using System.Security.Cryptography;
using System.Text;

namespace Amberlane.Bundler;

/// <summary>An asset that is yet to be made from its sources.</summary>
internal sealed record PlannedAsset(AssetKind Kind, string Name, IReadOnlyList<SourceFile> Sources, Converter Converter)
{
    public string? Atlas { get; init; }

    /// <summary>What no two assets of a bundle may share.</summary>
    public string Slot => $"{Kind} {Atlas} {Name}";

    public string Label => string.Join(", ", Sources.Select(source => source.Label));

    /// <summary>The same for any two assets that convert to the same bytes.</summary>
    public string Key { get; } = HashOf([Converter.Revision, .. Sources.Select(source => source.Extension + source.Digest)]);

    public static string HashOf(IEnumerable<string> lines) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', lines))), 0, 16);
}
