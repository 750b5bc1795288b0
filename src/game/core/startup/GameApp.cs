using Amberlane.Sdk;

namespace Amberlane.Game;

/// <summary>The game's entry: what a host calls once, before it begins to step the runtime.</summary>
public static class GameApp
{
    /// <summary>Shows the preloader, which is followed by the main scene.</summary>
    /// <exception cref="ContentException">The program's own files are missing or damaged.</exception>
    public static void Launch(Runtime runtime, BuildSettings settings)
    {
        runtime.Enter();

        // The account's password is among the secrets: a game that went on without them would make a new account.
        // Its fault comes first, as it would if it were read first, and nothing goes on while the keys are being written.
        var verifying = Secrets.VerifyMeanwhile();
        try
        {
            ComponentTypes.Current.Add(typeof(GameApp).Assembly);
            LocalServices.LoadScreens();
            Theme.Current.Load(Bundles.App, Bundles.App.LoadAll<Template>());
        }
        finally
        {
            verifying.GetAwaiter().GetResult();
        }

        var preloader = AppTemplate("Preloader").Instantiate<MainScenePreloader>(runtime.Scene.Root);
        preloader.Finished += () =>
        {
            preloader.Node.Destroy();
            LoadMainScene(runtime, settings);
        };
    }

    /// <summary>A template shipped inside the program.</summary>
    internal static Template AppTemplate(string name) =>
        Bundles.App.Load<Template>(name) ?? throw new ContentException(Bundles.AppName, $"there is no template {name} in it");

    private static void LoadMainScene(Runtime runtime, BuildSettings settings)
    {
        var container = runtime.Services.Bind(settings);

        // Inactive until it is injected; active before the managers start, so that its views hear their first events.
        var scene = AppTemplate("MainScene").Instantiate(runtime.Scene.Root, active: false);
        new GameInstaller(container, scene, settings).InstallBindings();
        container.Build();
        container.InjectTree(scene);
        scene.Active = true;
        container.Initialize();
    }
}
