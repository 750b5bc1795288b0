namespace Amberlane.Testing;

/// <summary>The folders of the working copy that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    public static string BuiltContent => Path.Combine(Root, "artifacts", "content");

    public static string Screens => Path.Combine(Root, "artifacts", "screens");

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Amberlane.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside a working copy.");
        }

        return folder.FullName;
    }
}
