namespace Amberlane.Game;

/// <summary>The way into the game, for the program and for tests alike.</summary>
public static class GameApp
{
    /// <summary>Shows the preloader, which goes on to the main scene. The caller then steps <paramref name="runtime"/>.</summary>
    public static void Launch(Runtime runtime, BuildSettings settings)
    {
        runtime.Enter();
        runtime.Services.Bind(settings);
        ComponentTypes.Current.Add(typeof(GameApp).Assembly);
        Theme.Current.Load(Bundles.App, Bundles.App.LoadAll<Template>());
        Bundles.App.Load<Template>("Preloader")!.Instantiate(runtime.Scene.Root);
    }
}
