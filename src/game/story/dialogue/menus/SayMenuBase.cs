namespace Amberlane.Game;

/// <summary>A typed line with answers that slide in under it, perhaps against the clock.</summary>
public abstract partial class SayMenuBase<T> : ChoiceCmd<T>
    where T : SayMenuBase<T>
{
    private const float OffScreenY = -1000;
    private const float SlideInDelay = 0.3f;

    [Bound] protected SayCmdContainerHelper _sayDialog = null!;
    [Bound] private UIOptionButton[] _options = null!;
    [Bound] private Node _optionLayoutGroup = null!;
    [Bound] private Node _currencyCounter = null!;
    [Bound] private AutoSelectCountdown _countdown = null!;

    private string _curSayDialogText = "";
    private MenuVertexData? _curCmdData;
    private Sequence? _slide;
    private bool _hasTimedOut;
    private float _foot;

    protected abstract SlideTiming Timing { get; }

    private MenuLine Line => (MenuLine)_cmdData!;

    /// <summary>Fills the name plate, and draws the speaker if the menu has one.</summary>
    protected abstract void ShowSpeaker();

    protected abstract MenuVertexData? FindConfig(string cmdId);

    /// <summary>The menu's own last touches. They are skipped when the configuration does not fit the buttons.</summary>
    protected abstract void Decorate(MenuVertexData? config);

    protected override IEnumerator SetDataCmd()
    {
        _sayDialog.DialogContainer.Active = false;
        _hasTimedOut = false;
        _curSayDialogText = Translate(Line.TextId);
        _sayDialog.DialogText.Text = "";
        _sayDialog.PrepareText(_curSayDialogText);
        ShowSpeaker();
        ShowAnswers(_options, Line.OptionsIds);
        SetInteractable(false);
        HoldAnswers(true);
        _curCmdData = FindConfig(Line.CmdId);
        _currencyCounter.Active = _countdown.Node.Active = false;
        if (_curCmdData != null && !HasButtonsFor(_curCmdData, _options))
        {
            yield break;
        }

        foreach (var (index, option) in (_curCmdData?.Options ?? []).Index())
        {
            SetUpAnswer(index, option);
        }

        Decorate(_curCmdData);
        yield return null;
        _countdown.Begin(Line.AutoSelectTime, TakeTimeoutEdge);
    }

    protected override IEnumerator ShowCmd()
    {
        _sayDialog.PresetAnimations.Restart();
        var seconds = Timing.UnfoldsEarly ? _sayDialog.PlayShowAnimation() : 0;
        yield return null;
        _sayDialog.DialogContainer.Active = true;
        _sayDialog.PresetAnimations.Play();
        KeepAnswersOffTheReadingPlace();
        MakeWayOnTheSide();
        Array.ForEach(_options, option => option.OptionButton.Node.Y = OffScreen(option));
        Slide(_options, _ => 0, SlideInDelay, Timing.InStep);
        yield return Wait.Seconds(Timing.UnfoldsEarly ? seconds : _sayDialog.PlayShowAnimation());

        // The clock may have run out first.
        SetInteractable(!_hasTimedOut);
    }

    /// <summary>
    /// A tap while the question is typed finishes it, as on any line, and so the answers take none till then. They are
    /// held rather than switched off: the reader sees them all along, so they take a press as soon as the line is whole.
    /// </summary>
    protected override IEnumerator ExecuteCmd()
    {
        yield return _sayDialog.TypeText(_curSayDialogText);
        HoldAnswers(false);
    }

    protected override IEnumerator HideCmd()
    {
        _countdown.Stop();
        SetInteractable(false);
        Slide(Enumerable.Reverse(_options), OffScreen, 0, Timing.OutStep)
            .Call(Timing.RewindAt, _sayDialog.PresetAnimations.SmoothRewind);
        yield return Wait.Seconds(_sayDialog.PresetAnimations.MaxTweenDuration);
    }

    protected override IEnumerator ClearCmd()
    {
        _countdown.Stop();
        yield return _sayDialog.Clear();
        (_curSayDialogText, _curCmdData) = ("", null);
    }

    protected override void OnCreated()
    {
        _foot = _optionLayoutGroup.Y;
        foreach (var (index, option) in _options.Index())
        {
            option.onClick += () => _on_select_option(index);
        }
    }

    protected override void SetInteractable(bool enable) => Array.ForEach(_options, option => option.EnableButton(enable));

    private void HoldAnswers(bool hold) => Array.ForEach(_options, option => option.OptionButton.IsHeld = hold);

    private void _on_select_option(int index)
    {
        if (IsShowDone)
        {
            SelectItem(index, _curCmdData?.Options.ElementAtOrDefault(index), Line.OptionsIds[index], _options[index]);
        }
    }

    // A tap on an answer stops the clock. While a spend is being confirmed it only waits, so that the player who backs
    // out has the time that was left.
    protected override void OnAskingToSpend(bool asking)
    {
        if (asking)
        {
            _countdown.Pause();
        }
        else
        {
            _countdown.Resume();
        }
    }

    protected override void OnTaken() => _countdown.Stop();

    // The edge after those of the answers' slots.
    private void TakeTimeoutEdge()
    {
        _hasTimedOut = true;
        SetInteractable(false);
        Continue(Line.OptionsIds.Length);
    }

    /// <summary>
    /// A reader taps on at the line's place, often without looking, so a menu whose answers or purse would stand there
    /// goes up above it, the question with them: a tap meant for the line then lands on nothing. A menu that reaches
    /// neither into the band stays where the line was, its question over the line's words.
    /// </summary>
    private void KeepAnswersOffTheReadingPlace()
    {
        _optionLayoutGroup.Y = _foot;
        _optionLayoutGroup.ArrangeNow();

        // Where the layout puts the answers: their buttons may still stand where the last menu slid them out.
        var pressed = _options.Select(option => option.OptionGO).Append(_currencyCounter);
        if (pressed.Any(node => node.ActiveInTree && ReadingPlace.Meets(node.WorldRect)))
        {
            _optionLayoutGroup.Y += ReadingPlace.Top + ReadingPlace.Gap - _optionLayoutGroup.WorldRect.Y;
            _optionLayoutGroup.ArrangeNow();
        }
    }

    /// <summary>
    /// Where the menu, come to rest, will reach the side buttons, they make way as for any larger choice, from the start:
    /// the answers are measured where the layout puts them, not where they slide in from, and the box as it will stand
    /// when it has unfolded.
    /// </summary>
    /// <remarks>The next line brings them back.</remarks>
    private void MakeWayOnTheSide()
    {
        var side = BookHelper.BookTopPanel;
        var answers = _options.Select(option => option.OptionGO).Where(answer => answer.ActiveInTree).ToList();
        var places = _optionLayoutGroup.FindAll<Graphic>()
            .Where(graphic => graphic.Node.ActiveInTree && !answers.Any(answer => IsWithin(graphic.Node, answer)))
            .Select(graphic => graphic.Node.WorldRect)
            .Concat(answers.Select(answer => answer.WorldRect))
            .Append(_optionLayoutGroup.WorldRect);
        if (places.Any(place => side.MeetsSideButtons(place with { Height = place.Height + ReadingPlace.Gap })))
        {
            side.ReplaceBotPanel(_optionLayoutGroup.WorldRect.Max.Y, isInSelectItemCmd: true);
        }
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var inside = node; inside != null; inside = inside.Parent)
        {
            if (inside == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Where an answer waits for its turn to slide in: as far below the screen's edge as its place is above it, so that
    /// it crosses the edge and the bottom row in the middle of its slide, where it moves fastest. A fixed distance under
    /// its place would leave the upper answers of a raised menu in sight over the bottom row, waiting there.
    /// </summary>
    private static float OffScreen(UIOptionButton answer) => Math.Min(OffScreenY, -2 * answer.OptionGO.WorldRect.Max.Y);

    // The layout owns an answer's place, so the button inside it is what moves.
    private Sequence Slide(IEnumerable<UIOptionButton> answers, Func<UIOptionButton, float> toY, float start, float step)
    {
        _slide?.Stop();
        _slide = new Sequence(this);
        foreach (var (order, answer) in answers.Index())
        {
            _slide.Insert(start + order * step, answer.OptionButton.Node.MoveYTo(toY(answer), Timing.Seconds).With(Ease.InOutQuad));
        }

        return _slide;
    }

    /// <param name="Seconds">How long one answer slides.</param>
    /// <param name="InStep">The seconds between two answers coming in; <paramref name="OutStep"/>, going out.</param>
    /// <param name="RewindAt">When the box follows the answers out.</param>
    /// <param name="UnfoldsEarly">The box starts to unfold a frame before it is shown.</param>
    protected readonly record struct SlideTiming(float Seconds, float InStep, float OutStep, float RewindAt, bool UnfoldsEarly);
}
