/*
 * Builds the support page's address and context and passes calls to the plug-in. Init must come
 * first; Load, Show and Hide then go through WebView, which fetches the plug-in on first use and
 * keeps it. The page answers through the CallOn methods, which either inform the delegates given
 * to Init or show and hide the page themselves. The static methods and the component's callbacks
 * share one State, held by the current runtime.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

/// <summary>Drives the support page. As a component, it receives the page's callbacks.</summary>
public sealed class WickSupport : Component, ISupportReceiver
{
    public const string VERSION = "0.0.11";

    private const string Tag = "[WickSupport] ";

    public delegate void LoadBeginDelegate(string loadingUrl);

    public delegate void LoadCompleteDelegate(string loadingUrl, bool success, string errorMessage);

    private static State Page => Runtime.Current.Own<State>();

    /// <summary>Only the first successful call counts.</summary>
    public static void Init(
        WickSupportNS.GameIdentificator gameId,
        string? gameObjectName,
        WickSupportNS.Platform platform,
        string? playerId,
        string? appVersion,
        string appLanguage,
        string? serverVersion,
        LoadBeginDelegate? onLoadBegin,
        LoadCompleteDelegate? onLoaded)
    {
        // The context doubles as the mark of a finished Init. It is assigned last, so a call that
        // threw over its language leaves the way open for another.
        if (Page.Context != null)
        {
            return;
        }

        GameLogger.Log($"{Tag}Init version {VERSION}");
        var language = appLanguage.ToLowerInvariant();
        // Only the length is checked, after lowering the case: "RU" passes, "Russian" throws.
        // Nothing has been stored in Page by then.
        if (language.Length != 2)
        {
            throw new ArgumentException("Language must be ISO 639-1");
        }

        // The parts are joined as they are, so the support address must bring its own closing
        // slash. For Amberlane in Russian the path ends in "ru/knowledge/18218/request"; in
        // English the "ru/" is left out.
        Page.Url = $"{BuildSettings.Current.SupportAddress}{(language == "ru" ? "ru/" : "")}knowledge/{(int)gameId}/request";
        (Page.OnLoadBegin, Page.OnLoaded) = (onLoadBegin, onLoaded);
        Page.Context = new SupportContext(
            gameObjectName ?? "",
            platform.ToString().ToLowerInvariant(),
            playerId ?? "",
            DeviceInfo(Device.OperatingSystem, Device.Model),
            appVersion ?? "",
            language is "ru" or "be" or "uk" ? "ru" : "en",
            $"{Device.MemoryMegabytes}MB",
            serverVersion ?? "");
    }

    public static void Load() => WebView("Load " + Page.Url).loadURL(Page.Url);

    public static void Show() => WebView("Show").setVisibility(true);

    public static void Hide() => WebView("Hide").setVisibility(false);

    public void CallOnLoadBegin(string loadingUrl)
    {
        GameLogger.Log($"{Tag}CallOnLoadBegin received {loadingUrl}");
        Page.OnLoadBegin?.Invoke(loadingUrl);
    }

    public void CallOnLoaded(string message)
    {
        GameLogger.Log($"{Tag}CallOnLoaded received {message}");
        if (string.IsNullOrEmpty(message))
        {
            return;
        }

        // The message is the address alone after a success, or the address, the separator and the
        // error after a failure. One part therefore means success.
        var parts = message.Split(ISupportReceiver.Separator);
        var success = parts.Length == 1;
        // A delegate given to Init takes over the decision, so it must call Show itself, as
        // PluginsManager does. The branches below serve only when there is none.
        if (Page.OnLoaded != null)
        {
            Page.OnLoaded(parts[0], success, success ? "" : parts[1]);
        }
        else if (!success)
        {
            Hide();
        }
        else if (parts[0] != "about:blank")
        {
            Show();
        }
    }

    public void CallOnClose(string message)
    {
        // The page hides itself, and nothing in the game waits for that.
    }

    /// <summary>
    /// Shortens Android's name to what stands between "Android OS " and the first slash: "Android
    /// OS 9/x" on model "M" becomes "9 | M". Another system's name is kept whole.
    /// </summary>
    internal static string DeviceInfo(string system, string model) =>
        (system.Contains("Android OS ", StringComparison.Ordinal) ? system.Replace("Android OS ", "").Split('/')[0] : system)
        + " | " + model;

    /// <summary>Logs the call, and starts the plug-in on first use.</summary>
    private static ISupportPlugin WebView(string call)
    {
        var context = Page.Context ?? throw new InvalidOperationException("Call init first!");
        GameLogger.Log(Tag + call);
        // The plug-in is initialised once, with the context of that moment; later calls reuse it.
        if (Page.WebView == null)
        {
            Page.WebView = Runtime.Current.Services.Get<ISupportPlugin>();
            Page.WebView.init(context);
        }

        return Page.WebView;
    }

    private sealed class State
    {
        public string Url = "";
        public SupportContext? Context;
        public LoadBeginDelegate? OnLoadBegin;
        public LoadCompleteDelegate? OnLoaded;
        public ISupportPlugin? WebView;
    }
}
