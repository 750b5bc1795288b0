using System.Text.RegularExpressions;

namespace Amberlane.Game.Tests;

/// <summary>
/// Gives every text of the books the longest text of its kind that any book holds, in each language: each look's
/// description reads as the longest description, each answer as the longest answer, each line as the longest line.
/// A box that shows one of them therefore shows the most that the content ever puts in it. The texts are those of the
/// term tables in content/, and are put back over the game's own after every import.
/// </summary>
internal sealed partial class LongestTexts : IDisposable
{
    private readonly Terms _terms = Terms.Current;
    private readonly TermTable _table;
    private bool _isImporting;

    public LongestTexts()
    {
        var folders = Directory.GetDirectories(Path.Combine(Repository.Content, "books"));
        var books = folders.Select(Path.GetFileName).ToList();
        var rows = folders
            .SelectMany(book => Directory.GetFiles(book, "*.csv", SearchOption.AllDirectories))
            .Select(file => TermTable.Parse(File.ReadAllText(file), file))
            .SelectMany(table => table.Rows.Select(row => (row.Key, Texts: Columns
                .Select(language => table.Languages.ToList().IndexOf(language))
                .Select(column => column < 0 ? "" : row.Texts[column]).ToArray())))
            .Select(row => (Kind: KindOf(row.Key, books!), row.Key, row.Texts))
            .Where(row => row.Kind != null)
            .ToList();
        var longest = rows.GroupBy(row => row.Kind).ToDictionary(kind => kind.Key!, kind => Columns
            .Select((_, column) => kind.Select(row => row.Texts[column]).MaxBy(text => text.Length) ?? "").ToArray());
        _table = new TermTable(Columns, [.. rows.Select(row => new TermTable.Row(row.Key, longest[row.Kind!], 0))]);
        _terms.Changed += Apply;
        Apply();
    }

    private static string[] Columns => [Languages.English, "Russian"];

    public void Dispose() => _terms.Changed -= Apply;

    /// <summary>
    /// What a term of a book holds, whichever book and chapter it comes from: "name", "ch/name", "ch/line", "ch/answer",
    /// "looks/*/description" and so on; null for a term of no book. Lines are named by vertices such as "V12", answers by "V12_a".
    /// </summary>
    private static string? KindOf(string key, List<string?> books)
    {
        if (books.Find(book => key.StartsWith(book + '/') || key.StartsWith(book + '_')) is not { } book)
        {
            return null;
        }

        var kind = Chapter().Replace(key[(book.Length + 1)..], "ch");
        kind = Vertex().Replace(Answer().Replace(kind, "/answer"), "/line");
        return Record().Replace(kind, "$1/*");
    }

    private void Apply()
    {
        if (_isImporting)
        {
            return;
        }

        // Only the terms that the game holds now, so that no book seems to have texts that it has not brought yet.
        _isImporting = true;
        var held = _table with { Rows = [.. _table.Rows.Where(row => _terms.Has(row.Key))] };
        _terms.Import(Terms.ContentSource, held.ToCsv(), ImportMode.Merge, "longest texts");
        _isImporting = false;
    }

    [GeneratedRegex(@"ch_?\d+")]
    private static partial Regex Chapter();

    [GeneratedRegex(@"/[A-Z]\d+_[a-z](?=_|$)")]
    private static partial Regex Answer();

    [GeneratedRegex(@"/[A-Z]\d+")]
    private static partial Regex Vertex();

    [GeneratedRegex(@"^(looks|characters|achievements|items|reputations)/[^/]+")]
    private static partial Regex Record();
}
