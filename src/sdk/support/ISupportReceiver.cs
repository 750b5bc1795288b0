namespace Amberlane.Sdk;

/// <summary>Hears from the support page.</summary>
public interface ISupportReceiver
{
    /// <summary>Stands between the address and the error text of a failed load.</summary>
    const string Separator = "$|$";

    void CallOnLoadBegin(string loadingUrl);

    void CallOnLoaded(string message);

    void CallOnClose(string message);
}
