/*
 * Implements the command with a null layer helper, an offset call that does nothing and five
 * coroutines that end without yielding a step, so that running them changes nothing on screen.
 */
namespace Amberlane.Game;

public sealed partial class SetLocationCmd : BookCmdBase<SetLocationCmd>
{
    public SetLocationLayerHelper? LayerHelper => null;

    public void SetOffset(Enums.SayDialogAnchor anchor) { }

    protected override IEnumerator SetDataCmd() { yield break; }

    protected override IEnumerator ShowCmd() { yield break; }

    protected override IEnumerator HideCmd() { yield break; }

    protected override IEnumerator ExecuteCmd() { yield break; }

    protected override IEnumerator ClearCmd() { yield break; }

    public sealed record Data(
        Enums.SetLocationCmdType Type, string[] MoveToAnchors, string PrevLocationId, float FadeVal = 0, float FadeDur = 0);
}
