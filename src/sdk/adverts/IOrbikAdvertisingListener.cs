namespace Amberlane.Sdk;

/// <summary>Hears of the loading and the showing of the publisher's own video.</summary>
public interface IOrbikAdvertisingListener
{
    void onAdvertisingLoaded();

    /// <summary>Ends a preload or a show.</summary>
    void onAdvertisingLoadingError();

    void onAdvertisingFinished(bool skipped);
}
