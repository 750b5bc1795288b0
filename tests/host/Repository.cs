/*
 * Finds the root by climbing from the test binaries to the folder with Amberlane.slnx, once per
 * process, and builds the other paths from it.
 */
namespace Amberlane.Testing;

/// <summary>The folders of the working copy that the tests were built from.</summary>
public static class Repository
{
    public static string Root { get; } = FindRoot();

    public static string Content => Path.Combine(Root, "content");

    public static string BuiltContent => Path.Combine(Root, "artifacts", "content");

    public static string BuiltBundles => Path.Combine(BuiltContent, "bundles");

    public static string Screens => Path.Combine(Root, "artifacts", "screens");

    /// <summary>The built bundle of that name.</summary>
    public static BundleFile ReadBundle(string name)
    {
        // The manifest comes first, since the bundle's file name is made from the hash in it.
        var hash = BundleManifest.ReadHash(File.ReadAllText(Path.Combine(BuiltBundles, name + BundleManifest.Extension)));
        var path = Path.Combine(BuiltBundles, BundleManifest.FileName(name, hash));
        return BundleFile.Read(File.ReadAllBytes(path), path);
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Amberlane.slnx")))
        {
            // Parent is null at the top of the drive, which ends the climb. Thrown in a static
            // initialiser, this reaches callers wrapped in a TypeInitializationException.
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside a working copy.");
        }

        return folder.FullName;
    }
}
