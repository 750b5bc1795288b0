namespace Amberlane.Game;

/// <summary>Plays the mini-game of the location on screen. A win leaves by the first edge, a loss by the second.</summary>
public sealed class MiniGameCmd : StageCmdBase<MiniGameCmd>
{
    private IMiniGame? _miniGame;

    public enum Type
    {
        LockPicking,
    }

    /// <summary>The game's end makes the command done. Without a game the story goes on as if it were won.</summary>
    public override IEnumerator Execute()
    {
        _isDone = false;
        yield return null;
        if (_miniGame == null)
        {
            Continue();
        }
    }

    protected override IEnumerator SetDataCmd()
    {
        var data = (Data)_cmdData!;
        _miniGame = data.SetLocationLayerHelper?.MiniGame;
        if (SetMiniGameData(data.Type))
        {
            _miniGame!.OnMiniGameEnd -= OnMiniGameEnd;
            _miniGame.OnMiniGameEnd += OnMiniGameEnd;
        }
        else
        {
            GameLogger.LogError($"MiniGame {VertexName} is skipped: the location has no game, or the game no configuration");
            _miniGame = null;
        }

        yield return null;
    }

    protected override IEnumerator ShowCmd() => _miniGame?.Show() ?? base.ShowCmd();

    protected override IEnumerator HideCmd() => _miniGame?.Hide() ?? base.HideCmd();

    protected override IEnumerator ClearCmd() => _miniGame?.Clear() ?? base.ClearCmd();

    private bool SetMiniGameData(Type type) => type switch
    {
        Type.LockPicking =>
            _miniGame?.SetData(ChapterCmds?.LockPickingMiniGameCmdData.FirstOrDefault(game => game.CmdId == VertexName)) == true,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
    };

    private void OnMiniGameEnd(bool won)
    {
        _isDone = true;
        var option = won ? 0 : 1;
        Report(option, () => Continue(option));
    }

    public sealed record Data(SetLocationLayerHelper? SetLocationLayerHelper, Type Type);
}
