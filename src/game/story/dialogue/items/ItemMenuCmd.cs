/*
 * Shows one object with a prompt and its answers, and passes the chosen answer to SelectItem.
 * SetDataCmd fills everything with the buttons off, and ShowCmd switches them on and plays the
 * entrance. The step's own ids supply the answers' terms, while _curCmdData, looked up in
 * SetupOptions, adds the character's turn, the prices and the option data. The menu therefore
 * still offers its answers when no config is found.
 */
namespace Amberlane.Game;

/// <summary>One object of the story, a prompt and up to two answers.</summary>
public sealed class ItemMenuCmd : ItemMenuBase<ItemMenuCmd>
{
    [Bound] private UICharItemView _itemContainer = null!;
    [Bound] private Label _dialogText = null!;
    [Bound] private UIOptionButton[] _options = null!;
    [Bound] private Node _currencyCounter = null!;

    private PresetGroup _templateTweens = null!;
    private ItemMenuCmdData? _curCmdData;

    /// <summary>The menu only shows its object; a tap goes on along the first edge.</summary>
    public bool isAllButtonsDisabled { get; private set; }

    private Data Step => (Data)_cmdData!;

    public override IEnumerator Execute()
    {
        yield return base.Execute();
        // With no answer to press, the step is done as soon as it is shown; otherwise it stays
        // open for an answer.
        _isDone = isAllButtonsDisabled;
    }

    protected override IEnumerator SetDataCmd()
    {
        _itemContainer.Setup(Step.ObjectType, Step.ObjectId, Step.EmotionId, _bookManager.CurBookId);
        // The buttons stay off over the frames yielded below, until ShowCmd enables them.
        SetInteractable(false);
        yield return null;
        _dialogText.Text = Translate(Step.LocalId);
        yield return null;
        SetupOptions();
    }

    protected override IEnumerator ShowCmd()
    {
        _templateTweens.Restart();
        yield return null;
        _showAnimatron.Play();
        Node.Active = true;
        SetInteractable(true);
        _optionLayoutGroup.ArrangeNow();
        _templateTweens.Play();
        // Tweens and animatron run side by side, so the longer one sets the wait: 0.4 and 0.6
        // seconds give 0.6, not 1.
        var seconds = Math.Max(_templateTweens.MaxTweenDuration, _showAnimatron.Duration);
        GameLogger.Log(FormattableString.Invariant($"[ItemMenu] Show: Wait for {seconds}"));
        yield return Wait.Seconds(seconds);
    }

    protected override IEnumerator HideCmd()
    {
        _hideAnimatron.Play();
        GameLogger.Log(FormattableString.Invariant($"[ItemMenu] Hide: Wait for {_hideAnimatron.Duration}"));
        yield return Wait.Seconds(_hideAnimatron.Duration);
    }

    protected override void OnCreated()
    {
        var tweens = Node.FindAll<PresetAnimation>();
        tweens.ForEach(tween => GameLogger.Log(tween.Node.Name));
        _templateTweens = new(tweens);
        // Each pass has its own index variable, so each handler keeps the position of its own
        // button.
        foreach (var (index, option) in _options.Index())
        {
            option.onClick += () => _on_select_option(index);
        }
    }

    protected override void SetInteractable(bool enable) => Array.ForEach(_options, option => option.EnableButton(enable));

    private void SetupOptions()
    {
        ShowAnswers(_options, Step.OptionsIds);
        // An empty list also counts as all disabled, because TrueForAll is true when there is
        // nothing to test.
        isAllButtonsDisabled = Array.TrueForAll(Step.OptionsIds, term => term == None);
        _curCmdData = FindConfig(cmds => cmds.ItemMenuCmdData, Step.CmdId);
        // Hidden first, so that both early returns below leave it hidden; a single unpaid answer
        // is enough to show it again.
        _currencyCounter.Active = false;
        if (_curCmdData == null)
        {
            // Not as an earlier menu turned it.
            _itemContainer.SetCharacterTurn(null);
            return;
        }

        if (!HasButtonsFor(_curCmdData, _options))
        {
            return;
        }

        _itemContainer.SetCharacterTurn(_curCmdData.CharacterTurn);
        foreach (var (index, option) in _curCmdData.Options.Index())
        {
            if (UnpaidCost(option, index) is { } cost)
            {
                _options[index].SetPrice(cost.Count);
                _currencyCounter.Active = true;
            }
        }
    }

    private void _on_select_option(int index)
    {
        GameLogger.Log($"[ItemMenuCmd] Selected option: {index}");
        // The buttons are already enabled while the entrance plays, so a press that comes too
        // early is dropped here.
        if (IsShowDone)
        {
            // The option data may be missing and is then passed as null, but OptionsIds must have
            // an entry for the pressed button.
            SelectItem(index, _curCmdData?.Options.ElementAtOrDefault(index), Step.OptionsIds[index], _options[index]);
        }
    }

    /// <param name="LocalId">The prompt's term; empty for none.</param>
    /// <param name="ObjectType">"character" or "item".</param>
    public sealed record Data(
        string CmdId, string LocalId, string ObjectType, string ObjectId, string EmotionId, string[] OptionsIds);
}
