namespace Amberlane.Sdk;

/// <summary>The publisher's own full-screen video.</summary>
public interface IOrbikVideoAd
{
    IOrbikAdvertisingListener? Listener { get; set; }

    bool CanShowContent { get; }

    void LoadContent();

    /// <param name="payload">The reward parameters, as JSON.</param>
    void ShowContent(string payload);
}
