namespace Amberlane.Game;

// One step plays the lines from the current vertex up to the next one that has a view.
public sealed partial class BookHelper
{
    private const string FreeTransition = "Free";
    private const int LinesPerFrame = 100;
    private const float TopAreaEdge = 0.75f;

    private readonly List<Routine> _runningSteps = [];
    private CmdType _curCmdType;
    private string _transitionType = FreeTransition;
    private int _stepNumber;
    private int _nextEdge;
    private bool _isDone;
    private bool _hasStepFailed;

    private bool CanAdvance => _isDone && _curCmdHelper is null or { IsDone: true, IsShowDone: true };

    private string CmdId => _bookManager.CurVertex!.Name;

    /// <summary>Advances along an edge of the current vertex; -1 is the first.</summary>
    /// <param name="force">Goes on even though the current view is not done.</param>
    public void NextCmd(int optionId, bool force)
    {
        if (force || CanAdvance)
        {
            StartStep(_on_next_cmd(optionId, getNext: true));
        }
    }

    /// <summary>Says, for the analytics, how the next vertex is reached.</summary>
    public void SetTransitionType(string type) => _transitionType = type;

    public string ConsumeTransitionType()
    {
        var type = _transitionType;
        _transitionType = FreeTransition;
        return type;
    }

    private Routine StartStep(IEnumerator step)
    {
        _hasStepFailed = false;
        var routine = Run(Guarded.Run(step, () => _hasStepFailed = true));
        _runningSteps.RemoveAll(other => other.IsDone);
        _runningSteps.Add(routine);
        return routine;
    }

    private void StopSteps()
    {
        _runningSteps.ForEach(step => step.Stop());
        _runningSteps.Clear();
    }

    /// <param name="getNext">False plays the current vertex's own line again.</param>
    private IEnumerator _on_next_cmd(int optionId, bool getNext)
    {
        var step = ++_stepNumber;
        _isDone = false;
        _nextEdge = optionId;
        for (var count = 1; !_isBookClosed; count++, getNext = true)
        {
            _botAreaBtn.Node.Active = true;
            SetTopAreaEdge(TopAreaEdge);
            SetTapToContinue(false);
            if (_tapToContinue.IsActive)
            {
                // The story went on without the tap that the hint asked for.
                _tapToContinue.Hide(HideTopArea);
            }

            if (getNext && _debugCmd)
            {
                _isDone = true;
                yield break;
            }

            if (TakeLine(getNext) is not { } line)
            {
                yield return EndChapter();
                yield break;
            }

            BeginLine(line);
            if (ActWithoutView(line) is not { } action)
            {
                yield return SetUpView(line);
                yield return Show();
                yield return Execute();

                // A view that continues the story by itself has already started the next step, which is not done.
                _isDone |= step == _stepNumber;
                yield break;
            }

            _nextEdge = -1;
            yield return action;
            if (count % LinesPerFrame == 0)
            {
                yield return null;
            }
        }
    }

    private string[]? TakeLine(bool getNext)
    {
        IsResumedLine = _startAfterLoadingBook;
        _startAfterLoadingBook = false;
        return getNext && !IsResumedLine ? _bookManager.GetNextCmdLine(_nextEdge) : _bookManager.GetCmdLine();
    }

    private void BeginLine(string[] line)
    {
        // Measured afresh only at a branch: elsewhere the way on is the one way, and a measure there would count an
        // answer that leads back to its menu as the loop round to it, so that stepping into the answer set the bar back.
        _remainVertexPath = _bookManager.IsBranching() ? _bookManager.GetMaxVertexPath() : CountDown(_remainVertexPath);
        UpdateProgressBars();
        _curCmdType = BookManager.TypeOf(line);
        _prevCmdHelper = ViewOnScreen;
        if (_prevCmdHelper?.CmdType == CmdType.SelectItem)
        {
            _dressingRoomBtn.UpdateText();
        }

        _analyticManager.LogEvent_Vertex(_curCmdType.ToString(), ConsumeTransitionType(), OpenBook.StartType);
        GameLogger.Log("_on_next_cmd()");
        UpdateCmdDebugInfo(line);
    }

    // Unknown until reading has begun; never below the end, whatever way a loop has taken.
    private static int CountDown(int remaining) => remaining < 0 ? remaining : Math.Max(0, remaining - 1);

    private IEnumerator EndChapter()
    {
        if (ViewOnScreen is { } view)
        {
            yield return view.Hide();
            _curCmdHelper = _prevCmdHelper = null;
        }

        _uiManager.Show(Enums.UIBaseType.ChapterEndWindow);
    }
}
