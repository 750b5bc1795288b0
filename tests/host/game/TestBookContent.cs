/*
 * Gives one game a private copy of the server's files with the test's chapter written in, and
 * builds changed bundles in memory to match. The constructor does all of this once, so the server
 * must start on the folder only afterwards. Deliver then answers bundle requests from those
 * changed files first and the built ones second.
 */
using System.Net;
using System.Text;

namespace Amberlane.Testing;

/// <summary>The built content with a <see cref="TestBook"/> in it: the server's files and the changed bundles.</summary>
internal sealed class TestBookContent
{
    private const string DeliveryPath = "/cdn/";

    /// <summary>
    /// Keyed by the file name that follows the delivery path; filled only during construction, then
    /// just read by Deliver.
    /// </summary>
    private readonly Dictionary<string, byte[]> _changedFiles = [];

    /// <param name="folder">Becomes the server's content folder.</param>
    public TestBookContent(TestBook book, string folder)
    {
        // The copy comes first because each Edit below reads and overwrites a file in it.
        var bookFolder = Path.Combine(CopyServerFiles(folder), "books", TestBook.Id);
        Edit(Path.Combine(bookFolder, "book.json"), book.EditListing);
        var data = Edit(Path.Combine(bookFolder, "data.json"), book.EditData);
        Edit(Path.Combine(bookFolder, "chapters", TestBook.ChapterId + ".txt"), _ => book.ChapterText);

        var terms = Encoding.UTF8.GetString(Repository.ReadBundle(TestBook.Id + "_localization").Assets.Single().Bytes);
        var assets = new Dictionary<(string Bundle, string Asset), string?>(book.Assets);
        // TryAdd lets the test's own entry win, even a null one, which drops the asset.
        assets.TryAdd((TestBook.Id + "_data", "data"), data);
        assets.TryAdd((TestBook.Id + "_data", "cmd_" + TestBook.ChapterId), book.ChapterText);
        assets.TryAdd((TestBook.Id + "_localization", "localization"), $"{terms.TrimEnd()}\n{book.TermRows}");
        // One Publish per bundle, since each call starts again from the built bundle and would not
        // carry over an earlier call's changes.
        foreach (var bundle in assets.GroupBy(asset => asset.Key.Bundle))
        {
            Publish(bundle.Key, bundle.ToDictionary(asset => asset.Key.Asset, asset => asset.Value));
        }
    }

    /// <summary>Answers for the server's delivery, which spares every test a copy of all the bundles.</summary>
    public HttpResponseMessage? Deliver(TestRequest request)
    {
        if (!request.Path.StartsWith(DeliveryPath, StringComparison.Ordinal))
        {
            // Null lets the request go on to the real server, whereas an unknown bundle gets a 404
            // here.
            return null;
        }

        var name = request.Path[DeliveryPath.Length..];
        var built = Path.Combine(Repository.BuiltBundles, name);
        var bytes = _changedFiles.GetValueOrDefault(name) ?? (File.Exists(built) ? File.ReadAllBytes(built) : null);
        return bytes == null ? new(HttpStatusCode.NotFound) : new() { Content = new ByteArrayContent(bytes) };
    }

    private static string CopyServerFiles(string folder)
    {
        var built = Path.Combine(Repository.BuiltContent, "server");
        foreach (var file in Directory.GetFiles(built, "*", SearchOption.AllDirectories))
        {
            // Paths are relative to the parent of "server", so that folder name is kept in the
            // copy.
            var copy = Path.Combine(folder, Path.GetRelativePath(Repository.BuiltContent, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return Path.Combine(folder, "server");
    }

    private static string Edit(string path, Func<string, string> edit)
    {
        var text = edit(File.ReadAllText(path));
        File.WriteAllText(path, text);
        return text;
    }

    private void Publish(string bundle, Dictionary<string, string?> changes)
    {
        // Only assets that the built bundle already has are replaced; a null text is filtered out
        // here and goes to dropped instead.
        var replaced = from asset in Repository.ReadBundle(bundle).Assets
                       let text = changes.GetValueOrDefault(asset.Name)
                       where text != null
                       select asset with { Bytes = Encoding.UTF8.GetBytes(text) };
        var dropped = changes.Keys.Where(name => changes[name] == null);
        foreach (var (name, bytes) in BundleEdition.Files(bundle, new BundleHash(UInt128.MaxValue), replaced, dropped))
        {
            _changedFiles[name] = bytes;
        }
    }
}
