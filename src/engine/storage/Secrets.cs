using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace Amberlane.Engine;

/// <summary>Passwords and tokens, encrypted under a key that only this user can read. Each change is written at once.</summary>
public static class Secrets
{
    public const string FileName = "secrets.json";

    private static Store Values => Runtime.Current.Own<Store>();

    public static bool Has(string key) => Get(key) != null;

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
        public IDataProtectionProvider Protector => field ??= CreateProtector();

        private static IDataProtectionProvider CreateProtector()
        {
            var path = Path.Combine(Runtime.Current.Options.DataFolder, "keys");
            var keys = OperatingSystem.IsWindows()
                ? Directory.CreateDirectory(path)
                : Directory.CreateDirectory(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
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
