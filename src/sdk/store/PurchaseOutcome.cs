namespace Amberlane.Sdk;

/// <summary>How the local store answers a purchase.</summary>
public enum PurchaseOutcome
{
    Success,
    Failure,
    Cancel,
    Pending,
}
