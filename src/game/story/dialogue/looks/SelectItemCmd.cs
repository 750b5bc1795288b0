/*
 * Runs the choice of one look from a row of cells. SetDataCmd loads the config, builds the option
 * lists, draws the first look and records looks for the dressing room; ShowCmd then activates the
 * panel and plays it in. A carousel step moves _cells, whose Focused event comes back through
 * OnFocused to switch the figure and refresh caption and price. _curItems keeps each option at the
 * index used for payment, while _shownItems follows the cells, and CurOptionIndex leads from one
 * to the other.
 */
using LookType = Amberlane.Game.Enums.SelectableItemType;

namespace Amberlane.Game;

/// <summary>The choice of a character's clothes, hair or body. Whatever is chosen, the story takes its first edge.</summary>
public sealed partial class SelectItemCmd : PanelChoiceCmd<SelectItemCmd>
{
    private const int MostCells = 30;
    private const float SideButtonsLift = 778.75f;

    [Bound] private LookCarousel _carousel = null!;
    [Bound] private LookList _cells = null!;
    [Bound] private LookCaption _caption = null!;
    [Bound] private UIOptionButton _optionButton = null!;

    private SelectItemCmdData? _selectableItemData;
    private LookType _curItemType;
    private string _curCharacterId = "";
    /// <summary>
    /// Counts the switches between looks since the data was set, and is reported with the look that
    /// is chosen.
    /// </summary>
    private int _switchCount;
    private bool _canSwipe;
    /// <summary>
    /// The pending move of the side buttons, kept so that the next roll of the panel can cancel it.
    /// </summary>
    private DelayedAction? _sideButtonsReturn;

    // Every option, in the order of their indices, and those of them that have a cell.
    private List<OptionData> _curItems = [];
    private List<OptionData> _shownItems = [];

    protected override bool HasChoices => _shownItems.Count > 0;

    /// <summary>
    /// The cell index is used on _shownItems directly, so cells must be built from that list in its
    /// own order.
    /// </summary>
    private OptionData CurOption => _shownItems[_cells.Index];

    /// <summary>
    /// Hidden options set the two lists apart. With A hidden and B and C shown, the cell at 0 is B,
    /// whose index here is 1. Where an id occurs twice, the first match counts.
    /// </summary>
    private int CurOptionIndex => _curItems.FindIndex(option => option.Id == CurOption.Id);

    /// <summary>Only the heroine's clothes and hair are kept for the dressing room.</summary>
    private bool FillsWardrobe => _curCharacterId == Heroine && _curItemType != LookType.Character;

    protected override void OnBound()
    {
        IsDetectSwipes = true;
        _carousel.swipeArea.IsDetecting = () => _canSwipe;
        // The step itself does not touch the figure; that follows from Focused, so every change of
        // focus takes the same path.
        _carousel.Stepped += _cells.Step;
        _cells.Focused += OnFocused;
        _optionButton.onClick += _on_select;
        _panel.Rolled += MoveSideButtons;
    }

    protected override IEnumerator SetDataCmd()
    {
        var step = (Data)_cmdData!;
        // This popup has to be closed on both paths: at the end of this method when there are
        // choices, and in ShowCmd when there are none.
        _eventManager.HandleShowLoadingPopUp();
        _switchCount = 0;
        Node.Active = false;
        // The old options go before the lookup, so a missing config leaves HasChoices false
        // instead of offering the previous looks.
        Empty();
        _selectableItemData = FindConfig(cmds => cmds.SelectItemCmdData, step.CmdId);
        if (_selectableItemData is { } config)
        {
            (_curItemType, _curCharacterId) = (step.ItemType, config.CharacterId ?? "");
            ListOptions(config);
        }

        if (!HasChoices)
        {
            var progress = _bookManager.GetBookProgress(_bookManager.CurBookId)?.CurrentChapter;
            GameLogger.NetLogMessage($"No selectable data for Cmd_SelectItem with id: {step.CmdId} "
                + $"({(string.IsNullOrEmpty(progress) ? None : progress)},{ChapterId})");
            yield break;
        }

        ShowFirstLook(_selectableItemData!.EmotionId);
        yield return null;
        // This walks _curItems, so it has to follow ListOptions, and it covers the hidden options
        // as well.
        RecordForDressingRoom();
        _eventManager.HandleHideLoadingPopUp();
    }

    protected override IEnumerator ShowCmd()
    {
        SetInteractable(true);
        if (!HasChoices)
        {
            _timeManager.DelayedCall(0.3f, () => BookHelper.BookTopPanel.ReplaceBotPanel(0, false));
            _eventManager.HandleHideLoadingPopUp();
            yield break;
        }

        TemplateTweens.Restart();
        // A long list is only logged; its cells are still drawn.
        if (_cells.Count > MostCells)
        {
            GameLogger.LogError($"SelectItem: scrollItem count ({_cells.Count}) is too large.");
        }

        yield return null;
        Node.Active = true;
        _cells.Draw(rebuild: true);
        DescribeLook();
        yield return null;
        TemplateTweens.Play();
        yield return Wait.Seconds(TemplateTweens.MaxTweenDuration);
    }

