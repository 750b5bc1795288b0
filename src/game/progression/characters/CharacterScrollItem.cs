/*
 * Presents one character of the current book: figure, name, reward for meeting them and
 * reputation. SetData chooses between an animated and a still figure, then fills the rest
 * according to whether the player has seen the character. A tap on the collect button plays the
 * reward's flight and folds the reward block away; the flight is given MarkAsMet as its callback,
 * which records the reward in BookManager.
 */
namespace Amberlane.Game;

/// <summary>A character's card: a silhouette until the story has shown them, then their look and a reward.</summary>
public sealed class CharacterScrollItem : Component
{
    [Inject] private BookManager _bookManager = null!;
    [Inject] private InventoryManager _inventoryManager = null!;
    [Inject] private UIManager _uiManager = null!;
    [Inject] private CharacterAnimHelper.Factory _animFactory = null!;

    [Bound] private CharacterView _characterView = null!;
    [Bound] private Node _animCharacterContainer = null!;
    [Bound] private Label _characterName = null!;
    [Bound] private Node _shownContainer = null!;
    [Bound] private Node _hiddenContainer = null!;
    [Bound] private Group _rewardContainer = null!;
    [Bound] private Label _rewardCount = null!;
    [Bound] private Node _currencyIcon = null!;
    [Bound] private Button _collectButton = null!;
    [Bound] private UICharacterReputationProgress _reputationProgress = null!;

    private CharactersWindowItemData _data = null!;
    /// <summary>
    /// The card owns this figure and destroys its node before showing other data.
    /// </summary>
    private CharacterAnimHelper? _characterAnimHelper;

    /// <summary>
    /// Decides together the dark shape, the visible container and whether a reward is offered, so
    /// these must be set from the same answer.
    /// </summary>
    private bool IsSeen => _inventoryManager.HasSeenCharacterExist(_data.CharacterId);

    public void SetData(CharactersWindowItemData data)
    {
        _data = data;
        // Without a state for this character in the current book, the view is left as it stands.
        if (_bookManager.CurBookState?.Characters.GetValueOrDefault(data.CharacterId) is not { } state)
        {
            return;
        }

        // The factory is called for each new animated character, so the former figure has to go or
        // both would stand in the container.
        _characterAnimHelper?.Node.Destroy();
        if (_bookManager.IsCharacterAnimated(data.CharacterId))
        {
            SetAnimatedCharacter(state);
        }
        else
        {
            SetNotAnimatedCharacter();
        }

        _shownContainer.Active = IsSeen;
        _hiddenContainer.Active = !IsSeen;
        _characterName.Text = state.Name ?? "";
        SetReward();
        SetReputation();
    }

    /// <summary>
    /// Meeting a character and collecting their reward are one record, kept by book and character.
    /// </summary>
    public bool HasCharacterRewardCollected() => _bookManager.HasCharacterMet(_bookManager.CurBookId, _data.CharacterId);

    protected override void OnBound() => _collectButton.Clicked += CollectReward;

    private void SetAnimatedCharacter(CharacterState state)
    {
        // The still view gives way to the animated figure; SetNotAnimatedCharacter turns it on
        // again when the card gets a character without animation.
        _characterView.Node.Active = false;
        _characterAnimHelper = _animFactory.Create(new CharacterAnimHelper.FactoryData
        {
            Id = _data.CharacterId,
            CharacterState = state,
            Container = _animCharacterContainer,
            MakeDarkShape = !IsSeen,
            Mode = CharacterAnimHelper.FactoryData.InstantiateMode.CharacterScrollItem,
        });
    }

    private void SetNotAnimatedCharacter()
    {
        _characterView.Node.Active = true;
        _characterView.SetDataWithoutSnapshot(_data.CharacterId, CharacterView.Neutral, makeDarkShape: !IsSeen);
    }

    private void SetReward()
    {
        // Offered only for a character who has been seen, has a reward and has not been marked as
        // met.
        _rewardContainer.Node.Active = IsSeen && _data.Reward != null && !HasCharacterRewardCollected();
        // A card may be given new data after a collection, which left the block faded, the icon
        // hidden and the button off.
        _rewardContainer.Alpha = 1;
        _currencyIcon.Active = _collectButton.Interactable = true;
        // Without a reward the text is a bare "x", but the container is hidden then.
        _rewardCount.Text = $"x{_data.Reward?.Count}";
    }

    private void SetReputation()
    {
        // Takes the first reputation tied to this character that has an alias. If there is none,
        // the progress display is hidden.
        var reputation = Array.Find(
            _bookManager.CurBookConfig.Reputations, each => each.RelatedCharacterId == _data.CharacterId && each.Alias != null);
        _reputationProgress.Node.Active = reputation != null;
        if (reputation != null)
        {
            _reputationProgress.SetData(reputation.Id);
        }
    }

    private void CollectReward()
    {
        // Blocked before anything else, so that a second tap cannot start another flight and
        // record the reward twice.
        _collectButton.Interactable = false;
        AsyncProcessor.Instance.StartRoutine(HideRewardContainer());
        _currencyIcon.Active = false;
        // The icon is already hidden in the card, yet its node is still passed to the animation,
        // as the calendar does with its reward icons.
        _uiManager.DoRewardAnimation(MarkAsMet, _currencyIcon, Constants.CurrencyCrystalId);
    }

    private void MarkAsMet()
    {
        GameLogger.Log("Getting reward");
        _bookManager.MarkCharacterAsMet(_data.CharacterId, _data.Reward);
    }

    private IEnumerator HideRewardContainer()
    {
        var block = _rewardContainer.Node;
        // The fade ends before the height starts to shrink, 0.2 and then 0.3 seconds. The block is
        // switched off last, or neither step would be seen.
        yield return _rewardContainer.FadeTo(0, 0.2f);
        yield return Tween.To(() => block.Height, height => block.Height = height, 0, 0.3f, this);
        block.Active = false;
    }
}
