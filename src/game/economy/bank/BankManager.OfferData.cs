namespace Amberlane.Game;

public sealed partial class BankManager
{
    /// <summary>A product of the catalogue: what the server grants for it, and what the store asks.</summary>
    public sealed class OfferData
    {
        public string Sku = "";
        public string Price = "";
        public string Currency = "";

        /// <summary>The store's product type, handed back to it when buying.</summary>
        public string Type = "";
        public string IconName = "";

        /// <summary>The id of the day pass that the product unlocks.</summary>
        public string? dayPass;

        /// <summary>Whether the bank puts its rewarded-video row before this product's row.</summary>
        public bool addAdsBefore;
        public bool addAdsAfter;
        public OfferType OfferType;
        public Dictionary<string, int> Drop = [];
        public Dictionary<OfferBonusType, string> Options = [];

        /// <summary>The bonus factor that the server applies at present; 1 or less for none.</summary>
        public int multiplier;
        public int tillMultiplierEnd;
        public TimerState multiplierTimer = new();

        /// <summary>The time left to the multiplier; negative once it is over.</summary>
        public float seconds => tillMultiplierEnd - multiplierTimer.ElapsedSeconds;

        internal void TakeMultiplier(NetworkManager.PaymentOption option)
        {
            (multiplier, tillMultiplierEnd) = (option.multiplier, option.tillMultiplierEnd);
            multiplierTimer.Reset();
        }
    }
}
