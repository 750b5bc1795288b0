/*
 * Reads and writes an account's buckets as opaque rows. Get serves the caller's own rows, or those
 * of an owner that Links.Check has put among the caller's KnownOwners; Put writes only under the
 * caller's account. Put inserts before its last check, so it must run where a throw undoes the
 * writes, as within Database.Attempt.
 */
namespace Amberlane.Server;

/// <summary>The saved game: named texts that the server keeps without looking into them.</summary>
internal sealed class Storage(Visit visit)
{
    private const int MaxBuckets = 8;
    private const int MaxIdLength = 64;

    private Database Database => visit.World.Database;

    public object Get(string? ownerId, string?[]? bucketIds)
    {
        var owner = string.IsNullOrEmpty(ownerId) ? visit.UserId : ownerId;

        // A stranger's storage answers like a missing one, so that ids cannot be probed.
        var stored = owner == visit.UserId || visit.Player.KnownOwners.Contains(owner)
            ? Database.Query(row => (Id: row.GetString(0), Data: row.GetString(1), Updated: row.GetInt64(2)),
                "SELECT id, data, updated FROM buckets WHERE account = $1", owner)
            : [];
        // A null list asks for everything; an empty one matches nothing and so ends in the refusal
        // below.
        var found = stored.FindAll(bucket => bucketIds?.Contains(bucket.Id) ?? true);
        if (found.Count == 0)
            throw new Refusal(ResultCode.StorageNotFound, "nothing is stored");

        return new
        {
            storageId = owner,
            updated = found.Max(bucket => bucket.Updated),
            buckets = found.Select(bucket => new { id = bucket.Id, data = bucket.Data }),
        };
    }

    public void Put(Payload.Bucket?[]? buckets)
    {
        Ignored.Unless(buckets is { Length: > 0 and <= MaxBuckets }, "no buckets, or too many");
        foreach (var bucket in buckets)
        {
            Ignored.Unless(bucket is { Id.Length: > 0 and <= MaxIdLength, Data: not null }, "a malformed bucket");
            Database.Execute("INSERT OR REPLACE INTO buckets VALUES ($1, $2, $3, $4)",
                visit.UserId, bucket.Id, bucket.Data, visit.Now.ToUnixTimeMilliseconds());
        }

        // Counted after the writes because replacing a bucket adds no row: with 8 held, rewriting
        // two keeps 8, but one new id makes 9.
        var held = Database.Query(row => row.GetInt32(0), "SELECT count(*) FROM buckets WHERE account = $1", visit.UserId);
        Ignored.Unless(held[0] <= MaxBuckets, "too many buckets");
    }
}
