using System.Security.Cryptography;
using System.Text;

namespace Amberlane.Bundler;

/// <summary>A file of content, read once. <paramref name="Path"/> is from the content folder, with forward slashes.</summary>
internal sealed record SourceFile(string Path, byte[] Bytes)
{
    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);

    public string Extension => System.IO.Path.GetExtension(Path).ToLowerInvariant();

    /// <summary>How messages name the file.</summary>
    public string Label => $"content/{Path}";

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public string Digest { get; } = Convert.ToHexStringLower(SHA256.HashData(Bytes));
}
