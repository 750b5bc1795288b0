using System.Text.Json;

namespace Amberlane.Sdk;

/// <summary>The purchases that were paid for but not yet credited. It is on disk, so that a crash loses none.</summary>
internal sealed class Ledger
{
    private const string FileName = "store_ledger.json";

    public IReadOnlyList<Entry> Open => Entries;

    private static string FilePath => Path.Combine(Runtime.Current.Options.DataFolder, FileName);

    private List<Entry> Entries => field ??= Read();

    /// <exception cref="IOException">The entry could not be written, and is not kept.</exception>
    public void Add(Entry entry, Entry? replaced = null)
    {
        // One write, or a crash would leave a pending payment beside its paid self, to be paid again.
        List<Entry> entries = [.. Entries.Where(other => !ReferenceEquals(other, replaced)), entry];
        Write(entries);
        Entries.Clear();
        Entries.AddRange(entries);
    }

    public void Remove(Predicate<Entry> match)
    {
        if (Entries.RemoveAll(match) > 0)
        {
            Write(Entries);
        }
    }

    private static void Write(List<Entry> entries) => AtomicFile.Write(FilePath, JsonSerializer.Serialize(entries));

    private static List<Entry> Read()
    {
        try
        {
            return File.Exists(FilePath) ? JsonSerializer.Deserialize<List<Entry>>(File.ReadAllText(FilePath)) ?? [] : [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FileName}: cannot be read. {error.Message}");
            return [];
        }
    }

    /// <param name="TransactionId">Null while the payment is pending.</param>
    public sealed record Entry(string Sku, string? Payload, string? TransactionId = null);
}
