using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Amberlane.Testing;

/// <summary>The engine without a window: a stepped clock, a temporary data folder and a watched log.</summary>
public partial class TestScene : IDisposable
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(1.0 / 60);
    private static readonly TimeSpan JobLimit = TimeSpan.FromSeconds(60);

    private readonly TempFolder? _ownFolder;
    private readonly List<LogLine> _log = [];
    private readonly List<string> _expectedErrors = [];

    /// <param name="dataFolder">A folder that outlives the scene; a temporary one by default.</param>
    public TestScene(string? dataFolder = null, SteppedClock? clock = null, int seed = 1)
    {
        _ownFolder = dataFolder == null ? new TempFolder() : null;
        Clock = clock ?? new SteppedClock();
        Runtime = CreateRuntime(new RuntimeOptions
        {
            DataFolder = dataFolder ?? _ownFolder!.Path,
            PackagedFolder = Path.Combine(Repository.BuiltContent, "packaged"),
            Clock = Clock,
            Seed = seed,
        });
    }

    public Runtime Runtime { get; private set; }

    public SteppedClock Clock { get; }

    public Node Root => Runtime.Scene.Root;

    public IReadOnlyList<LogLine> Log => _log;

    /// <summary>Runs after each frame that the test steps.</summary>
    public event Action? Stepped;

    /// <summary>Takes in what the jobs hand back between frames, as the desktop host does, rather than in the next frame.</summary>
    public bool Settles { get; set; }

    internal IEnumerable<LogLine> UnexpectedErrors =>
        _log.Where(line => line.Kind >= LogKind.Error && !_expectedErrors.Exists(line.Text.Contains));

    /// <summary>Allows errors that contain <paramref name="text"/>; any other fails the test when the scene is disposed.</summary>
    public void ExpectError(string text) => _expectedErrors.Add(text);

    /// <summary>How many lines of the log contain <paramref name="text"/>.</summary>
    public int Logged(string text) => _log.Count(line => line.Text.Contains(text));

    /// <summary>Steps the game. The clock stands still while a request, a load or a write is under way.</summary>
    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            if (!Runtime.Jobs.WaitForAll(JobLimit))
            {
                throw new TimeoutException("A background job never ended.");
            }

            if (Settles)
            {
                Runtime.Settle();
            }

            Clock.Advance(Step);
            Runtime.Step();
            Stepped?.Invoke();
        }
    }

    public void Seconds(double seconds) => Frames((int)Math.Ceiling((seconds * 60) - 1e-6));

    /// <summary>Steps until the condition holds, and fails after that many seconds of game time.</summary>
    public void Until(
        Func<bool> condition,
        double limitSeconds = 60,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        Runtime.Enter();
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= limitSeconds * 60)
            {
                var lines = UnexpectedErrors.Select(Describe).Take(5).Concat(_log.TakeLast(15).Select(line => line.Text));
                throw new TimeoutException($"Waited in vain for: {what}\n{string.Join('\n', lines)}");
            }

            Frames();
        }
    }

    /// <summary>Steps until the promise settles; a rejection is thrown.</summary>
    public void Await(Promise promise)
    {
        promise.Catch(_ => { });
        Until(() => promise.IsDone);
        if (promise.Error != null)
        {
            throw promise.Error;
        }
    }

    /// <inheritdoc cref="Await(Promise)"/>
    public T Await<T>(Promise<T> promise)
    {
        Await((Promise)promise);
        return promise.Value;
    }

    /// <summary>What the player would see in a window of that width.</summary>
    public SKBitmap Render(int width = 576)
    {
        Runtime.Enter();
        var viewport = Renderer.Letterbox(width, width * 16 / 9);
        var bitmap = new SKBitmap(Engine.Picture.Format(width, width * 16 / 9, opaque: true));
        using var canvas = new SKCanvas(bitmap);
        using var renderer = new Renderer(Runtime.Scene);

        // The second look finds everything at rest, and so at its sharpest.
        renderer.Prepare(viewport);
        renderer.Prepare(viewport);
        renderer.DrawAll(canvas);
        return bitmap;
    }

    /// <summary>
    /// Saves what the player sees as artifacts/screens/<paramref name="name"/>.png, and fails when a text in sight does not
    /// fit its box, so that no picture shows one.
    /// </summary>
    public void Picture(string name)
    {
        using var bitmap = Render();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Repository.Screens);
        File.WriteAllBytes(Path.Combine(Repository.Screens, name + ".png"), png.ToArray());
        if (ClippedTexts() is [_, ..] clipped)
        {
            throw new InvalidOperationException($"Texts that do not fit their boxes in {name}:\n{string.Join('\n', clipped)}");
        }
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Runtime.Dispose();
        _ownFolder?.Dispose();
        if (UnexpectedErrors.Any())
        {
            throw new InvalidOperationException(
                $"The log holds errors:\n{string.Join('\n', UnexpectedErrors.Select(Describe).Distinct().Take(10))}");
        }
    }

    /// <summary>Ends the runtime and makes a new one on the same data. The log goes on.</summary>
    /// <param name="meanwhile">Runs with no runtime on the data folder, as on a device with the game closed.</param>
    protected void ReplaceRuntime(Action? meanwhile = null)
    {
        Runtime.Dispose();
        meanwhile?.Invoke();
        Runtime = CreateRuntime(Runtime.Options);
    }

    private Runtime CreateRuntime(RuntimeOptions options)
    {
        var runtime = new Runtime(options);
        runtime.Log.Written += _log.Add;
        return runtime;
    }

    private static string Describe(LogLine line) => $"{line.Text}\n{string.Join('\n', line.Stack.Split('\n').Take(6))}";
}
