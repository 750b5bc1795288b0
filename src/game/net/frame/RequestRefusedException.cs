namespace Amberlane.Game;

/// <summary>Why a request was rejected. Callers choose their branch by the message.</summary>
public sealed class RequestRefusedException(string message) : Exception(message)
{
    public const string NotEnoughItems = "NotEnoughItems";
    public const string CanNotTakeReward = "Can Not Take Reward!";
    public const string IncomeNotAccepted = "Income not accepted!";
    public const string Maintenance = "Maintenance";
    public const string NewVersionAvailable = "NewVersionAvailable";
}
