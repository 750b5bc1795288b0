namespace Amberlane.Sdk;

/// <summary>The publisher's attribution tracker.</summary>
public interface IOrbikTrackwell
{
    void trackRegistrationEvent();

    void trackLoginEvent();

    /// <summary>The listener may be called on any thread.</summary>
    void SetAttributionListener(Action<OrbikTrackwellAttribution?> listener);
}
