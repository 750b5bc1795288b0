namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>The triggers that reveal special offers, by type.</summary>
    public sealed class ExclusiveConditionListResponse : BaseResponse<ExclusiveConditionListResponse.ConditionsPayload>
    {
        public sealed class ConditionsPayload
        {
            public Dictionary<string, Dictionary<string, string[]>> conditions = [];
        }
    }
}
