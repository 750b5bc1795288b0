namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    /// <summary>Takes the hosts from the server's settings, or locks the client for maintenance or an update.</summary>
    private sealed class SettingsTask() : GetTask<AppSettingsData>(() => _appServerHost + Scoped("/settings"))
    {
        protected override Enums.ResultCode? ResolveResponse(AppSettingsData settings)
        {
            var inMaintenance = settings.Maintenance > Math.Max(0, ServiceServerTimeSeconds);
            if (!inMaintenance)
            {
                TakeHosts(settings);

                // Not stored yet: a stored document stays for the whole run, and the repetition may bring a better one.
                if (string.IsNullOrEmpty(settings.Version))
                {
                    return Enums.ResultCode.UnknownError;
                }
            }

            ConfigManager.CreateConfigInstance(
                Enums.ConfigType.AppSettings, null, "app_settings instance created", appSettingsData: settings);
            if (inMaintenance || IsNewer(settings.Version))
            {
                Client.Locked = true;
                Refuse(inMaintenance ? RequestRefusedException.Maintenance : RequestRefusedException.NewVersionAvailable);
            }

            return null;
        }

        private static void TakeHosts(AppSettingsData settings)
        {
            Client.Host = string.IsNullOrEmpty(settings.Server) ? Client.Host : settings.Server;
            Client.CdnHost = string.IsNullOrEmpty(settings.CDN) ? Client.CdnHost : settings.CDN + "/";
        }

        private static bool IsNewer(string? version)
        {
            if (Version.TryParse(version, out var newest))
            {
                return !Version.TryParse(AppVersion, out var own) || newest > own;
            }

            // A slip in the server's settings should not lock every player out.
            GameLogger.NetLogMessage($"NetworkManager: the server's version \"{version}\" cannot be read.");
            return false;
        }
    }
}
