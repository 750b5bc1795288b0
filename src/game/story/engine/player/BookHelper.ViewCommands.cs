/*
 * Turns a chapter line into a view on screen. SetUpView picks a routine by _curCmdType and cuts
 * the line's fields into that view's data; the routine arranges the buttons around the story,
 * makes the view current with SetCmdHelper, hides the previous one and passes the data on. The
 * step that called it then runs Show and Execute on the view. BeginLine must already have set
 * _curCmdType and _prevCmdHelper, which these routines rely on. SwapView lets the old view go
 * first, whereas OpenMenu and Say let the two overlap.
 */
namespace Amberlane.Game;

// The commands that have a view: how each prepares the screen, and which fields of its line become the view's data.
public sealed partial class BookHelper
{
    // How far the side buttons make way for the views that need the room.
    private const float CarouselLift = 398;
    private const float OptionsLift = 516;
    private const float WardrobeLift = 778.75f;
    private const float ItemsTopAreaEdge = 0.85f;

    private static float SafeAreaShift => SetPanelBounds.HasSafeArea ? 0.034f * Screen.Height : 0;

    /// <summary>
    /// The time is an optional last field. A SayMenu line of seven fields has no index 7 and gives
    /// -1; with an eighth, that field is parsed.
    /// </summary>
    private static float AutoSelectTime(string[] line, int field) =>
        line.Length > field ? BookManager.StrToFloat(line[field]) : -1;

    private IEnumerator SetUpView(string[] line) => _curCmdType switch
    {
        CmdType.Say => Say(line),
        CmdType.SetLocation => SetLocation(line),
        CmdType.SayMenu => OpenMenu(new SayMenuCmd.Data(CmdId, line[1], line[2], line[3], line[4..7], AutoSelectTime(line, 7))),
        CmdType.SayMenuMiddle =>
            OpenMenu(new SayMenuMiddleCmd.Data(CmdId, line[1], line[2], line[3], line[4..9], AutoSelectTime(line, 9))),
        CmdType.SelectItem => SelectItem(new SelectItemCmd.Data(CmdId, ChapterFile.ParseName<Enums.SelectableItemType>(line[1]))),
        CmdType.SelectCharacterOption => SwapView(new SelectCharacterOptionCmd.Data(CmdId), CarouselLift),
        CmdType.SelectOption => SwapView(new SelectOptionCmd.Data(CmdId, line[1], line[2], line[3], line[4..6]), OptionsLift),
        CmdType.PlayerInput => SwapView(new PlayerInputCmd.Data(line[1], line[2], line[3]), 0),
        CmdType.ItemMenu => ItemMenu(new ItemMenuCmd.Data(CmdId, line[1], line[2], line[3], line[4], line[5..7])),
        CmdType.MultipleItemMenu => MultipleItemMenu(new MultipleItemMenuCmd.Data(CmdId, line[1])),
        CmdType.ShotCharacter => SwapView(new ShotCharacterCmd.Data(line[1], line[2], line[3], line[4], line[5]), 0),
        CmdType.LayerLocation => SwapView(new LayerLocationCmd.Data(_setLocationCmd?.LayerHelper, line[1], line[2], line[3]), 0),
        CmdType.MiniGame => MiniGame(new MiniGameCmd.Data(_setLocationCmd?.LayerHelper, ChapterFile.ParseName<MiniGameCmd.Type>(line[1]))),
        CmdType.Drawing => Drawing(),
        _ => throw new ArgumentOutOfRangeException(nameof(line), _curCmdType, "A chapter cannot play this type."),
    };

    private void ArrangePanel(float sideButtonsLift, float bannerHeight = 0)
    {
        // Both positions are set together, so a banner offset left by a spoken line is cleared by
        // the next view that passes none.
        _bookTopPanel.ReplaceBotPanel(sideButtonsLift, false);
        _bookTopPanel.MoveBottomElements(bannerHeight);
    }

    private IEnumerator SwapView(object data, float sideButtonsLift)
    {
        // Runs when the method is called, before the returned routine has hidden the old view.
        ArrangePanel(sideButtonsLift);
        return SwapView(data);
    }

    /// <summary>The old view goes before the new one is filled.</summary>
    private IEnumerator SwapView(object? data)
    {
        // A repeated SetLocation reuses one view as both previous and current, so hiding it after
        // SetData would hide the new content.
        yield return Hide();
        SetCmdHelper(_curCmdType);
        yield return SetData(data);
    }

    /// <summary>The new view is filled before the old one goes.</summary>
    private IEnumerator OpenMenu(object data)
    {
        ArrangePanel(0);
        SetCmdHelper(_curCmdType);
        // SayMenu moves the location as a left-hand speaker would; SayMenuMiddle leaves it where
        // it is.
        if (_curCmdType == CmdType.SayMenu)
        {
            _setLocationCmd?.SetOffset(Enums.SayDialogAnchor.Left);
        }

        yield return SetData(data);
        yield return Hide();
    }

