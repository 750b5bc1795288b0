namespace Amberlane.Game;

/// <summary>A line with its speaker drawn on the left. Only a reputation that asks for it gets a bar here.</summary>
public sealed class SayLeftCmd : SayCmd<SayLeftCmd>
{
    protected override ReputationData? FindBarReputation() => SpeakerReputations.FirstOrDefault(UpdatesBar);

    protected override bool UpdatesBar(ReputationData reputation) =>
        Array.Find(BookConfig.Reputations, each => each.Id == reputation.Alias) is { ShowProgressYou: true };

    public sealed record Data(
        Enums.SayDialogAnchor Anchor, string TextId, string CharacterId, string EmotionId, bool RestartAnimationOnShow)
        : SayLine(Anchor, TextId, CharacterId, EmotionId, RestartAnimationOnShow);
}
