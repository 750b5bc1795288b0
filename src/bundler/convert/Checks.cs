using System.Text;
using System.Text.Json;
using System.Text.Unicode;
using System.Xml;
using System.Xml.Linq;

namespace Amberlane.Bundler;

/// <summary>Finds a malformed source at build time, when its file and line can still be named.</summary>
internal static class Checks
{
    private static readonly JsonSerializerOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>The file as UTF-8 without a byte order mark, once it is known to be well formed for its extension.</summary>
    public static byte[] Text(SourceFile file)
    {
        if (!Utf8.IsValid(file.Bytes))
        {
            throw new ContentException(file.Label, "the text is not UTF-8.");
        }

        if (file.Extension == ".xml")
        {
            Xml(file);
        }
        else if (file.Extension == ".json")
        {
            Json<JsonElement>(file);
        }

        return Encoding.UTF8.GetBytes(file.Text);
    }

    public static byte[] Recording(SourceFile file)
    {
        using var playable = new AudioClip(file.Label, file.Bytes);
        return file.Bytes;
    }

    public static XElement Xml(SourceFile file)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(file.Text), new() { DtdProcessing = DtdProcessing.Ignore });
            return XDocument.Load(reader).Root!;
        }
        catch (XmlException error)
        {
            throw new ContentException($"{file.Label}:{error.LineNumber}", error.Message, error);
        }
    }

    public static T? Json<T>(SourceFile file)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(file.Text, Lenient);
        }
        catch (JsonException error)
        {
            throw new ContentException($"{file.Label}:{error.LineNumber + 1}", error.Message.Split(" Path: ")[0], error);
        }
    }
}