    private IEnumerator SelectItem(SelectItemCmd.Data data)
    {
        // Off for this view; _on_next_cmd turns it on again before the next line.
        _botAreaBtn.Node.Active = false;
        return SwapView(data, WardrobeLift - SafeAreaShift);
    }

    private IEnumerator ItemMenu(ItemMenuCmd.Data data)
    {
        yield return SwapView(data, OptionsLift);
        // The view must have its data before this flag is read; the hint is armed just when all
        // its buttons are disabled.
        SetTapToContinue(_curCmdHelper is ItemMenuCmd { isAllButtonsDisabled: true });
    }

    private IEnumerator MultipleItemMenu(MultipleItemMenuCmd.Data data)
    {
        // _on_next_cmd puts the edge back to 0.75 before the next line.
        SetTopAreaEdge(ItemsTopAreaEdge);
        return SwapView(data, OptionsLift);
    }

    private IEnumerator Drawing()
    {
        _bookTopPanel.MoveBottomElements(0);
        return SwapViewClearOfTheSideButtons(null);
    }

    private IEnumerator MiniGame(MiniGameCmd.Data data)
    {
        ArrangePanel(0);
        return SwapViewClearOfTheSideButtons(data);
    }

    /// <summary>For a view that fills the screen: the side buttons would stand over it; the bottom row stays, clear of it.</summary>
    private IEnumerator SwapViewClearOfTheSideButtons(object? data)
    {
        _bookTopPanel.ReplaceBotPanel(OptionsLift, isInSelectItemCmd: true);
        return SwapView(data);
    }

    private IEnumerator SetLocation(string[] line)
    {
        var chapter = OpenChapter;
        var kind = ChapterFile.ParseName<Enums.SetLocationCmdType>(line[1]);
        // Built before the switch changes the chapter, so for Set, Flash and Replace the data
        // carries the location being left, or an empty text when there was none.
        var data = new SetLocationCmd.Data(kind, [], chapter.CurLocationId ?? "");
        switch (kind)
        {
            case Enums.SetLocationCmdType.Set or Enums.SetLocationCmdType.Flash or Enums.SetLocationCmdType.Replace:
                (chapter.CurLocationId, chapter.CurLocationAnchor) = (line[2], line[3]);
                break;
            case Enums.SetLocationCmdType.Move:
                data = data with { MoveToAnchors = line[2..] };
                break;
            case Enums.SetLocationCmdType.Fade:
                data = data with { FadeVal = BookManager.StrToFloat(line[2]), FadeDur = BookManager.StrToFloat(line[3]) };
                break;
            case Enums.SetLocationCmdType.Look:
                SetTapToContinue(true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(line), kind, "No such way to change the location.");
        }

        return SwapView(data);
    }

    private IEnumerator Say(string[] line)
    {
        var (anchor, text, speaker, emotion) = (ChapterFile.ParseName<Enums.SayDialogAnchor>(line[1]), line[2], line[3], line[4]);
        (CmdType Type, SayLine Data) view = anchor switch
        {
            Enums.SayDialogAnchor.Left => (CmdType.SayLeft, new SayLeftCmd.Data(anchor, text, speaker, emotion, true)),
            Enums.SayDialogAnchor.Right => (CmdType.SayRight, new SayRightCmd.Data(anchor, text, speaker, emotion, true)),
            Enums.SayDialogAnchor.Middle => (CmdType.SayMiddle, new SayMiddleCmd.Data(anchor, text, speaker, emotion, true)),
            _ => throw new ArgumentOutOfRangeException(nameof(line), anchor, "No such place for a line."),
        };

        SetTapToContinue(true);
        GameLogger.Log($"{_offsetForBanner} OffsetWithBounds {_offsetForBanner - SafeAreaShift}");
        ArrangePanel(0, _offsetForBanner);

        var previous = _prevCmdHelper;
        // The same view stays up when the speaker goes on: two Left lines by one character share a
        // view, while another speaker, or the same one on the right, gets a new one.
        var goesOn = previous?.CmdType == view.Type && (previous.CmdData is not SayLine last || last.CharacterId == speaker);
        if (goesOn)
        {
            _curCmdHelper = previous;
        }
        else
        {
            // Spawned first: a view that is back in its pool a frame before its hide ends must not be handed out again.
            SetCmdHelper(view.Type);
            if (previous != null)
            {
                // Not awaited, so the old line leaves while the new one comes in.
                Run(Guarded.Run(previous.Hide()));
            }
        }

        // The copy keeps its own record type, such as SayLeftCmd.Data, and replaces the true set
        // above: a line that goes on does not restart the animation.
        yield return SetData(view.Data with { RestartAnimationOnShow = !goesOn });
        // A middle line has no side to make room for, so the location keeps its offset.
        if (anchor != Enums.SayDialogAnchor.Middle)
        {
            _charactersWindowButton.UpdateText();
            _setLocationCmd?.SetOffset(anchor);
        }
    }
}
