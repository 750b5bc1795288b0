using System.Security.Cryptography;
using System.Xml;
using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection;

namespace Amberlane.Engine;

/// <summary>Passwords and tokens, encrypted under a key that only this user can read. Each change is written at once.</summary>
public static class Secrets
{
    public const string FileName = "secrets.json";

    private static Store Values => Runtime.Current.Own<Store>();

    public static bool Has(string key) => Get(key) != null;

    /// <summary>Reads every stored secret and seals a new one, so that a damaged file or key shows before anything relies on it.</summary>
    /// <exception cref="DataFileException">Going on would replace the secrets, and with them the account, without a word.</exception>
    public static void Verify() => Values.Verify();

    /// <summary>
    /// <see cref="Verify"/> on another thread, as readying the keys takes a while. Nothing may use the secrets until
    /// the task has ended; its fault is the one that <see cref="Verify"/> would throw.
    /// </summary>
    public static Task VerifyMeanwhile()
    {
        var values = Values;
        return Task.Run(values.Verify);
    }

    /// <summary>Null when there is no such secret or it can no longer be decrypted.</summary>
    public static string? Get(string key)
    {
        try
        {
            return Values[key] is { } sealedText ? Values.Protector.CreateProtector(key).Unprotect(sealedText) : null;
        }
        catch (CryptographicException)
        {
            Log.Error($"{FileName}: \"{key}\" cannot be decrypted and is ignored.");
            return null;
        }
    }

    public static void Set(string key, string value)
    {
        Values[key] = Values.Protector.CreateProtector(key).Protect(value);
        Values.Save();
    }

    public static void Delete(string key)
    {
        Values[key] = null;
        Values.Save();
    }

    public static void DeleteAll()
    {
        Values.Clear();
        Values.Save();
    }

    private sealed class Store() : ValueFile(FileName)
    {
        private const string MoveAway = "Move it away to start with a new account.";

        public IDataProtectionProvider Protector => field ??= CreateProtector();

        protected override bool SetsDamageAside => false;

        // Kept from the start, as the keys may be readied on another thread.
        private readonly string _keysFolder = Path.Combine(Runtime.Current.Options.DataFolder, "keys");

        public void Verify()
        {
            if (Directory.Exists(_keysFolder))
            {
                Array.ForEach(Directory.GetFileSystemEntries(_keysFolder, "*.xml"), CheckKey);
            }

            foreach (var key in Keys)
            {
                try
                {
                    Protector.CreateProtector(key).Unprotect(this[key]!);
                }
                catch (CryptographicException error)
                {
                    throw new DataFileException(FilePath, $"\"{key}\" cannot be decrypted with the keys beside it. {MoveAway}", error);
                }
            }

            try
            {
                Protector.CreateProtector(nameof(Verify)).Protect(nameof(Verify));
            }
            catch (CryptographicException error)
            {
                throw new DataFileException(_keysFolder, $"no secret can be sealed with these keys. {error.Message}", error);
            }
        }

        private static void CheckKey(string path)
        {
            try
            {
                XDocument.Load(path);
            }
            catch (Exception error) when (error is XmlException or IOException or UnauthorizedAccessException)
            {
                throw new DataFileException(
                    path, $"the key is damaged, and {FileName} cannot be read without it. Move both away to start with a new account.", error);
            }
        }

        private IDataProtectionProvider CreateProtector()
        {
            var keys = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(_keysFolder)
                : Directory.CreateDirectory(_keysFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            return DataProtectionProvider.Create(keys, builder =>
            {
                // The default name is the program's folder, and moving the program would lose the secrets.
                builder.SetApplicationName("Amberlane");
                if (OperatingSystem.IsWindows())
                {
                    builder.ProtectKeysWithDpapi();
                }
            });
        }
    }
}
