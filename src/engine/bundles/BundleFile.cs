using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Amberlane.Engine;

/// <summary>A bundle as it is stored: a zip of its assets and an index of them. Any thread may read or write one.</summary>
public sealed record BundleFile(string Name, IReadOnlyList<string> Atlases, IReadOnlyList<BundleAsset> Assets)
{
    private const string IndexEntry = "index.json";
    private const long MaxUnpackedBytes = 512 << 20;

    // A fixed date makes the same assets give the same bytes.
    private static readonly DateTimeOffset EntryDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private static readonly JsonSerializerOptions Json = new()
    {
        Converters = { new JsonStringEnumConverter() },
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    /// <summary>Whether the name can stand for a file without leading into another folder.</summary>
    public static bool IsPlainName(string name) => name is not ("" or "." or "..") && name.IndexOfAny(['/', '\\', ':', '\0']) < 0;

    /// <summary>Reads and checks all of it, so that damage shows here and not when some asset is first needed.</summary>
    /// <exception cref="ContentException">The bytes are not a sound bundle.</exception>
    public static BundleFile Read(byte[] bytes, string file)
    {
        try
        {
            using var zip = new ZipArchive(new MemoryStream(bytes), ZipArchiveMode.Read);
            if (zip.Entries.FirstOrDefault(entry => !entry.FullName.Split('/').All(IsPlainName)) is { } stray)
            {
                throw new InvalidDataException($"The entry \"{stray.FullName}\" leads out of its folder.");
            }

            if (zip.Entries.Sum(entry => (double)entry.Length) > MaxUnpackedBytes)
            {
                throw new InvalidDataException("It unpacks to too much.");
            }

            var index = JsonSerializer.Deserialize<Index>(Unpack(zip, IndexEntry, zip.Comment), Json)
                ?? throw new InvalidDataException("The index is empty.");
            return new BundleFile(index.Name, index.Atlases, [.. index.Entries.Select(entry => Unpack(zip, entry))]);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or JsonException or NotSupportedException)
        {
            throw new ContentException(file, $"not a readable bundle. {error.Message}", error);
        }
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create))
        {
            var entries = Assets.Select(asset => new Entry(PathOf(asset), Digest(asset.Bytes), asset)).ToList();
            var index = JsonSerializer.SerializeToUtf8Bytes(new Index(Name, Atlases, entries), Json);
            zip.Comment = Digest(index);
            Pack(zip, IndexEntry, index, compress: true);
            foreach (var (path, _, asset) in entries)
            {
                Pack(zip, path, asset.Bytes, compress: asset.Kind is AssetKind.Text or AssetKind.Template);
            }
        }

        return stream.ToArray();
    }

    private static string PathOf(BundleAsset asset) => asset.Kind switch
    {
        AssetKind.Text => $"texts/{asset.Name}",
        AssetKind.Template => $"templates/{asset.Name}.xml",
        AssetKind.Sprite => $"atlases/{asset.Atlas}/{asset.Name}.webp",
        _ => $"clips/{asset.Name}",
    };

    private static string Digest(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes), 0, 8);

    private static void Pack(ZipArchive zip, string path, byte[] bytes, bool compress)
    {
        var entry = zip.CreateEntry(path, compress ? CompressionLevel.Optimal : CompressionLevel.NoCompression);
        entry.LastWriteTime = EntryDate;
        using var stream = entry.Open();
        stream.Write(bytes);
    }

    private static BundleAsset Unpack(ZipArchive zip, Entry entry) => entry.Asset is { Kind: AssetKind.Sprite, Frame: null }
        ? throw new InvalidDataException($"The sprite \"{entry.Path}\" has no size.")
        : entry.Asset with { Bytes = Unpack(zip, entry.Path, entry.Digest) };

    // The index has a digest of each entry, and the zip's comment has one of the index.
    private static byte[] Unpack(ZipArchive zip, string path, string digest)
    {
        var entry = zip.GetEntry(path) ?? throw new InvalidDataException($"The entry \"{path}\" is missing.");
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return Digest(bytes) == digest ? bytes : throw new InvalidDataException($"The entry \"{path}\" is damaged.");
    }

    private sealed record Index(string Name, IReadOnlyList<string> Atlases, IReadOnlyList<Entry> Entries);

    private sealed record Entry(string Path, string Digest, BundleAsset Asset);
}
