/*
 * Sets up the support page and shows it once it has loaded. InitWickSupport hands the user,
 * version and language to WickSupport.Init, LoadWickSupport asks for the page, and
 * _on_loaded_wick_support receives the outcome. The setup has to run before the load, because
 * WickSupport.Load throws while there is no context.
 */
namespace Amberlane.Game;

public sealed partial class PluginsManager
{
    private bool _isWickSupportInitialized;

    /// <summary>The caller has shown the loading pop-up; it is hidden when the page has loaded or failed.</summary>
    public void LoadWickSupport() => WickSupport.Load();

    /// <summary>
    /// WickSupport lowers the case and adds "ru/" to the address for "RU". A device in Ukrainian
    /// gives "RU", one in German "EN".
    /// </summary>
    private static string getLang() => Terms.Current.DeviceLanguage is "Belarusian" or "Russian" or "Ukrainian" ? "RU" : "EN";

    private IEnumerator InitWickSupport()
    {
        if (_isWickSupportInitialized)
        {
            yield break;
        }

        _isWickSupportInitialized = true;
        GameLogger.Log(LogTag + " Init WickSupport");
        WickSupport.Init(
            WickSupportNS.GameIdentificator.Amberlane,
            "Core",
            WickSupportNS.Platform.Android,
            NetworkManager.UserId,
            _settings.AppVersion,
            getLang(),
            serverVersion: "",
            onLoadBegin: null,
            _on_loaded_wick_support);
        yield return null;
    }

    private void _on_loaded_wick_support(string loadingurl, bool success, string errormessage)
    {
        if (success)
        {
            WickSupport.Show();
            GameLogger.Log("_on_loaded_wick_support: Success with loading url " + loadingurl);
        }
        else
        {
            GameLogger.LogError("_on_loaded_wick_support: Failed with message " + errormessage);
        }

        GameLogger.Log("_on_loaded_wick_support");
        // Reached after success and failure alike, or a failed load would leave the pop-up
        // standing.
        _eventManager.HandleHideLoadingPopUp();
    }
}
