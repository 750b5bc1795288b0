/*
 * Describes one entry of the catalogue that AppPaymentListRequest stores in
 * BankManager.PaymentList.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>A store product and what it gives.</summary>
    public sealed class PaymentOption
    {
        public string? currency;
        public int price;
        public string productId = null!;
        public bool enabled;
        public string type = null!;
        public int vipDuration;
        public string? dayPass;
        /// <summary>
        /// Unlike attributes, this has no empty default, so it is null when the answer leaves it
        /// out.
        /// </summary>
        public Dictionary<string, int>? drop;
        public Dictionary<string, object?> attributes = [];
        public int multiplier;
        public int tillMultiplierEnd;
    }
}
