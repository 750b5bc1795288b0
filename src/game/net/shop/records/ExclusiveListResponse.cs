/*
 * Carries the special offers as a tree, in which each ExclusiveInfo holds its own offers; the
 * collections start empty, so those that the answer leaves out are not null.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The special offers open to the player.</summary>
    public sealed class ExclusiveListResponse : BaseResponse<ExclusiveListResponse.ExclusiveListResponsePayload>
    {
        public sealed class ExclusiveListResponsePayload
        {
            public List<ExclusiveInfo> exclusives = [];
        }

        /// <summary>
        /// SettingsGetResponse carries this type too, so a changed field affects both answers.
        /// </summary>
        public sealed class ExclusiveInfo
        {
            public int id;
            public long sinceStartedMillis;
            public long durationMillis;
            public List<OfferExtendedInfo> offers = [];
            public Dictionary<string, string> attributes = [];
            public Dictionary<string, string> localizedStrings = [];
        }

        /// <summary>
        /// OfferBuyResponse carries one of these alone, and nothing in it points back to its
        /// exclusive.
        /// </summary>
        public sealed class OfferExtendedInfo
        {
            public int id;
            public int useCount;
            public int totalCount;
            public Dictionary<string, string> attributes = [];
            public Dictionary<string, string> localizedStrings = [];
        }
    }
}
