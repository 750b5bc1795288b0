/*
 * Settles an accepted answer for the object menus and then follows its edge.
 * _on_cmd_validate_success handles the price and the items, pauses, gives the reward and calls
 * Continue last, so the story does not move on before the reward is handled.
 */
namespace Amberlane.Game;

/// <summary>What the two menus about objects share: their timelines, and how an accepted answer is rewarded.</summary>
public abstract class ItemMenuBase<T> : ChoiceCmd<T>
    where T : ItemMenuBase<T>
{
    private const float RewardPauseSeconds = 1;

    [Bound] protected Node _optionLayoutGroup = null!;
    [Bound] protected Animatron _showAnimatron = null!;
    [Bound] protected Animatron _hideAnimatron = null!;

    protected override bool CountsFreeChoices => false;

    protected override IEnumerator ClearCmd()
    {
        yield return null;
    }

    protected override IEnumerator _on_cmd_validate_success(Choice choice)
    {
        // Option is null when MultipleItemMenuCmd leaves by its exit edge.
        MarkPaidTransition(choice.Option);
        _commandCostRewardManager.HandleOptionPrice(choice.Option, choice.Index, choice.Term);
        yield return PutItemsForCmd(choice.Option, choice.Index);
        yield return Wait.Seconds(RewardPauseSeconds);
        _commandCostRewardManager.HandleReward(choice.Option, choice.Index);
        Continue(choice.Index);
    }
}
