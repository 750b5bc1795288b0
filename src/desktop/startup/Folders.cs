namespace Amberlane.Desktop;

/// <summary>Where the program finds what it ships with, and where it keeps what it writes.</summary>
internal static class Folders
{
    public static string Content => Path.Combine(AppContext.BaseDirectory, "content");

    public static string Packaged => Path.Combine(Content, "packaged");

    public static string DefaultData => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Amberlane");

    /// <summary>The server has a folder and a lock of its own, so that a game can run beside <c>amberlane serve</c>.</summary>
    public static string ServerData(string dataFolder) => Path.Combine(dataFolder, "server");
}
