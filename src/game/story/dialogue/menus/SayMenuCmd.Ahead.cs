/*
 * Defines a command whose own five stages end at once without yielding, so none of them shows,
 * waits for or changes anything; Data only carries values.
 */
namespace Amberlane.Game;

public sealed partial class SayMenuCmd : BookCmdBase<SayMenuCmd>
{
    protected override IEnumerator SetDataCmd() { yield break; }

    protected override IEnumerator ShowCmd() { yield break; }

    protected override IEnumerator HideCmd() { yield break; }

    protected override IEnumerator ExecuteCmd() { yield break; }

    protected override IEnumerator ClearCmd() { yield break; }

    public sealed record Data(
        string CmdId, string TextId, string CharacterId, string EmotionId, string[] OptionsIds, float AutoSelectTime);
}
