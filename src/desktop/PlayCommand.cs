using Amberlane.Game;

namespace Amberlane.Desktop;

/// <summary>Puts the window, the server and the game together, and runs them until the game ends.</summary>
internal static class PlayCommand
{
    public static void Run(PlayOptions options)
    {
        var settings = Settings.Load(
            Path.Combine(AppContext.BaseDirectory, Settings.FileName), Environment.GetEnvironmentVariables());
        using var signals = new StopSignals();
        using var folderLock = new FolderLock(options.DataFolder);
        using var display = new Display();
        var chosenServer = settings.ChosenServer(options);
        using var server = chosenServer == null ? new LocalServer(options.DataFolder, Folders.Content) : null;
        using var window = GameWindow.Open(options.Size ?? display.FirstWindowSize, settings.Drawing);

        using var runtime = new Runtime(
            new RuntimeOptions { DataFolder = options.DataFolder, PackagedFolder = Folders.Packaged });
        using var log = new LogFile(runtime);
        Log.Info($"Amberlane {typeof(PlayCommand).Assembly.GetName().Version?.ToString(3)}, drawing with {window.Surface.Name}.");
        try
        {
            Terms.Current.DeviceLanguage = display.Language;
            using var loop = new GameLoop(runtime, window);
            GameApp.Launch(runtime, settings.ForGame(chosenServer ?? server!.Address, options.Link));
            loop.Advance();

            // Finding a sound device can take a while, so the first picture comes before it.
            using var sound = new SoundDevice(runtime);
            loop.RunUntil(() =>
            {
                server?.ThrowIfFailed();
                return signals.IsRaised;
            });
        }
        catch (Exception error)
        {
            Log.Exception(error);
            throw;
        }
        finally
        {
            // The game logs and saves as it ends, so it goes before its log does.
            runtime.Dispose();
        }
    }
}
