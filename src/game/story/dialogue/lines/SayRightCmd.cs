namespace Amberlane.Game;

/// <summary>A line with its speaker drawn on the right. It alone can change how the speaker stands with the player.</summary>
public sealed class SayRightCmd : SayCmd<SayRightCmd>
{
    protected override ReputationData? FindBarReputation() => SpeakerReputations.FirstOrDefault();

    protected override bool UpdatesBar(ReputationData reputation) => reputation.RelatedCharacterId == Line.CharacterId;

    protected override bool Accepts(ReputationData reputation) => UpdatesBar(reputation) || base.Accepts(reputation);

    public sealed record Data(
        Enums.SayDialogAnchor Anchor, string TextId, string CharacterId, string EmotionId, bool RestartAnimationOnShow)
        : SayLine(Anchor, TextId, CharacterId, EmotionId, RestartAnimationOnShow);
}
