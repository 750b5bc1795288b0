/*
 * Runs a two-answer choice from set-up to payment. SetDataCmd fills the line, the character and
 * the prices while the node is hidden, ShowCmd reveals it and opens the buttons, and a press goes
 * to SelectItem with the option's configuration. _on_cmd_validate_success puts the items, books
 * the spend and leaves the rest to CelebrateAndContinue. _curCmdData and _costExist carry what
 * set-up found to the later stages.
 */
namespace Amberlane.Game;

/// <summary>A character, a line shown whole, and two answers.</summary>
public sealed class SelectOptionCmd : PanelChoiceCmd<SelectOptionCmd>
{
    private const string AnalyticsSource = "Choice";

    [Bound] private Label _dialogText = null!;
    [Bound] private UIOptionButton[] _options = null!;
    [Bound] private Node _optionLayoutGroup = null!;

    /// <summary>How far from the middle the character stands, facing it.</summary>
    [Bound] private float _standOff;

    /// <summary>
    /// Null when the step has no configuration; its answers can still be pressed and then reach
    /// SelectItem without an option.
    /// </summary>
    private SelectOptionCmdData? _curCmdData;
    private bool _costExist;

    private Data Step => (Data)_cmdData!;

    protected override void OnBound()
    {
        foreach (var (index, option) in _options.Index())
        {
            option.onClick += () => _on_select_option(index);
        }
    }

    protected override IEnumerator SetDataCmd()
    {
        Node.Active = false;
        _dialogText.Text = Translate(Step.TextId);
        _characterView.Node.Active = Step.CharacterId != None;
        if (Step.CharacterId != None)
        {
            _characterView.SetData(Step.CharacterId, Step.EmotionId, animateEmotion: true);
        }

        ShowAnswers(_options, Step.OptionsIds);
        _curCmdData = FindConfig(cmds => cmds.SelectOptionCmdData, Step.CmdId);
        _costExist = false;
        // Each option indexes a button below, so a configuration that does not fit them ends the
        // set-up before a price is written.
        if (_curCmdData != null && !HasButtonsFor(_curCmdData, _options))
        {
            yield break;
        }

        SetCharacterTurn();
        foreach (var (index, option) in (_curCmdData?.Options ?? []).Index())
        {
            var cost = UnpaidCost(option, index);
            _costExist |= cost != null;
            // Written even when nothing is owed, as 0, so that no price of an earlier step stays
            // on the button.
            _options[index].SetPrice(cost?.Count ?? 0);
            _options[index].SetReputation(RewardIcon(option));
        }

        yield return null;
    }

    protected override IEnumerator ShowCmd()
    {
        // Restart and a frame's wait come before the node is shown, so that the animations are at
        // their start when it appears.
        TemplateTweens.Restart();
        yield return null;
        Node.Active = true;
        ShowPriced(_costExist);
        SetInteractable(true);
        TemplateTweens.Play();
        _optionLayoutGroup.ArrangeNow();
        yield return Wait.Seconds(TemplateTweens.MaxTweenDuration);
    }

    protected override void Empty() => _dialogText.Text = "";

    protected override void SetInteractable(bool enable) => Array.ForEach(_options, option => option.EnableButton(enable));

    protected override IEnumerator _on_cmd_validate_success(Choice choice)
    {
        var book = _bookManager.CurBookState;
        yield return PutItemsForCmd(choice.Option, choice.Index);
        MarkPaidTransition(choice.Option);
        if (choice.Option?.Cost is { } cost)
        {
            _analyticManager.LogEvent_HardCurrencySpend(cost.Count, choice.Term, AnalyticsSource);
            book?.crystalSpend += cost.Count;
        }

        yield return CelebrateAndContinue(choice, AnalyticsSource);
    }

    private void SetCharacterTurn()
    {
        var facesRight = FacesRight(_curCmdData?.CharacterTurn, Step.CharacterId);
        _characterView.SetTurn(facesRight);
        // The character stands on the side away from its gaze: facing right puts it at minus
        // _standOff, looking towards the middle.
        _characterView.Node.X = facesRight ? -_standOff : _standOff;
    }

    private void _on_select_option(int index)
    {
        if (IsShowDone)
        {
            SelectItem(index, _curCmdData?.Options.ElementAtOrDefault(index), Step.OptionsIds[index], _options[index]);
        }
    }

    public sealed record Data(string CmdId, string TextId, string CharacterId, string EmotionId, string[] OptionsIds);
}
