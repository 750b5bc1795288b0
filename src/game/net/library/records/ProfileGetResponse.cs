namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The player's currencies, reputations and timers. Times are in seconds.</summary>
    public sealed class ProfileGetResponse : BaseResponse<ProfileGetResponse.ProfileGetResponsePayload>
    {
        public sealed class ProfileGetResponsePayload
        {
            public Dictionary<string, int> items = [];
            public long tillEnergyUpdate;
            public long tillDailyQuests;

            /// <summary>Negative when the player has never paid.</summary>
            public long sinceLastPayment;

            /// <summary>The index of the last daily video taken today, or -1.</summary>
            public int adsId;
            public long tillVIP;
            public string? country;
            public long sinceVIPEnds;
        }
    }
}
