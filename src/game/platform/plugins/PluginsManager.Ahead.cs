/*
 * Gives callers neutral answers: no advert, an empty deep link, Firebase not ready, and payment
 * and crash log calls that do nothing. The linked social account is still read from storage, and
 * Start runs the analytics start alone.
 */
namespace Amberlane.Game;

public sealed partial class PluginsManager : BaseManager
{
    public HashSet<string> PendingSkus { get; } = [];

    public Promise OrbikLoadProductsInfo() => new();

    public void OrbikAddPayment(string sku, string type) { }

    public void RegisterChapterNotification() { }

    public object? GetAvailableAd(Enums.AdType type) => null;

    public static bool IsFirebaseReady => false;

    public void CrashlytisLog(string message) { }

    public void CrashlyticsSetCustomKeys(string? key, string? value) { }

    public Dictionary<string, string> PendingTransactions { get; } = [];

    public static string FbSocialId => Preferences.GetText("fbuserid");

    /// <summary>
    /// Read from Secrets, unlike the id above, which lies in the plain preferences; a missing token
    /// becomes an empty string.
    /// </summary>
    public static string FbTokenString => Secrets.Get("fbtoken") ?? "";

    public void CrashlytisLogException(Exception ex) { }

    public Dictionary<string, string> GetServerParamsForRewardedAd(Enums.AdType type, int dailyViewCount) => [];

    public string ReceivedDeepLink => "";

    public string BookIdFromDeepLink => "";

    public override IEnumerator Start() => _analyticManager.InitAnalytic();

    /// <summary>
    /// Ends after one yield, without asking the player anything.
    /// </summary>
    public IEnumerator InitGDPR()
    {
        yield return null;
    }
}
