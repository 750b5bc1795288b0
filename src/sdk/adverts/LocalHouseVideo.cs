namespace Amberlane.Sdk;

/// <summary>The publisher's own video, which has to be loaded anew for every show.</summary>
public sealed class LocalHouseVideo : IOrbikVideoAd
{
    public IOrbikAdvertisingListener? Listener { get; set; }

    public bool CanShowContent { get; private set; }

    /// <summary>While this is set, loads and shows end in an error.</summary>
    public bool Fails { get; set; }

    /// <summary>The payload of the latest show.</summary>
    public string? Payload { get; private set; }

    public void LoadContent() => Later.Run(() =>
    {
        CanShowContent = !Fails;
        if (CanShowContent)
        {
            Listener?.onAdvertisingLoaded();
        }
        else
        {
            Listener?.onAdvertisingLoadingError();
        }
    });

    public void ShowContent(string payload)
    {
        if (CanShowContent && !Fails)
        {
            LocalVideo.Play("local/video/rewarded", watched => Listener?.onAdvertisingFinished(skipped: !watched));
        }
        else
        {
            Later.Run(() => Listener?.onAdvertisingLoadingError());
        }

        (Payload, CanShowContent) = (payload, false);
    }
}
