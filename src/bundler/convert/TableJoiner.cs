/*
 * Parses every file, gathers their languages in order of first appearance, and rearranges each
 * row's texts to that order before writing one CSV. A key met twice, even within one file, stops
 * the join.
 */
using System.Text;

namespace Amberlane.Bundler;

/// <summary>Joins term tables into one that has every language of any of them.</summary>
internal static class TableJoiner
{
    public static byte[] Join(IReadOnlyList<SourceFile> files)
    {
        var tables = files.Select(file => TermTable.Parse(Encoding.UTF8.GetString(Checks.Text(file)), file.Label)).ToList();
        // Without any language to gather, English stands in, so an empty table still has a column.
        var languages = tables.SelectMany(table => table.Languages).DefaultIfEmpty(Languages.English).Distinct().ToList();
        var places = new Dictionary<string, string>();
        var rows = new List<TermTable.Row>();
        foreach (var (file, table) in files.Zip(tables))
        {
            // Maps each joined language to its column here, or -1 for an empty text: a French-only
            // table joined under English and French gives -1, 0.
            var columns = languages.ConvertAll(table.Languages.ToList().IndexOf);
            foreach (var row in table.Rows)
            {
                var place = $"{file.Label}:{row.Line}";
                if (!places.TryAdd(row.Key, place))
                {
                    throw new ContentException(place, $"the term \"{row.Key}\" is already defined at {places[row.Key]}.");
                }

                rows.Add(row with { Texts = columns.ConvertAll(column => column < 0 ? "" : row.Texts[column]) });
            }
        }

        return Encoding.UTF8.GetBytes(new TermTable(languages, rows).ToCsv());
    }
}
