namespace Amberlane.Sdk;

/// <summary>The web view of the support page. It calls back the <see cref="ISupportReceiver"/> on the named node.</summary>
public interface ISupportPlugin
{
    void init(SupportContext context);

    void loadURL(string url);

    void setVisibility(bool visible);
}
