namespace Amberlane.Game;

public abstract partial class ChoiceCmd<T>
{
    /// <summary>Shows the buttons whose terms are not "null", all of them free of what an earlier step left on them.</summary>
    protected static void ShowAnswers(UIOptionButton[] buttons, string[] terms)
    {
        foreach (var (index, button) in buttons.Index())
        {
            var term = terms.ElementAtOrDefault(index) ?? None;
            button.SetText(term == None ? "" : Translate(term));
            button.SetActive(term != None);
            button.SetPrice(0);
            button.SetReputation(null);
            button.FadeImages(1, 0);
        }
    }

    /// <summary>Whether the view has a button for each configured option; an error is logged if not.</summary>
    protected static bool HasButtonsFor(MenuVertexData config, UIOptionButton[] buttons)
    {
        var fits = config.Options.Length <= buttons.Length;
        if (!fits)
        {
            GameLogger.LogError("Not enough options view for cost data: " + config.CmdId);
        }

        return fits;
    }

    /// <summary>What the answer still costs: nothing once the server has recorded it as paid.</summary>
    protected CostData? UnpaidCost(OptionData? option, int index) =>
        option?.Cost is { } cost && !PaidOptionExists(index) ? cost : null;

    /// <summary>The icon of the item or reputation that the answer gives, if it is to be shown.</summary>
    protected Sprite? RewardIcon(OptionData? option) => option is { ShowReputation: true, Reward.Id: var id }
        ? ItemOf(id) is { } item ? item.UIIcon : ReputationOf(id)?.UiIcon
        : null;
}
