/*
 * Types the answer to a storage read: a storage id and update value for the whole, and a bucket
 * list that starts empty, while a single bucket's data may be null.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The stored buckets of an account.</summary>
    public sealed class StorageGetResponse : BaseResponse<StorageGetResponse.StorageGetPayload>
    {
        public sealed class StorageGetPayload
        {
            public string? storageId;
            public long updated;
            public List<StorageBucketInfo> buckets = [];
        }

        public sealed class StorageBucketInfo
        {
            public string id = null!;
            public string? data;
        }
    }
}
