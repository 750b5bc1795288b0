/*
 * Lets the debug panel step back, go to a named vertex, open the chapter's end and tap by itself.
 * The moves pass BeginDebugMove first, which refuses them while the story is busy. A jump then
 * runs as a step with _debugCmd raised: it restores the location that belongs to the target, then
 * plays the target through CurrentCmd.
 */
namespace Amberlane.Game;

// What the debug panel does to the story.
public sealed partial class BookHelper
{
    private const float AutoClickSeconds = 0.5f;

    [Bound] private UIDebugInfo _uiDebugInfo = null!;

    // While a jump runs, a view that would continue the story by itself is not followed.
    private bool _debugCmd;
    private float _autoClickTimer;

    /// <summary>
    /// The pattern covers both cases after "is": the last step must be done, and there must be
    /// either no view or one that has fully appeared.
    /// </summary>
    private bool CanJump => _isDone && _curCmdHelper is null or { IsShowDone: true };

    public bool CanWorkDebugButtons() =>
        !_uiManager.IsOpened(Enums.UIBaseType.DressingRoomWindow) && _curCmdType != CmdType.DressingRoomTutor;

    /// <summary>Goes back to the last command that waited for the reader.</summary>
    public void _on_prev_cmd() => Jump(on_prev_cmd());

    public void _on_goto_cmd(string vertexName) => Jump(on_goto_cmd(vertexName));

    /// <summary>Returns whether the chapter's end was opened.</summary>
    public bool _on_end_cmd()
    {
        if (!BeginDebugMove())
        {
            return false;
        }

        _uiManager.Show(Enums.UIBaseType.ChapterEndWindow);
        return true;
    }

    /// <summary>
    /// False for a missing vertex or command line, and for a line of four characters or fewer
    /// without a '$': "CMD_" fails, "CMD_$" passes. The type is then only a filler, so check the
    /// result first.
    /// </summary>
    private static bool TryGetCMDType(GraphVertex? vertex, out CmdType type)
    {
        var readable = vertex?.CmdLine is { } line && (line.Length > "CMD_".Length || line.Contains('$'));
        type = readable ? BookManager.TypeOf(vertex!.CmdLine!.Split('$')) : CmdType.Say;
        return readable;
    }

    /// <summary>
    /// Even a refused move can have an effect: the tap prompt is hidden before CanJump is asked.
    /// </summary>
    private bool BeginDebugMove()
    {
        if (!CanWorkDebugButtons())
        {
            return false;
        }

        _tapToContinue.Hide(HideTopArea);
        return CanJump;
    }

    /// <summary>
    /// The iterator passed in is lazy, so a refused jump has run none of its code.
    /// </summary>
    private void Jump(IEnumerator jump)
    {
        if (BeginDebugMove())
        {
            StartStep(AsJump());
        }

        IEnumerator AsJump()
        {
            _debugCmd = true;
            yield return Guarded.Run(jump, () => _hasStepFailed = true);
            _debugCmd = false;
            RefreshProgress();
        }
    }

    private IEnumerator on_goto_cmd(string vertexName)
    {
        var target = _bookManager.FindVertex(vertexName);
        if (!TryGetCMDType(target, out var type))
        {
            yield break;
        }

        // Any other command needs its scenery, so the nearest earlier location is played first. If
        // there is none, the jump ends before the current vertex has changed.
        if (type != CmdType.SetLocation)
        {
            if (_bookManager.GetPrevSetLocationVertex(vertexName) is not { } location)
            {
                yield break;
            }

            yield return CurrentCmd(location);
        }

        if (_bookManager.IsStoppingCmd(type))
        {
            yield return CurrentCmd(target!);
        }
        else
        {
            _bookManager.SetCurrentVertex(target);
            // Lowered before the jump ends, because from here the story has to run on through
            // views that continue by themselves.
            _debugCmd = false;
            yield return _on_next_cmd(-1, getNext: true);
        }
    }

    private IEnumerator on_prev_cmd()
    {
        var previous = _bookManager.GetPrevVertex();
        if (!TryGetCMDType(previous, out var type))
        {
            yield break;
        }

        var target = _bookManager.IsStoppingCmd(type) ? previous : _bookManager.GetPrevStoppingCmdVertex(previous!.Name);
        if (target == null)
        {
            yield break;
        }

        // Stepping back over a location change would leave the later place on stage, so the one
        // before the target is played first.
        if (type == CmdType.SetLocation && _bookManager.GetPrevSetLocationVertex(target.Name) is { } location)
        {
            yield return CurrentCmd(location);
        }

        yield return CurrentCmd(target);
    }

    private IEnumerator CurrentCmd(GraphVertex vertex)
    {
        _bookManager.SetCurrentVertex(vertex);
        yield return _on_next_cmd(-1, getNext: false);
    }

    private void UpdateCmdDebugInfo(string[] line)
    {
        if (_uiDebugInfo.IsLive)
        {
            _uiDebugInfo.UpdateInfo($"{CmdId}  {string.Join(' ', line)}\n");
        }
    }

    private void DebugAutoClick()
    {
        // Time adds up only while auto-click is on. With frames of 0.2 s the third one reaches 0.6
        // and fires; the extra 0.1 is dropped. Without a view the tick is spent with no tap.
        if (UIDebugInfo.AutoClickEnabled && (_autoClickTimer += Time.Delta) >= AutoClickSeconds)
        {
            _autoClickTimer = 0;
            if (_curCmdHelper != null)
            {
                NextCmd(-1, force: false);
            }
        }
    }
}
