using Amberlane.Sdk;
using ExclusiveInfo = Amberlane.Game.NetworkManager.ExclusiveListResponse.ExclusiveInfo;

namespace Amberlane.Game;

/// <summary>The shop: its catalogue and purchases, the VIP subscription and the special offers.</summary>
public sealed partial class BankManager : BaseManager
{
    public const string CryHeaderImgName = "diamonds_header";
    public const string KeyHeaderImgName = "keys_header";

    [Inject] private BuildSettings _settings = null!;

    /// <summary>The server's payment list as last received.</summary>
    public static Dictionary<string, NetworkManager.PaymentOption> PaymentList
    {
        get => Lists.Payments;
        set => Lists.Payments = value;
    }

    /// <summary>The store's products as last reported.</summary>
    public static IReadOnlyList<OrbikBankProduct>? Products { get => Lists.Products; set => Lists.Products = value; }

    /// <summary>The server's special offers as last read.</summary>
    public static List<ExclusiveInfo> ExclusivesList { get => Lists.Exclusives; set => Lists.Exclusives = value; }

    /// <summary>The command ids that reveal a special offer, by trigger type, then by "book%chapter".</summary>
    public static Dictionary<string, Dictionary<string, string[]>> SpecialOfferTriggers
    {
        get => Lists.Triggers;
        set => Lists.Triggers = value;
    }

    public bool CanShowBank => _settings.CanShowBank;

    public bool CanShowSpecialOffer => _settings.CanShowSpecialOffer;

    private static ReceivedLists Lists => Runtime.Current.Own<ReceivedLists>();

    /// <summary>Start-up does not wait for the catalogue.</summary>
    public override IEnumerator Start()
    {
        StartVip();
        StartSpecialOffers();
        _eventManager.OnOrbikBankPurchaseFailed += OnPurchaseFailed;
        _eventManager.OnOrbikBankPurchaseSuccess += OnPurchaseSuccess;
        LoadProductsInfo().Catch(DropCatalogue).Then(() => GameLogger.Log(
            $"CanShowBank: {CanShowBank}\nCanShowSpecialOffer: {CanShowSpecialOffer}\nAvailable offers: {Offers.Count}"));
        GameLogger.Log("BankManager Started");
        yield return null;
    }

    private sealed class ReceivedLists
    {
        public Dictionary<string, NetworkManager.PaymentOption> Payments = [];
        public IReadOnlyList<OrbikBankProduct>? Products;
        public List<ExclusiveInfo> Exclusives = [];
        public Dictionary<string, Dictionary<string, string[]>> Triggers = [];
    }
}
