namespace Amberlane.Sdk;

/// <summary>The social login and its app events.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    SocialAccessToken? CurrentAccessToken { get; }

    void Init(Action onComplete);

    void ActivateApp();

    void FetchDeferredAppLink(Action<DeferredAppLink?> callback);

    /// <summary>When the callback runs, <see cref="IsLoggedIn"/> tells the outcome.</summary>
    void LogIn(IReadOnlyList<string> readPermissions, Action callback);

    void LogOut();

    void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters);
}
