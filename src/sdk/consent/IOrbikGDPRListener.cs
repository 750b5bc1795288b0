namespace Amberlane.Sdk;

/// <summary>Hears how the agreement screen ended.</summary>
public interface IOrbikGDPRListener
{
    void onUserHasAcceptedGDPR(bool withAdvertising);

    void onGDPRError();
}