    protected override void Empty()
    {
        _caption.Clear();
        (_curItems, _shownItems) = ([], []);
    }

    protected override void SetInteractable(bool enable)
    {
        // A single cell leaves nothing to step to, so swipes and arrows stay off while the button
        // can still be used.
        _canSwipe = enable && _cells.Count > 1;
        _carousel.SetArrows(_canSwipe);
        _cells.IsLocked = !_canSwipe;
        _optionButton.EnableButton(enable);
    }

    private void ListOptions(SelectItemCmdData config)
    {
        // The list is a copy, so adding the present look below does not change the config's
        // options.
        _curItems = [.. config.Options];
        _shownItems = _curItems.FindAll(option => !option.Hide);

        // The present look comes last, unless a cell offers it already as it is worn, free or owned: two cells alike would
        // read as two looks, but a look the story put on that this choice sells stays free to keep. All the options are
        // one character's looks of one kind, so the id alone tells them apart.
        var present = Looks.Worn(SavedCharacter(_curCharacterId), _curItemType) ?? "";
        // Suppose the character wears X. If X is listed at a price and not owned, the test fails
        // to find it and a free X is added; if X is listed free or is owned, nothing is.
        if (config.UseDefaultOption
            && !_shownItems.Exists(option => option.Id == present && (option.Cost == null || IsOwned(option))))
        {
            // Without a Cost the entry counts as free. It goes to the end of both lists, so the
            // indices of the configured options do not move.
            var option = new OptionData { Id = present };
            _curItems.Add(option);
            _shownItems.Add(option);
        }
    }

    private void ShowFirstLook(string? emotionId)
    {
        // A character without a saved state gets a blank one, so that the cells can still be made.
        var saved = SavedCharacter(_curCharacterId) ?? new CharacterState();
        var ids = _shownItems.Select(option => option.Id);
        // The cells must be set before the switch below, because CurOption reads its index from
        // them.
        _cells.SetCells(_cells.MakeCells(ids, _curItemType, saved, _curCharacterId, emotionId, animate: true));
        _characterView.SetData(_curCharacterId, emotionId, animateEmotion: false);
        switch (_curItemType)
        {
            case LookType.Cloth:
                _characterView.SetCloth(CurOption.Id);
                break;
            case LookType.Hair:
                _characterView.SetHair(CurOption.Id);
                break;
            default:
                _characterView.SetCharacter(CurOption.Id, emotionId);
                break;
        }
    }

    private void OnFocused(bool forward)
    {
        // The count goes up when the carousel calls back, while the caption and price change
        // straight away.
        _carousel.Switch(forward, SetInteractable, () => _switchCount++);
        DescribeLook();
    }

    /// <summary>The look's own name, where the button says only "Choose this look".</summary>
    protected override string? SpendSubject(UIOptionButton button) => Translate(CurLook?.NameKey) is { Length: > 0 } name
        ? name
        : null;

    private BaseData? CurLook
    {
        get
        {
            BaseData[] records = _curItemType switch
            {
                LookType.Cloth => BookConfig.Clothes,
                LookType.Hair => BookConfig.Hairs,
                _ => BookConfig.Bodies,
            };
            // A look without a record gives null, and SpendSubject then has no name to offer.
            return Array.Find(records, look => look.Id == CurOption.Id);
        }
    }

    private void DescribeLook()
    {
        // The index starts at 0 but the player counts from 1, so index 2 of 5 cells reads (3/5).
        _caption.Show(CurLook, $" ({_cells.Index + 1}/{_cells.Count})");
        // This does more than draw the price: a look with nothing left to pay is also put in the
        // wardrobe, if it is of a kind kept there.
        UpdateCurrencyGO();
    }

    private void MoveSideButtons(bool rolledDown)
    {
        // Without the cancel, a quick roll down and up again would let the delayed call drop the
        // buttons to 0 under the raised panel.
        _sideButtonsReturn?.Cancel();
        if (rolledDown)
        {
            _sideButtonsReturn = _timeManager.DelayedCall(0.2f, () => BookHelper.BookTopPanel.ReplaceBotPanel(0, true));
        }
        else
        {
            // The lift shrinks by 3% of the screen height where there is a safe area: at a height
            // of 2000 that is 60, so 778.75 becomes 718.75.
            var safeArea = SetPanelBounds.HasSafeArea ? 0.03f * Screen.Height : 0;
            BookHelper.BookTopPanel.ReplaceBotPanel(SideButtonsLift - safeArea, true);
        }
    }

    public sealed record Data(string CmdId, LookType ItemType);
}
