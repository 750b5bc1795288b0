using System.Security.Cryptography;
using System.Text;
using Newtonsoft.Json.Bson;

namespace Amberlane.Game;

/// <summary>The format of the records kept on the device: one BSON document under DES in CBC mode, zero-filled.</summary>
public static class RecordFile
{
    /// <summary>Where a file of that name lies in the player's data folder.</summary>
    public static string PathOf(string fileName) => Path.Combine(Runtime.Current.Options.DataFolder, fileName);

    public static void Write(string path, object record)
    {
        using var document = new MemoryStream();
        using var writer = new BsonDataWriter(document);
        Json.CreateRecordSerializer().Serialize(writer, record);
        using var cipher = CreateCipher();
        AtomicFile.Write(path, cipher.EncryptCbc(document.ToArray(), cipher.IV, PaddingMode.Zeros));
    }

    /// <summary>The record, or null when the file holds none.</summary>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public static T? Read<T>(string path)
        where T : class
    {
        if (!File.Exists(path))
        {
            // Before the first write even the folder may be missing, which is no fault either.
            throw new FileNotFoundException(null, path);
        }

        using var cipher = CreateCipher();
        var document = cipher.DecryptCbc(File.ReadAllBytes(path), cipher.IV, PaddingMode.None);

        // Under a wrong key the leading length is noise, and so would be everything that the parser made of the rest.
        if (document.Length > 0 && document.Length - (long)BitConverter.ToInt32(document) is < 0 or >= 8)
        {
            throw new InvalidDataException("The file does not hold one whole document.");
        }

        using var reader = new BsonDataReader(new MemoryStream(document));
        return Json.CreateRecordSerializer().Deserialize<T>(reader);
    }

    private static DES CreateCipher()
    {
        var cipher = DES.Create();
        cipher.Key = Encoding.UTF8.GetBytes(BuildSettings.Current.RecordKey);
        cipher.IV = Encoding.UTF8.GetBytes(BuildSettings.Current.RecordVector);
        return cipher;
    }
}
