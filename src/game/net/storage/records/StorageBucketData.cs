/*
 * Plain field holder: id and data start as null despite their non-null types, so set both before
 * use.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>One bucket of an upload.</summary>
    public sealed class StorageBucketData
    {
        public string id = null!;
        public string data = null!;
        public byte access;
    }
}
