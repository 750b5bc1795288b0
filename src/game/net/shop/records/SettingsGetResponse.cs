/*
 * Combines data that separate requests also fetch, reusing their types; AppSettingsGetRequest puts
 * the exclusives and incomes where those requests put theirs, replacing what was there.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The account's offers, incomes and payment history in one answer.</summary>
    public sealed class SettingsGetResponse : BaseResponse<SettingsGetResponse.SettingsGetResponsePayload>
    {
        public sealed class SettingsGetResponsePayload
        {
            public string? inviteRefcode;
            public string? forceLoadStorageId;
            public string? country;
            public int paymentsMade;
            public List<ExclusiveListResponse.ExclusiveInfo> exclusives = [];
            public List<IncomesListResponse.IncomeInfo> incomes = [];
        }
    }
}
