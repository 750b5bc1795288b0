namespace Amberlane.Sdk;

/// <summary>The publisher's cross-promotion screen.</summary>
public interface IOrbikShowcase
{
    /// <summary>The listener hears how many events the player has not seen.</summary>
    void SetListener(Action<int> didReceiveNewShowcaseContent);

    void presentShowcase(Action onClosed);
}
