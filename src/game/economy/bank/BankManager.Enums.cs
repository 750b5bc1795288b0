namespace Amberlane.Game;

public sealed partial class BankManager
{
    /// <summary>The kind of a product; the name is the purchase type in analytics.</summary>
    public enum OfferType
    {
        BankOffer,
        SpecialOffer,
        MoneyboxOffer,
    }

    /// <summary>The badges and flags of a product.</summary>
    public enum OfferBonusType
    {
        HotDeal,
        BestDeal,
        Discount,
        VIP,
    }

    /// <summary>What can reveal a special offer; the name is the key in the server's table.</summary>
    public enum SpecialOfferTriggerType
    {
        cmdExecuted,
        bookCompleted,
    }

    /// <summary>What can reveal a bank offer: nothing so far.</summary>
    public enum BankOfferTriggerType
    {
    }
}
