/*
 * Gives the command phases that end at once, without a wait or an effect of their own, and holds
 * the step's data; isAllButtonsDisabled stays false unless something sets it.
 */
namespace Amberlane.Game;

public sealed partial class ItemMenuCmd : BookCmdBase<ItemMenuCmd>
{
    public bool isAllButtonsDisabled { get; private set; }

    protected override IEnumerator SetDataCmd() { yield break; }

    protected override IEnumerator ShowCmd() { yield break; }

    protected override IEnumerator HideCmd() { yield break; }

    protected override IEnumerator ExecuteCmd() { yield break; }

    protected override IEnumerator ClearCmd() { yield break; }

    public sealed record Data(
        string CmdId, string LocalId, string ObjectType, string ObjectId, string EmotionId, string[] OptionsIds);
}
