namespace Amberlane.Sdk;

/// <summary>A built-in page of common questions, shown in place of whatever address is loaded.</summary>
public sealed class LocalSupport : ISupportPlugin
{
    public const string ScreenName = "Support";

    public SupportContext? Context { get; private set; }

    /// <summary>The address of the latest load.</summary>
    public string Url { get; private set; } = "";

    /// <summary>While this is set, every load fails with it.</summary>
    public string? LoadError { get; set; }

    private ISupportReceiver? Receiver => Scene.Current.FindByName(Context?.ObjectName ?? "")?.Find<ISupportReceiver>();

    public void init(SupportContext context) => Context = context;

    public void loadURL(string url)
    {
        Url = url;
        Later.Run(() =>
        {
            Receiver?.CallOnLoadBegin(url);
            Receiver?.CallOnLoaded(LoadError == null ? url : url + ISupportReceiver.Separator + LoadError);
        });
    }

    public void setVisibility(bool visible)
    {
        LocalScreen.Find(ScreenName)?.Close();
        if (visible)
        {
            LocalScreen.Open(ScreenName)
                .Say("player", Context?.PlayerId ?? "")
                .Say("version", Context?.AppVersion ?? "")
                .Exit("close", () => Receiver?.CallOnClose(Url));
        }
    }
}
