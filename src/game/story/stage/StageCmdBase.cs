namespace Amberlane.Game;

/// <summary>What the stage commands share: steps that only wait a frame, and reporting to the server's next batch.</summary>
public abstract class StageCmdBase<T> : BookCmdBase<T>
    where T : StageCmdBase<T>
{
    protected string VertexName => _bookManager.CurVertex!.Name;

    /// <summary>The configuration of the current chapter's commands.</summary>
    protected CmdData? ChapterCmds => _bookManager.CurBookConfig.FindCmdForChapter(_bookManager.CurChapterId);

    /// <param name="edge">-1 for the first.</param>
    protected static void Continue(int edge = -1) => BookHelper.Instance.NextCmd(edge, force: true);

    protected override IEnumerator SetDataCmd() => OneFrame();

    protected override IEnumerator ShowCmd() => OneFrame();

    protected override IEnumerator ExecuteCmd() => OneFrame();

    protected override IEnumerator HideCmd() => OneFrame();

    protected override IEnumerator ClearCmd() => OneFrame();

    /// <summary>Adds this command to the validation batch; <paramref name="onSuccess"/> runs at once.</summary>
    protected void Report(int option, Action onSuccess) => _bookManager.ValidateBookCmdRequest(
        _bookManager.CurBookId, _bookManager.CurChapterId!, CmdType.ToString(), VertexName, option, onSuccess, null, false);

    private static IEnumerator OneFrame()
    {
        yield return null;
    }
}
