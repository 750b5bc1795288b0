/*
 * Simulates a social login against the local server. LogIn opens a screen that offers remembered
 * names and a field for a new one; both lead through Choose, which closes the screen, to Enter,
 * which asks the sandbox for the identity and stores its token. IsLoggedIn follows from that
 * token, and LogOut clears it.
 */
namespace Amberlane.Sdk;

/// <summary>A social network on the local server. An identity is its name, so two data folders can share one.</summary>
public sealed class LocalSocial : ISocialNetwork
{
    public const string ScreenName = "SocialLogin";

    private const string NamesKey = "local_social_names";
    private const int NamesOffered = 3;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => CurrentAccessToken != null;

    public SocialAccessToken? CurrentAccessToken { get; private set; }

    public DeferredAppLink? DeferredLink { get; set; } = new();

    /// <summary>The latest first.</summary>
    private static string[] KnownNames => Preferences.GetText(NamesKey, "Robin\nSasha").Split('\n');

    public void Init(Action onComplete) => Later.Run(() =>
    {
        IsInitialized = true;
        onComplete();
    });

    public void ActivateApp() => Log.Info("[Local social] Activated");

    public void FetchDeferredAppLink(Action<DeferredAppLink?> callback) => Later.Run(() => callback(DeferredLink));

    public void LogIn(IReadOnlyList<string> readPermissions, Action callback)
    {
        var screen = LocalScreen.Open(ScreenName).Exit("close", callback);
        foreach (var name in KnownNames)
        {
            var row = screen.Part<Button>("identity").Node.Copy(screen.Part<Column>("identities").Node);
            // Escaped for the label alone; Choose gets the name as stored.
            row.Find<Label>()!.Text = RichText.Escape(name);
            row.Require<Button>().Clicked += () => Choose(name);
            row.Active = true;
        }

        var (field, create) = (screen.Part<TextField>("name"), screen.Part<Button>("create"));
        create.Interactable = false;
        create.Clicked += () => Choose(field.Text.Trim());
        field.Changed += text => create.Interactable = !string.IsNullOrWhiteSpace(text);
        field.Submitted += text => Choose(text.Trim());

        void Choose(string name)
        {
            // Submitting the field bypasses the disabled button, so a blank name, trimmed to
            // nothing, stops here and the screen stays open.
            if (name.Length > 0)
            {
                screen.Close(() => Enter(name, readPermissions).Finally(callback));
            }
        }
    }

    public void LogOut() => CurrentAccessToken = null;

    public void LogPurchase(float amount, string currency, IReadOnlyDictionary<string, object> parameters) =>
        Log.Info(FormattableString.Invariant($"[Local social] Purchase of {amount} {currency}: {string.Join(", ", parameters)}"));

    /// <summary>
    /// A failure is logged and ends here, so the callback still runs and an earlier token stays in
    /// place.
    /// </summary>
    private Promise Enter(string name, IReadOnlyList<string> permissions) => Sandbox.Current.Ask<Identity>("social", new { name })
        .Then(identity =>
        {
            CurrentAccessToken = new(identity.SocialId, identity.AccessToken, permissions);
            // Puts the name first, drops its older copy and keeps three: Kim added to Robin and
            // Sasha gives Kim, Robin, Sasha.
            Preferences.SetText(NamesKey, string.Join('\n', KnownNames.Prepend(name).Distinct().Take(NamesOffered)));
        })
        .Catch(error => Log.Warning($"[Local social] The login failed. {error.Message}"));

    private sealed record Identity(string SocialId, string AccessToken);
}
