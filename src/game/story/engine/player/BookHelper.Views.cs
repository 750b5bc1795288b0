using System.Diagnostics;

namespace Amberlane.Game;

// The command views in use: the current one, the one before it, and the location behind them.
public sealed partial class BookHelper
{
    private readonly List<ICmdBase> _cmds = [];
    private ICmdBase? _curCmdHelper;
    private ICmdBase? _prevCmdHelper;
    private SetLocationCmd? _setLocationCmd;

    /// <summary>With no current view, the previous one is only set while a command has left it standing.</summary>
    private ICmdBase? ViewOnScreen => _curCmdHelper ?? _prevCmdHelper;

    private static bool IsAlive(ICmdBase? view) => view is Component { IsDestroyed: false };

    private static IEnumerator Drive(ICmdBase? view, Func<ICmdBase, IEnumerator> routine, string warning)
    {
        if (view == null)
        {
            GameLogger.LogWarning(warning + new StackTrace());
        }
        else
        {
            yield return routine(view);
        }
    }

    /// <summary>Makes a view of that type current. There is one location view for the whole reading.</summary>
    private void SetCmdHelper(CmdType type)
    {
        if (type == CmdType.SetLocation && IsAlive(_setLocationCmd))
        {
            _curCmdHelper = _setLocationCmd;
            return;
        }

        var view = _curCmdHelper = _bookManager.SpawnCmd(type);
        if (!_cmds.Exists(used => used.CmdType == view.CmdType))
        {
            _cmds.Add(view);
        }

        if (view is SetLocationCmd location)
        {
            _setLocationCmd = location;
            location.Node.MoveToBack();
        }
        else
        {
            ((Component)view).Node.MoveToFront();
        }
    }

    private IEnumerator SetData(object? data)
    {
        SetActiveReputationsProgress(false);
        return _curCmdHelper!.SetData(data);
    }

    private IEnumerator Show()
    {
        _bookManager.SyncCurrents();
        return Drive(_curCmdHelper, view => view.Show(), "BookHelper:Show() _curCmdHelper null. ");
    }

    private IEnumerator Hide() => Drive(_prevCmdHelper, view => view.Hide(), "BookHelper:Hide() _prevCmdHelper null. ");

    private IEnumerator Execute() => Drive(_curCmdHelper, view => view.Execute(), "BookHelper:Execute() _curCmdHelper null. ");

    /// <summary>Releases every view. One that fails is reported and does not hold up the rest.</summary>
    private IEnumerator Clear()
    {
        StopSteps();
        if (IsAlive(ViewOnScreen))
        {
            yield return Guarded.Run(ViewOnScreen!.Hide());
        }

        // The location goes last, so that the other views never stand before an empty screen.
        foreach (var view in _cmds.OrderBy(view => view == _setLocationCmd).ToList().Where(IsAlive))
        {
            yield return Guarded.Run(view.Clear());
        }

        _cmds.Clear();
        _curCmdHelper = _prevCmdHelper = _setLocationCmd = null;
        _isDone = true;
        _debugCmd = false;
        _remainVertexPath = -1;
        SetTapToContinue(false);
        _tapToContinue.Hide(null);
        yield return null;
    }
}
