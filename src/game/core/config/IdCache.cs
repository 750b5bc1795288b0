namespace Amberlane.Game;

/// <summary>The records of one configuration list by id, whatever the letter case.</summary>
/// <param name="kind">What the log calls such a record.</param>
/// <param name="twinsFail">
/// Whether a second record of an id that is taken stops the filling. Otherwise it is reported and left out.
/// </param>
internal sealed class IdCache<T>(string kind, bool twinsFail = false)
    where T : class
{
    private readonly Dictionary<string, T> _records = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>A record without an id is reported and left out; so is one whose id is taken, unless twins fail.</summary>
    /// <exception cref="InvalidDataException">Twins fail, and two records have one id in any letter case.</exception>
    public void Fill(IEnumerable<T>? records, Func<T, string?> idOf)
    {
        _records.Clear();
        foreach (var record in records ?? [])
        {
            if (idOf(record) is not { } id)
            {
                GameLogger.LogError($"{kind}Id of {record} is null");
            }
            else if (!_records.TryAdd(id, record))
            {
                var twin = $"Duplicate {kind} id {id}";
                if (twinsFail)
                {
                    throw new InvalidDataException(twin);
                }

                GameLogger.LogError(twin + "; the first one is used");
            }
        }
    }

    public T? Peek(string? id) => id == null ? null : _records.GetValueOrDefault(id);

    /// <summary>Like <see cref="Peek"/>, but a miss is logged.</summary>
    public T? Find(string? id)
    {
        var record = Peek(id);
        if (record == null)
        {
            GameLogger.LogError($"Couldn't find {kind} with id {id}");
        }

        return record;
    }
}
