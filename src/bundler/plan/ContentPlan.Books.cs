/*
 * PlanBooks reads each book's listing, then plans its story and its art, and last the command
 * packs that listings name but no folder provided. Bundles are declared even where a book has no
 * files for them. Stories also add their raw files to ServerFiles, and mistakes in a listing go to
 * the shared problems.
 */
using System.Text.Json;

namespace Amberlane.Bundler;

internal sealed partial class ContentPlan
{
    private IEnumerable<SourceFile> InEveryBook(string folder) =>
        _tree.Folders("books").SelectMany(id => _tree.Under($"books/{id}/{folder}"));

    private void PlanBooks()
    {
        var listings = new List<Listing>();
        foreach (var id in _tree.Folders("books"))
        {
            var listing = new Listing();
            // The empty listing stays in place if ReadListing throws, so the steps below still
            // have one to work with.
            _problems.Collect(() => listing = ReadListing(id));
            listings.Add(listing);
            PlanStory(id, $"books/{id}");
            PlanArt(id, $"books/{id}", listing.Borrows ?? []);
        }

        // A book may name a command pack that has nothing of its own yet.
        foreach (var variant in listings.Select(listing => listing.Attributes?.GetValueOrDefault("ui_variant")?.ToString()))
        {
            // The check also covers a second book that names the same pack. With no folder of its
            // own, the pack consists of the default commands.
            if (!string.IsNullOrEmpty(variant) && !_bundles.ContainsKey(variant))
            {
                PlanCommands(variant, variant);
            }
        }
    }

    private void PlanStory(string id, string book)
    {
        var data = _tree.Find($"{book}/data.json");
        var chapters = _tree.Under($"{book}/chapters", ".txt").ToList();
        var bundle = Bundle($"{id}_data").Text("data", data);
        chapters.ForEach(chapter => bundle.Text($"cmd_{chapter.Name}", chapter));
        Bundle($"{id}_localization").Table("localization", _tree.Under($"{book}/terms", ".csv"));
        Bundle($"{id}_main_localization").Table("main_localization", [_tree.Find($"{book}/menu_terms.csv")]);
        foreach (var file in chapters.Append(data).Append(_tree.Find($"{book}/book.json")).OfType<SourceFile>())
        {
            // Keys are paths such as "books/ann/data.json", so a file from
            // server/books/ann/data.json, entered earlier, gives way to the book's own.
            ServerFiles[file.Path] = file;
        }
    }

    private void PlanArt(string id, string book, string[] borrows)
    {
        foreach (var missing in borrows.Where(folder => !_tree.Under($"books/{folder}").Any()))
        {
            _problems.Add($"content/{book}/book.json", $"it borrows \"{missing}\", where there is nothing.");
        }

        // The book's own folders come first because a bundle keeps the first asset of a name. A
        // borrowed twin with the same content is dropped quietly; a different one is reported.
        string[] folders = [$"{id}/figures", $"{id}/items", .. borrows];
        Bundle(id).Views(id, folders.SelectMany(folder => _tree.Under($"books/{folder}")));
        Bundle($"{id}_cover").Views($"{id}_cover", _tree.Under($"{book}/cover"));
        Bundle($"{id}_mini_cover").Views($"{id}_mini_cover", _tree.Under($"{book}/mini_cover"));
        foreach (var location in _tree.Folders($"{book}/locations"))
        {
            var (name, files) = ($"l_{location}", _tree.Under($"{book}/locations/{location}"));
            // A location's "background" takes the bundle's name, such as "l_harbour"; other
            // pictures keep theirs.
            Bundle(name).Atlas(name, files, file => file.Name == "background" ? name : file.Name).Templates(files);
        }

        foreach (var sound in _tree.Under($"{book}/audio", BundlePlan.Sounds))
        {
            // The bundle's name is the bare file name, so two books with a sound of the same name
            // clash in Bundle.
            Bundle(sound.Name).Clips([sound]);
        }
    }

    private Listing ReadListing(string id) => _tree.Find($"books/{id}/book.json") is { } file
        ? Checks.Json<Listing>(file) ?? new Listing()
        : throw new ContentException($"content/books/{id}/book.json", "a book needs this file.");

    /// <summary>What the build needs of a book's listing; the server reads the rest.</summary>
    private sealed record Listing(string[]? Borrows = null, Dictionary<string, JsonElement?>? Attributes = null);
}
