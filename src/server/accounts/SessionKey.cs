using System.Security.Cryptography;

namespace Amberlane.Server;

/// <summary>The secret that session tokens are derived from, in a file that only its owner can read.</summary>
internal static class SessionKey
{
    public const string FileName = "server.key";

    private const int Length = 32;

    /// <summary>A lost key costs only the running sessions: the game logs in again.</summary>
    public static byte[] LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path) && File.ReadAllBytes(path) is { Length: Length } stored)
            return stored;

        var key = RandomNumberGenerator.GetBytes(Length);
        using var file = new FileStream(path, PrivateFiles.Creating(FileMode.Create));
        file.Write(key);
        return key;
    }
}
