namespace Amberlane.Sdk;

/// <summary>How often a product can be bought.</summary>
public enum OrbikBankProductType
{
    Consumable = 0,
    NonConsumable = 1,
    Subscription = 2,
}
