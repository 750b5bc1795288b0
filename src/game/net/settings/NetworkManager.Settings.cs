/*
 * Fetches the app settings and the main config from the app server. A refusal by SettingsTask
 * reaches the Catch of AppSettingsRequest as an error whose message equals a
 * RequestRefusedException constant, and that constant picks the panel to show. The main config
 * goes through StoreMainConfig into ConfigManager, while the GDPR request sends nothing and
 * resolves at once.
 */
namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>Resolves also when the gate has locked the client, once the panel that says why has been asked for.</summary>
    public Promise AppSettingsRequest() => new SettingsTask().Send().Catch(error =>
    {
        switch (error.Message)
        {
            case RequestRefusedException.Maintenance:
                _eventManager.HandleShowMaintenancePanel();
                break;
            case RequestRefusedException.NewVersionAvailable:
                _eventManager.HandleShowNewVersionPanel();
                break;
            // Returns before the plain log below, so that a failure that is not one of these
            // refusals is logged once, as an error.
            default:
                GameLogger.LogError(error.Message);
                return;
        }

        GameLogger.Log(error.Message);
    });

    public Promise AppMainConfigRequest() =>
        new GetTask<MainConfigData>(() => _appServerHost + Scoped("/config"), StoreMainConfig).Send();

    public Promise AppGDPRSettingsRequest()
    {
        GameLogger.Log("GDPRSettingsRequest: NOT REQUESTED. USING DEFAULT SETTINGS.");
        return Promise.Resolved();
    }

    private static void StoreMainConfig(MainConfigData config) => ConfigManager.CreateConfigInstance(
        Enums.ConfigType.MainConfig, null, "main_config_data instance created", mainConfigData: config);
}
