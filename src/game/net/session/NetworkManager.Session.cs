using System.Runtime.InteropServices;

namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    public const string UserPrefsKey = "appuser";
    public const string PassPrefsKey = "apppass";
    private const int DeviceInfoLength = 94;

    /// <summary>The account's id; empty until there is one.</summary>
    public static string UserId => Client.UserId;

    public static bool IsAuthenticated => UserId != "";

    public static string DeviceInfo => Client.DeviceInfo;

    private static string Pass => Client.Pass;

    private static string Token => Client.Token;

    /// <summary>Reads the stored account. The player never signs up: the client makes the password up itself.</summary>
    public static void LoadNetworkSettings()
    {
        // Earlier installations kept the password among the plain preferences.
        if (Preferences.GetText(PassPrefsKey) is { Length: > 0 } plain)
        {
            Secrets.Set(PassPrefsKey, plain);
            Preferences.Delete(PassPrefsKey);
            Preferences.Save();
        }

        // The id is kept among the secrets as well, so that damaged preferences do not cost the player the account.
        Client.UserId = Preferences.GetText(UserPrefsKey) is { Length: > 0 } id ? id : Secrets.Get(UserPrefsKey) ?? "";
        KeepUserId();
        Client.Pass = Secrets.Get(PassPrefsKey) ?? "";
        if (Pass == "")
        {
            GenerateNewPassword();
        }

        UpdateDeviceInfo();
    }

    public static void GenerateNewPassword()
    {
        Client.Pass = Path.GetRandomFileName().Replace(".", "");
        Secrets.Set(PassPrefsKey, Pass);
    }

    public static void UpdateDeviceInfo() =>
        Client.DeviceInfo = DescribeDevice(RuntimeInformation.OSDescription, $"Desktop {RuntimeInformation.OSArchitecture}");

    /// <summary>Logs in, after making an account when there is none.</summary>
    public Promise StartUserSession() =>
        IsAuthenticated ? AppLoginRequest() : AppUuidCreateRequest().Then(AppRegisterRequest).Then(AppLoginRequest);

    public Promise AppUuidCreateRequest() => CreateAccount(rejectable: false);

    public Promise AppRegisterRequest() =>
        Register(rejectable: false).Then(() => Log.Guard(_eventManager.HandleAppServerUserRegistrationSuccess, UserId));

    public Promise AppLoginRequest() =>
        LogIn(rejectable: false).Then(() => Log.Guard(_eventManager.HandleAppServerUserLoginSuccess));

    internal static string DescribeDevice(string system, string model)
    {
        const string Prefix = "Android OS ";
        var text = $"{(system.Contains(Prefix) ? system.Replace(Prefix, "").Split('/')[0] : system)}|{model}";
        return text[..Math.Min(text.Length, DeviceInfoLength)];
    }

    private static bool IsRefusedLogin(Enums.ResultCode code) =>
        code is Enums.ResultCode.LoginFailed or Enums.ResultCode.AuthenticationFailed or Enums.ResultCode.UserNotRegistered;

    private static bool IsSessionCode(Enums.ResultCode code) =>
        IsRefusedLogin(code) || code is Enums.ResultCode.SessionNotFound or Enums.ResultCode.UserAlreadyRegistered;

    // These requests are rejectable, so that a failing repair cannot start another one.
    private static Promise RepairSession() => IsAuthenticated
        ? LogIn(rejectable: true)
        : CreateAccount(rejectable: true).Then(() => Register(rejectable: true)).Then(() => LogIn(rejectable: true));

    private static Promise CreateAccount(bool rejectable) => new PostTask<UuidCreateResponse>("/uuid/create")
    {
        Rejectable = rejectable,
        RequiresPayload = true,
        Apply = response =>
        {
            Client.UserId = response.payload!;
            KeepUserId();
        },
    }.Send();

    private static Promise Register(bool rejectable) => new PostTask<RegisterResponse>(
        "/register",
        () => new { pass = Pass, lang = Locale, platform = Platform, deviceInfo = DeviceInfo })
    {
        Rejectable = rejectable,

        // The answer to an earlier attempt was lost. The login that follows proves that the account is ours.
        AlsoGood = Enums.ResultCode.UserAlreadyRegistered,
    }.Send();

    private static Promise LogIn(bool rejectable) => new LoginTask
    {
        Rejectable = rejectable,
        RequiresPayload = true,
        Apply = response => Client.Token = response.payload!.token ?? "",
    }.Send();

    /// <summary>Looks for a refused account on the development server; one that no server knows is given up.</summary>
    private static void SwitchServer()
    {
        var development = BuildSettings.Current.DevelopmentServerAddress;
        if (Client.ServerType == Enums.AppServerType.Production && development != "")
        {
            (Client.ServerType, Client.Host) = (Enums.AppServerType.Development, development);
            return;
        }

        Client.ServerType = Enums.AppServerType.Production;
        Client.Host = ConfigManager.AppSettingsData?.Server is { Length: > 0 } server ? server : null;
        Client.Token = "";
        Preferences.Delete(UserPrefsKey);
        Preferences.Save();
        Secrets.Delete(UserPrefsKey);
        Secrets.Delete(PassPrefsKey);
        LoadNetworkSettings();
    }

    private static void KeepUserId()
    {
        if (UserId == "")
        {
            return;
        }

        if (Preferences.GetText(UserPrefsKey) != UserId)
        {
            Preferences.SetText(UserPrefsKey, UserId);
            Preferences.Save();
        }

        if (Secrets.Get(UserPrefsKey) != UserId)
        {
            Secrets.Set(UserPrefsKey, UserId);
        }
    }

    private sealed class LoginTask()
        : PostTask<LoginResponse>("/login", () => new { pass = Pass, lang = Locale, platform = Platform })
    {
        protected override Enums.ResultCode? ResolveResponse(LoginResponse response)
        {
            if (IsRefusedLogin(response.code) && IsAuthenticated)
            {
                SwitchServer();
            }

            return base.ResolveResponse(response);
        }
    }
}
