namespace Amberlane.Game;

/// <summary>The screen of daily quests, videos, quests and achievements; <see cref="UIReward"/> fills it.</summary>
public sealed class RewardWindow : SlidingWindow
{
    protected override string BannerBlocker => "Reward Window";
}
