namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    private static string Locale => LocalizationHelper.LocalizationCode;

    /// <summary>The path of an endpoint that belongs to this game rather than to the server as a whole.</summary>
    private static string Scoped(string path) => $"/{AppId}{path}";

    private static Promise Post(string path, Func<object?>? payload = null) => new PostTask<BaseResponse>(path, payload).Send();

    private static Promise Post<TResponse>(string path, Func<object?>? payload, Action<TResponse> apply)
        where TResponse : BaseResponse => new PostTask<TResponse>(path, payload) { Apply = apply }.Send();

    private static object PlatformPayload() => new { platform = Platform };

    private static object LocalePayload() => new { locale = Locale };

    private static object PlatformAndLocalePayload() => new { platform = Platform, locale = Locale };
}
