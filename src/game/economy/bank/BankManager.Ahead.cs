/*
 * Exposes the offers, triggers and payment options through static properties that read and write
 * one Lists object obtained from Runtime.Current, so that data belongs to the current runtime and
 * not to a BankManager instance. VIP status is not stored separately: it follows from whether
 * VIPTimer is active.
 */
namespace Amberlane.Game;

public sealed partial class BankManager : BaseManager
{
    public void HandleCmdExecuted(string bookId, string chapterId, string cmdId) { }

    public OfflineTimer VIPTimer { get; } = new();

    public bool IsVipPlayer => VIPTimer.IsActive;

    public static List<NetworkManager.ExclusiveListResponse.ExclusiveInfo> ExclusivesList { get => Held.Offers; set => Held.Offers = value; }

    public static Dictionary<string, Dictionary<string, string[]>> SpecialOfferTriggers { get => Held.Triggers; set => Held.Triggers = value; }

    public static Dictionary<string, NetworkManager.PaymentOption> PaymentList { get => Held.Payments; set => Held.Payments = value; }

    private static Lists Held => Runtime.Current.Own<Lists>();

    public void SetVipTime(float timeRemains) { }

    private sealed class Lists { public List<NetworkManager.ExclusiveListResponse.ExclusiveInfo> Offers = []; public Dictionary<string, Dictionary<string, string[]>> Triggers = []; public Dictionary<string, NetworkManager.PaymentOption> Payments = []; }
}
