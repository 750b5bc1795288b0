using LookType = Amberlane.Game.Enums.SelectableItemType;

namespace Amberlane.Game;

// Putting a look on. One that is on sale is bought by having the server validate the story choice that offered it.
public sealed partial class UIDressingRoom
{
    private const float BurstSeconds = 1;

    [Inject] private AnalyticManager _analyticManager = null!;
    [Inject] private BankManager _bankManager = null!;
    [Inject] private EndChapterBonusManager _endChapterBonusManager = null!;
    [Inject] private EventManager _eventManager = null!;
    [Inject] private MoneyboxManager _moneyboxManager = null!;
    [Inject] private SaveManager _saveManager = null!;

    [Bound] private string _congratsPopupKey = Looks.CongratsTerm;

    // The lower panel's ground: the figure above it is in sight.
    [Bound] private Node _ground = null!;

    private PaidBookItem? PaidItem => _inventoryManager.GetPaidBookItem(BookId, _curItemType, _cells.ItemId);

    private void _on_select()
    {
        if (!_cells.IsBusy)
        {
            SelectItem();
        }
    }

    private void SelectItem()
    {
        SetInteractable(false);
        if (_inventoryManager.BookItemExist(BookId, Heroine, _curItemType, _cells.ItemId))
        {
            PutOn();
        }
        else if (PaidItem is { } item)
        {
            if (GetPaidBookItemPrice() is { } offer)
            {
                ConfirmAndBuy(item, offer);
                return;
            }

            GameLogger.NetLogMessage("UIDressingRoom.SelectItem: GetPaidBookItem options failed. "
                + $"Book:{BookId} {item.ChapterId}, item:{item.ItemId}, vertex:{item.VertexName}");
        }

        SetInteractable(true);
    }

    private void PutOn()
    {
        _currencyItemSelectedParticle.Play();
        _timeManager.DelayedCall(BurstSeconds, _currencyItemSelectedParticle.Stop);
        Looks.Wear(SavedLook!, _bookManager.CurBookConfig, _curItemType, _cells.ItemId);

        // Stored at once: no line need be read for the choice to outlive the game.
        _saveManager.Save();
        _eventManager.HandleShowLineInfoPopUp(LocalizationUtils.GetTranslation(_congratsPopupKey));

        // She may be speaking the line behind the window.
        _eventManager.HandleCharacterViewChanged(Heroine);

        // The other category's cells show her in what she wears now.
        UpdateScrollItemData(_curItemType == LookType.Hair ? LookType.Cloth : LookType.Hair);
        _cells.Refill();
        DescribeLook();
    }

    /// <summary>The option that offered the look in focus; null unless it is on sale and the book still has it.</summary>
    private Offer? GetPaidBookItemPrice()
    {
        if (PaidItem is not { } item)
        {
            return null;
        }

        if (_bookManager.CurBookConfig.FindCmdForChapter(item.ChapterId) is not { } cmds)
        {
            GameLogger.NetLogMessage($"UIDressingRoom.GetPaidBookItemPrice: cmd for chapter '{item.ChapterId}' not found. "
                + $"Book: '{BookId}', item:{item.ItemId}, vertex:{item.VertexName}");
            return null;
        }

        var options = Array.Find(cmds.SelectItemCmdData, choice => choice.CmdId == item.VertexName)?.Options ?? [];
        var index = Array.FindIndex(options, option => option.Id == item.ItemId);
        return index < 0 ? null : new Offer(index, options[index].Cost);
    }

    // The window sits over the reading screen, so a look is bought only with a tap that confirms the price.
    private void ConfirmAndBuy(PaidBookItem item, Offer offer)
    {
        var price = offer.Cost is { } cost ? SpendConfirmWindow.PriceOf(cost, _bankManager.IsVipPlayer) : 0;
        if (price <= 0)
        {
            Buy(item, offer);
            return;
        }

        var config = _bookManager.CurBookConfig;
        var look = item.ItemType == LookType.Hair ? (BaseData?)config.FindHair(item.ItemId) : config.FindCloth(item.ItemId);
        var name = LocalizationUtils.GetTranslation(look?.NameKey);
        var request = new SpendRequest(price, offer.Cost!.Id, name, _optionButton.OptionButton.Node.WorldRect)
        {
            // The player sees the look on the figure while asked to pay for it.
            InSight = _carousel.FigureAbove(_ground.WorldRect.Max.Y),
        };
        SpendConfirmWindow.Ask(_uiManager, request, spend =>
        {
            if (IsDestroyed)
            {
                return;
            }

            if (spend && _cells.ItemId == item.ItemId && _curItemType == item.ItemType)
            {
                Buy(item, offer);
            }
            else
            {
                SetInteractable(true);
            }
        });
    }

    private void Buy(PaidBookItem item, Offer offer)
    {
        // The focus stays on the look until the server has answered, or another one would be put on.
        _carousel.IsSwitching = true;
        var (bookId, book, bought) = (BookId, _bookManager.CurBookState, false);
        _bookManager
            .ValidateBookCmdRequest(
                bookId, item.ChapterId, "selectItem", item.VertexName, offer.Index, Accept,
                () => _on_cmd_validate_failed(item, offer.Cost), forceValidation: true)
            .Finally(() =>
            {
                if (!bought)
                {
                    _carousel.IsSwitching = false;
                    SetInteractable(true);
                }
            });

        void Accept()
        {
            bought = true;
            AsyncProcessor.Instance.StartRoutine(OwnAndPutOn(bookId, item));
            _analyticManager.LogEvent_HardCurrencySpend(offer.Price, item.ItemId, "DressingRoom");
            book?.crystalSpend += offer.Price;

            // Only a look on sale comes here, and that is one the server has not had paid.
            if (SpentCrystals.Charged(offer.Cost, paidBefore: false, _bankManager.IsVipPlayer) is > 0 and var crystals)
            {
                Looks.CountPurchase(_moneyboxManager.state, item.ItemType, crystals);
                SpentCrystals.Fly(
                    _optionButton.OptionCurrencyImage.Node, _uiManager, _moneyboxManager, _endChapterBonusManager,
                    buttonsCovered: true);
            }
        }
    }

    private IEnumerator OwnAndPutOn(string bookId, PaidBookItem item)
    {
        _inventoryManager.PutBookItem(bookId, item.ItemId, Looks.Category(item.ItemType));
        yield return null;
        _carousel.IsSwitching = false;
        SelectItem();
    }

    private void _on_cmd_validate_failed(PaidBookItem item, CostData? cost)
    {
        if (cost == null)
        {
            GameLogger.LogError("Option data for item " + item.ItemId + " is null");
            return;
        }

        SpentCrystals.AskForMissing(cost, _bankManager, _inventoryManager, _eventManager);
    }

    private sealed record Offer(int Index, CostData? Cost)
    {
        public int Price => Cost?.Count ?? 0;
    }
}
