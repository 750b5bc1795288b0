using Amberlane.Engine;
using Amberlane.Game;

namespace Amberlane.Testing;

// The reader: taps through spoken lines, and stops wherever the story wants more than a tap.
public sealed partial class TestGame
{
    private const int MostLines = 1000;

    public BookHelper Player => BookHelper.Instance;

    /// <summary>
    /// The vertex that the story has come to, such as "V3". It moves as a step begins, before that vertex's view is
    /// built: the screen may still show the line before, or a location that is loading.
    /// </summary>
    public string? Vertex => Books.CurVertex?.Name;

    /// <summary>The text of the spoken line on screen; null at any other command.</summary>
    public string? Line =>
        Player.CurrentView?.CmdData is SayLine line ? LocalizationUtils.GetTranslation(line.TextId) ?? line.TextId : null;

    public bool IsAtChapterEnd => Get<UIManager>().IsOpened(Enums.UIBaseType.ChapterEndWindow);

    /// <summary>Whether a view other than a line or the stage is up, and waits for the reader's answer.</summary>
    public bool IsAtChoice => Player.CurrentView is { IsShowDone: true, IsDone: false } view && IsChoice(view.CmdType);

    /// <summary>Waits until a line is fully shown and a tap would advance it; returns its text.</summary>
    public string? WaitForLine()
    {
        Until(() => Player.AwaitsTap);
        return Line;
    }

    /// <summary>Waits for the line on screen to finish, and taps it away.</summary>
    public void Next()
    {
        WaitForLine();
        var left = Player.CurrentView!.CmdData;
        Tap(Screen.Centre);
        Until(() => Player.CurrentView?.CmdData != left || IsAtChapterEnd);
    }

    /// <summary>Reads up to the next choice, or the chapter's end; returns the lines read.</summary>
    public List<string> ReadUntilChoice() => ReadUntil(() => IsAtChoice || IsAtChapterEnd);

    /// <summary>Reads a stretch without choices up to the chapter's end; returns the lines read.</summary>
    public List<string> ReadToEnd() => ReadUntil(() => IsAtChapterEnd);

    /// <summary>Reads a stretch without choices until the view of that vertex has appeared.</summary>
    public List<string> ReadTo(string vertex) => ReadUntil(() => Vertex == vertex && (Player.AwaitsTap || IsAtChoice));

    /// <summary>Taps through lines until the condition holds; returns the lines left behind.</summary>
    public List<string> ReadUntil(Func<bool> arrived)
    {
        var lines = new List<string>();
        for (var taps = 0; taps < MostLines; taps++)
        {
            Until(() => arrived() || Player.AwaitsTap);
            if (arrived())
            {
                return lines;
            }

            if (Line is { } line)
            {
                lines.Add(line);
            }

            Next();
        }

        throw new InvalidOperationException($"Still reading at {Vertex} after {MostLines} taps.");
    }

    /// <summary>Reads up to the next choice, taps that answer and waits until it is taken; returns the lines read.</summary>
    public List<string> Choose(string answer)
    {
        var lines = ReadUntilChoice();
        var choice = Player.CurrentView?.CmdData;
        Tap(answer);
        Until(() => Player.CurrentView?.CmdData != choice);
        return lines;
    }

    /// <summary>Taps the top of the screen, and waits for the home button and the chapter's title.</summary>
    public void ShowTopArea()
    {
        // The area ignores a tap while it slides away, as it does after every line.
        Seconds(1.5);
        Tap(new System.Numerics.Vector2(Screen.Centre.X, Screen.Height - 20));
        Seconds(1.5);
    }

    /// <summary>Leaves the book by the home button.</summary>
    public void GoHome()
    {
        ShowTopArea();
        Tap(Player.Node.FindByName("home")!);
        Until(() => !Player.IsLive && Player.CurrentView == null && Player.Progress == null);
        Frames(2);
    }

    private static bool IsChoice(CmdType type) => type is not (CmdType.SayLeft or CmdType.SayRight or CmdType.SayMiddle
        or CmdType.SetLocation or CmdType.LayerLocation or CmdType.ShotCharacter);
}
