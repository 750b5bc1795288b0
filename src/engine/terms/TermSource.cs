/*
 * Keeps imported texts as one dictionary for each language column, beside a set of the terms known
 * so far. Import finds or creates a column for each heading, then copies rows into them as the
 * mode allows. Find settles on one enabled column and reports an empty text there as null, which
 * lets its caller try another source or language.
 */
namespace Amberlane.Engine;

/// <summary>The terms of one or more imported tables, in every language that they have.</summary>
public sealed class TermSource
{
    private readonly List<Column> _columns = [];
    private readonly HashSet<string> _terms = [];

    /// <summary>The enabled languages, in the order of their columns.</summary>
    public IEnumerable<string> Languages => _columns.Where(column => column.Enabled).Select(column => column.Language);

    public IReadOnlyCollection<string> Keys => _terms;

    public bool Has(string? term) => term != null && _terms.Contains(term);

    /// <summary>The text as it was imported; null when it is missing or empty, or the language is disabled.</summary>
    public string? Find(string? term, string language) =>
        term != null && ColumnFor(language)?.Texts.GetValueOrDefault(term) is { Length: > 0 } text ? text : null;

    internal void Import(TermTable table, ImportMode mode)
    {
        if (mode == ImportMode.Replace)
        {
            _columns.Clear();
            _terms.Clear();
        }

        var columns = table.Languages.Select(ColumnHeaded).ToList();
        foreach (var row in table.Rows)
        {
            // Add both records the term and tells whether it is new, so it has to run in every
            // mode. If a key stands twice in one table, AddNewTerms keeps the first row and the
            // other modes the last.
            if (_terms.Add(row.Key) || mode != ImportMode.AddNewTerms)
            {
                for (var i = 0; i < columns.Count; i++)
                {
                    columns[i].Texts[row.Key] = row.Texts[i];
                }
            }
        }
    }

    /// <summary>
    /// An exact name wins wherever its column stands; failing that, the first related one serves,
    /// as "English" does for "English (Canada)".
    /// </summary>
    private Column? ColumnFor(string language)
    {
        Column? related = null;
        foreach (var column in _columns)
        {
            if (column.Enabled && column.Language == language)
            {
                return column;
            }

            related ??= column.Enabled && Engine.Languages.AreRelated(column.Language, language) ? column : null;
        }

        return related;
    }

    /// <summary>
    /// "!German" and "German" share one column, and the heading that creates it decides whether it
    /// is enabled until a Replace clears the columns.
    /// </summary>
    private Column ColumnHeaded(string heading)
    {
        var language = heading.TrimStart(TermTable.DisabledMark);
        var column = _columns.Find(column => column.Language == language);
        if (column == null)
        {
            _columns.Add(column = new Column(language, language == heading, []));
        }

        return column;
    }

    private sealed record Column(string Language, bool Enabled, Dictionary<string, string> Texts);
}
