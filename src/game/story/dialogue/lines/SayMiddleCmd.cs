namespace Amberlane.Game;

/// <summary>A centred line, of the narrator or of a speaker who is named but not drawn.</summary>
public sealed class SayMiddleCmd : SayCmd<SayMiddleCmd>
{
    protected override ReputationData? FindBarReputation() => null;

    protected override bool UpdatesBar(ReputationData reputation) => false;

    public sealed record Data(
        Enums.SayDialogAnchor Anchor, string TextId, string CharacterId, string EmotionId, bool RestartAnimationOnShow)
        : SayLine(Anchor, TextId, CharacterId, EmotionId, RestartAnimationOnShow);
}
