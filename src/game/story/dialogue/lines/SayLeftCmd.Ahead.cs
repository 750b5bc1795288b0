/*
 * Gives SayLeftCmd five phases that each end at once: every coroutine breaks before its first
 * yield, so nothing is shown, typed or waited for. Data only hands its five values on to SayLine.
 */
namespace Amberlane.Game;

public sealed partial class SayLeftCmd : BookCmdBase<SayLeftCmd>
{
    protected override IEnumerator SetDataCmd() { yield break; }

    protected override IEnumerator ShowCmd() { yield break; }

    protected override IEnumerator HideCmd() { yield break; }

    protected override IEnumerator ExecuteCmd() { yield break; }

    protected override IEnumerator ClearCmd() { yield break; }

    public sealed record Data(
        Enums.SayDialogAnchor Anchor, string TextId, string CharacterId, string EmotionId, bool RestartAnimationOnShow)
        : SayLine(Anchor, TextId, CharacterId, EmotionId, RestartAnimationOnShow);
}
