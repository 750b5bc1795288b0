/*
 * Lets the player step through characters and confirm one. SetDataCmd loads the options and shows
 * the first; each carousel step leads to SwitchItem, which moves _curIndex and redraws figure,
 * texts and price through ShowVariant. The button hands the current option to SelectItem, and
 * _on_cmd_validate_success gives its items, marks the paid transition and continues. These steps
 * share _curIndex, which must stay within _curCharacterOptions and is therefore reset whenever a
 * list is loaded.
 */
namespace Amberlane.Game;

/// <summary>A carousel of characters, each with a prompt and an answer. The one confirmed decides the story's edge.</summary>
public sealed class SelectCharacterOptionCmd : PanelChoiceCmd<SelectCharacterOptionCmd>
{
    [Bound] private LookCarousel _carousel = null!;
    [Bound] private Label _dialogText = null!;
    [Bound] private UIOptionButton _option = null!;
    [Bound] private UIScrollItemToggleDots _uiScrollItemToggleDots = null!;

    private CharacterOptionData[] _curCharacterOptions = [];
    private int _curIndex;
    private bool _isInteractable;

    protected override bool HasChoices => _curCharacterOptions.Length > 0;

    /// <summary>
    /// Reading this on an empty list throws, so HasChoices has to hold first.
    /// </summary>
    private CharacterOptionData Variant => _curCharacterOptions[_curIndex];

    // The player sees the one being chosen while asked to pay for it.
    protected override Rect? InSightWhileAsked => _carousel.FigureAbove(_panel.Top);

    protected override void OnBound()
    {
        IsDetectSwipes = true;
        // Both flags are read at each call, so SetInteractable turns swiping on or off without
        // rewiring the swipe area.
        _carousel.swipeArea.IsDetecting = () => IsDetectSwipes && _isInteractable;
        // The carousel receives the lock and the change of character as callbacks, so it decides
        // when each happens during a switch.
        _carousel.Stepped += direction => _carousel.Switch(direction > 0, SetInteractable, () => SwitchItem(direction));
        _option.onClick += _on_select;
    }

    protected override IEnumerator SetDataCmd()
    {
        Node.Active = false;
        var cmdId = ((Data)_cmdData!).CmdId;
        // A missing config or list becomes an empty array, which leaves HasChoices false; the
        // panel then stays inactive and ShowCmd ends at once.
        _curCharacterOptions = FindConfig(cmds => cmds.SelectCharacterOptionCmdData, cmdId)?.CharacterOptions ?? [];
        _curIndex = 0;
        if (!HasChoices)
        {
            GameLogger.LogError("No character options for Cmd_SelectCharacterOption with id: " + cmdId);
            yield break;
        }

        _option.FadeImages(1, 0);
        ShowVariant();
        _uiScrollItemToggleDots.Init(_curCharacterOptions.Length);
        yield return null;
    }

    protected override IEnumerator ShowCmd()
    {
        if (!HasChoices)
        {
            yield break;
        }

        SetInteractable(true);
        TemplateTweens.Restart();
        yield return null;
        Node.Active = true;
        TemplateTweens.Play();
        yield return Wait.Seconds(TemplateTweens.MaxTweenDuration);
        // The choices are tested again because Empty may have cleared them during the wait, and
        // Variant would then throw.
        ShowPriced(HasChoices && UnpaidCost(Variant.Option, _curIndex) != null);
    }

    protected override void Empty()
    {
        _dialogText.Text = _option.OptionText.Text = "";
        _curCharacterOptions = [];
        _uiScrollItemToggleDots.Reset();
    }

    protected override void SetInteractable(bool enable)
    {
        _isInteractable = enable;
        // Arrows need at least two characters, while the button also works with one.
        _carousel.SetArrows(enable && _curCharacterOptions.Length > 1);
        _option.EnableButton(enable);
    }

    protected override IEnumerator _on_cmd_validate_success(Choice choice)
    {
        yield return PutItemsForCmd(choice.Option, choice.Index);
        MarkPaidTransition(choice.Option);
        yield return CelebrateAndContinue(choice, gainSource: null);
    }

    private void SwitchItem(int direction)
    {
        if (!HasChoices)
        {
            return;
        }

        // The moved index can leave the list by one on either side. With 3 characters, stepping on
        // from 2 passes 3 and stepping back from 0 passes -1, and Wrap has to bring both back into
        // range.
        _curIndex = LookCarousel.Wrap(_curIndex + direction, _curCharacterOptions.Length);
        (direction > 0 ? (Action)_uiScrollItemToggleDots.Next : _uiScrollItemToggleDots.Previous)();
        ShowVariant();
    }

    private void ShowVariant()
    {
        _characterView.SetData(Variant.CharacterId, Variant.EmotionId ?? CharacterView.Neutral, animateEmotion: false);
        _characterView.SetTurn(FacesRight(Variant.CharacterTurn, Variant.CharacterId));
        // The clothes come after SetData, and only where the option names some; otherwise the
        // figure keeps what SetData gave it.
        if (!string.IsNullOrEmpty(Variant.ClothId))
        {
            _characterView.SetCloth(Variant.ClothId);
        }

        UpdateText(Variant.Option);
    }

    private void UpdateText(OptionData? option)
    {
        var cost = UnpaidCost(option, _curIndex);
        _dialogText.Text = Translate(option?.NameKey);
        _option.SetText(Translate(option?.DescriptionKey));
        // With nothing left to pay the price is set to 0, and the priced state is turned off
        // below.
        _option.SetPrice(cost?.Count ?? 0);
        _option.SetReputation(RewardIcon(option));
        ShowPriced(cost != null);
    }

    private void _on_select()
    {
        // A click during the opening animation or a switch is ignored, since the character in view
        // may not yet be the one at _curIndex.
        if (IsShowDone && !_carousel.IsSwitching)
        {
            SelectItem(_curIndex, Variant.Option, Variant.Option?.DescriptionKey, _option);
        }
    }

    public sealed record Data(string CmdId);
}
