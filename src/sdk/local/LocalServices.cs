namespace Amberlane.Sdk;

/// <summary>The stand-ins for every outside service. A test reaches them here to choose their outcomes.</summary>
public sealed class LocalServices
{
    public static LocalServices Current => Runtime.Current.Own<LocalServices>();

    public LocalConsent Consent { get; } = new();
    public LocalPublisher Publisher { get; } = new();
    public LocalShowcase Showcase { get; } = new();
    public LocalStore Store { get; } = new();
    public LocalMediation Adverts { get; } = new();
    public LocalOfferwall Offerwall { get; } = new();
    public LocalHouseVideo HouseVideo { get; } = new();
    public LocalSocial Social { get; } = new();
    public LocalAnalytics Analytics { get; } = LocalAnalytics.Current;
    public LocalNotifications Notifications { get; } = Runtime.Current.Own<LocalNotifications>();
    public LocalPush Push { get; } = new();
    public LocalReview Review { get; } = new();
    public LocalSupport Support { get; } = new();

    /// <summary>Makes the stand-ins' screens and texts known. Consent is asked before any download.</summary>
    public static void LoadScreens()
    {
        ComponentTypes.Current.Add(typeof(LocalScreen).Assembly);
        Terms.Current.Import(Terms.AppSource, Bundles.App.Load<string>("app_localization") ?? "", ImportMode.Replace);
    }

    /// <summary>Binds each stand-in under the interfaces of the service that it stands for.</summary>
    /// <param name="serverAddress">The local server, which is also their back end.</param>
    /// <param name="launchLink">The link that the game was opened with; empty for none.</param>
    public void Install(Container container, string serverAddress, string launchLink)
    {
        Sandbox.Current.Address = serverAddress;
        Publisher.Link ??= launchLink;
        container
            .Bind(Consent).Bind(Publisher).Bind(Showcase).Bind(Store)
            .Bind(Adverts).Bind(Offerwall).Bind(HouseVideo)
            .Bind(Social).Bind(Analytics).Bind(Notifications).Bind(Push).Bind(Review).Bind(Support);
    }
}
