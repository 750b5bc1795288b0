/*
 * Converts between CSV text and a table whose rows hold their texts in the order of the languages.
 * Parse drops a leading byte order mark, lets Read split the whole text into records, then checks
 * the header and each row before building anything. Bad input of either kind, in quoting or in
 * shape, leaves as a ContentException that names the file. ToCsv writes the header and rows back
 * without their line numbers.
 */
using CsvHelper;

namespace Amberlane.Engine;

/// <summary>A CSV table of terms: a column of keys, then one column for each language.</summary>
public sealed record TermTable(IReadOnlyList<string> Languages, IReadOnlyList<TermTable.Row> Rows)
{
    public const string KeyHeading = "Key";

    /// <summary>A heading that begins with this marks a language that is held but not offered.</summary>
    public const char DisabledMark = '!';

    /// <summary>
    /// The header is read as an ordinary record, because Parse checks it itself.
    /// </summary>
    private static readonly CsvReaderOptions Strict = new()
    {
        Separator = ',',
        HasHeader = false,
        TrackLineNumbers = true,
        MalformedData = CsvMalformedDataHandling.Throw,
    };

    /// <exception cref="ContentException">The text is not such a table.</exception>
    public static TermTable Parse(string csv, string file)
    {
        var records = Read(csv.TrimStart('\uFEFF'), file);
        // There must be "Key" in exactly that case and at least one language.
        // "Key,English,English" fails because its three headings hold only two distinct ones.
        if (records is not [(_, [KeyHeading, _, ..] header), ..]
            || header.Contains("")
            || header.Distinct().Count() < header.Length)
        {
            throw new ContentException(file, $"the first line must be \"{KeyHeading}\" followed by the languages, each once.");
        }

        var rows = new List<Row>();
        foreach (var (line, fields) in records.Skip(1))
        {
            if (fields.Length != header.Length)
            {
                throw new ContentException($"{file}:{line}", $"{fields.Length} fields where the header has {header.Length}.");
            }

            if (string.IsNullOrWhiteSpace(fields[0]))
            {
                throw new ContentException($"{file}:{line}", "the key is empty.");
            }

            // Only the key is trimmed; texts keep their spaces. Cutting the first field here and
            // from the header alike makes Texts[i] belong to Languages[i], which TermSource.Import
            // relies on.
            rows.Add(new Row(fields[0].Trim(), fields[1..], line));
        }

        return new TermTable(header[1..], rows);
    }

    public string ToCsv()
    {
        using var text = new StringWriter();
        // The inner block disposes the writer before the text is read, so nothing it may still
        // buffer is lost.
        using (var writer = CsvWriter.Create(text))
        {
            foreach (var fields in Rows.Select(row => row.Texts.Prepend(row.Key)).Prepend(Languages.Prepend(KeyHeading)))
            {
                writer.WriteRecord(fields.ToArray());
            }
        }

        return text.ToString();
    }

    private static List<(int Line, string[] Fields)> Read(string csv, string file)
    {
        using var reader = CsvReader.FromText(csv, Strict);
        var records = new List<(int, string[])>();
        try
        {
            while (reader.Read())
            {
                var fields = Enumerable.Range(0, reader.FieldCount).Select(i => reader.GetString(i));
                // The spread runs the lazy query at once, while the reader still stands on this
                // record.
                records.Add(((int)reader.LineNumber, [.. fields]));
            }
        }
        catch (CsvFormatException error)
        {
            throw new ContentException($"{file}:{error.LineNumber}", "the quotation marks are wrong.", error);
        }

        return records;
    }

    /// <summary>One term, with a text for each of the table's languages.</summary>
    public sealed record Row(string Key, IReadOnlyList<string> Texts, int Line);
}
