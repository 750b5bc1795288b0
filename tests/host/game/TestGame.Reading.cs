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

    /// <summary>Whether the question that comes before a spend is on its way in or up.</summary>
    public bool IsAskingToSpend => Window<SpendConfirmWindow>() is { } window && (window.IsOpened() || window.IsAnimating());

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

    /// <summary>
    /// Reads up to the next choice, taps that answer, confirms its price if it asks, and waits until it is taken; returns
    /// the lines read.
    /// </summary>
    public List<string> Choose(string answer)
    {
        var lines = ReadUntilChoice();
        var choice = Player.CurrentView?.CmdData;
        Tap(answer);
        Until(() => Player.CurrentView?.CmdData != choice || IsAskingToSpend);
        if (IsAskingToSpend)
        {
            ConfirmSpend();
        }

        Until(() => Player.CurrentView?.CmdData != choice);
        return lines;
    }

    /// <summary>Taps a control that may cost something and, when it asks first, pays with the question's own button.</summary>
    public void TapAndPay(Node node)
    {
        Tap(node);
        PayIfAsked();
    }

    /// <inheritdoc cref="TapAndPay(Node)"/>
    public void TapAndPay(string text)
    {
        Tap(text);
        PayIfAsked();
    }

    /// <summary>Reads up to the next choice, taps that paid answer and confirms; returns the question that it asked.</summary>
    public string ChooseAsking(string answer)
    {
        ReadUntilChoice();
        Tap(answer);
        return ConfirmSpend();
    }

    // The question comes up within a few frames of the tap that asks for it.
    private void PayIfAsked()
    {
        for (var frame = 0; frame < 6 && !IsAskingToSpend; frame++)
        {
            Frames();
        }

        if (IsAskingToSpend)
        {
            ConfirmSpend();
        }
    }

    /// <summary>Waits for the question that comes before a spend and pays with its own button; returns the question.</summary>
    public string ConfirmSpend()
    {
        var window = WaitFor<SpendConfirmWindow>();
        var question = window.Node.FindByName("title")!.Require<Label>().PlainText;
        Tap(window.Node.FindByName("spend")!);
        WaitForClosed<SpendConfirmWindow>();
        return question;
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
