namespace Amberlane.Game;

/// <summary>
/// Several objects, each with up to two answers. Answer A of object k is option and edge 2k, answer B is 2k + 1,
/// and the edge after them all is the exit, which is taken by itself once the objects have been gone through.
/// </summary>
public sealed partial class MultipleItemMenuCmd : ItemMenuBase<MultipleItemMenuCmd>
{
    private const string UseOnceAndLockAttribute = "useOnceAndLock";
    private const string RequiredToSelectAttribute = "requiredToSelect";

    [Bound] private Label _messageText = null!;
    [Bound] private UIOptionButton _optionButtonA = null!;
    [Bound] private UIOptionButton _optionButtonB = null!;
    [Bound] private Node _currencyCounter = null!;

    private MultipleItemMenuCmdData? _curCmdData;
    private int _lockedOptionsCount;

    // The required marks still open; -1 when the menu has none.
    private int _requiredToSelectOptionsCount;

    private Data Step => (Data)_cmdData!;

    private MultipleItemMenuOption?[] Objects => _curCmdData?.ItemOptions ?? [];

    protected override IEnumerator SetDataCmd()
    {
        _messageText.Text = Translate(Step.LocalId);
        _curCmdData = FindConfig(cmds => cmds.MultipleItemMenuCmdData, Step.CmdId);
        SetInteractable(false);
        CountLocks();
        yield return SetUpChips();
        AnimateItemDeselect();
        _selectedItem = -1;
        yield return null;
    }

    protected override IEnumerator ShowCmd()
    {
        _showAnimatron.Play();
        _optionButtonA.SetActive(false);
        _optionButtonB.SetActive(false);
        _currencyCounter.Active = false;
        _optionLayoutGroup.ArrangeNow();
        yield return Wait.Seconds(_showAnimatron.Duration);
        if (_curCmdData == null)
        {
            GameLogger.NetLogMessage($"No data for Cmd_MultipleItemMenu with id: {Step.CmdId} ({ChapterId})");
            Exit(_bookManager.CurVertex!.Edges.Count - 1);
        }
        else if (_requiredToSelectOptionsCount == 0 || _lockedOptionsCount == Objects.Length)
        {
            Exit(2 * Objects.Length);
        }
        else
        {
            SetInteractable(true);
        }
    }

    protected override IEnumerator HideCmd()
    {
        SetInteractable(false);
        _hideAnimatron.Play();
        yield return Wait.Seconds(_hideAnimatron.Duration);
    }

    protected override void OnCreated()
    {
        foreach (var (index, chip) in _itemContainers.Index())
        {
            chip.onClick += () => AsyncProcessor.Instance.StartRoutine(HandleItemSelected(index));
        }

        _optionButtonA.onClick += HandleOptionA;
        _optionButtonB.onClick += HandleOptionB;
        _frontFilter.Alpha = 0;
    }

    // The locks come from the server's progress, so it must hear of every answer before the menu comes round again.
    protected override bool MustValidate(Choice choice) => true;

    protected override void SetInteractable(bool enable)
    {
        Array.ForEach(_itemContainers, chip => chip.EnableButton(enable));
        _optionButtonA.EnableButton(enable && !IsLocked(2 * _selectedItem));
        _optionButtonB.EnableButton(enable && !IsLocked(2 * _selectedItem + 1));
    }

    private static bool Holds(OptionData? answer, string attribute) => answer?.Attributes?.ContainsKey(attribute) == true;

    private static void LogSelection(int option, OptionData? data) =>
        GameLogger.Log($"[MultipleItemMenuCmd] Select item: {option} option: {data}");

    private OptionData? AnswerAt(int option) => option >= 0 && Objects.ElementAtOrDefault(option / 2) is { } item
        ? option % 2 == 0 ? item.OptionA : item.OptionB
        : null;

    private bool IsLocked(int option) => Holds(AnswerAt(option), UseOnceAndLockAttribute)
        && _bookManager.ContainsSelectedOption(cmdType.ToString(), Step.CmdId, option);

    // An absent object cannot be gone through, and must not keep the reader in the menu.
    private bool IsObjectLocked(int index) =>
        Objects[index] == null || (IsLocked(2 * index) && (AnswerAt(2 * index + 1) == null || IsLocked(2 * index + 1)));

    private void CountLocks()
    {
        var locked = Enumerable.Range(0, Objects.Length).Where(IsObjectLocked).ToList();
        var marks = Enumerable.Range(0, 2 * Objects.Length).Count(option => Holds(AnswerAt(option), RequiredToSelectAttribute));
        _lockedOptionsCount = locked.Count;
        _requiredToSelectOptionsCount =
            marks == 0 ? -1 : marks - locked.Count(index => Holds(AnswerAt(2 * index), RequiredToSelectAttribute));
    }

    private void HandleOptionA()
    {
        GameLogger.Log($"Choice A item {_selectedItem}:0");
        Take(2 * _selectedItem, _optionButtonA);
    }

    private void HandleOptionB()
    {
        GameLogger.Log($"Choice B item {_selectedItem}:1");
        Take(2 * _selectedItem + 1, _optionButtonB);
    }

    private void Take(int option, UIOptionButton button)
    {
        var answer = AnswerAt(option);
        LogSelection(option, answer);
        SelectItem(option, answer, answer?.DescriptionKey, button);
    }

    // The exit is neither validated nor recorded.
    private void Exit(int edge)
    {
        LogSelection(edge, null);
        AsyncProcessor.Instance.StartRoutine(_on_cmd_validate_success(new(edge, null, null, false, ChapterId, Step.CmdId)));
    }

    /// <param name="LocalId">The message's term; empty for none.</param>
    public sealed record Data(string CmdId, string LocalId);
}
