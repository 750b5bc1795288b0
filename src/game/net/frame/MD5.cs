using System.Text;

namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The digest that the server expects in signatures, as 32 lower-case hexadecimal digits.</summary>
    public static class MD5
    {
        public static string hash(byte[] bytes) => Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(bytes));

        public static string hash(string text) => hash(Encoding.UTF8.GetBytes(text));

        public static string HashFile(string path) => hash(File.ReadAllBytes(path));
    }
}
