/*
 * Drives the menu's upper left corner and the bank panel by setting flags on animators.
 * SetTopButton writes the corner's flags and remembers whether the preview and the category books
 * are open. ShowInCorner builds on it and picks what comes back when a close button goes; ShowBank
 * and ShowBookPreview both pass through it. BindCornerButtons connects the clicks to these methods
 * and needs the bound buttons to be in place.
 */
namespace Amberlane.Game;

public sealed partial class MenuHelper
{
    private const string IsShow = "IsShow";
    private const string ShowMenuPanel = "ShowMenuPanel";
    private const string Bank = "ShowBank";

    [Inject] private NetworkManager _networkManager = null!;
    [Inject] private UIManager _uiManager = null!;

    [Bound] private Button? _addKeysBtn;
    [Bound] private Button? _addCrystalsBtn;
    [Bound] private Button _closeBankBtn = null!;
    [Bound] private Button _closePreviewBtn = null!;
    [Bound] private Button _backToCategoriesBtn = null!;
    [Bound] private FlagAnimator _logoAnimator = null!;
    [Bound] private FlagAnimator _catBackBtnAnimator = null!;
    [Bound] private FlagAnimator _closeBankBtnAnimator = null!;
    [Bound] private FlagAnimator _closePrevBtnAnimator = null!;
    [Bound] private FlagAnimator _bankAnimator = null!;

    private bool _isCategoryBooksActive;
    private bool _isBookPreviewActive;

    /// <summary>What the upper left corner can show.</summary>
    public enum TopPanelButtonType
    {
        Logo,
        CloseBank,
        ClosePreview,
        CloseCategoryBooks,
    }

    public void SetTopButton(TopPanelButtonType type, bool show)
    {
        // An undefined value throws before a flag has changed.
        if (!Enum.IsDefined(type))
        {
            throw new ArgumentOutOfRangeException(nameof(type));
        }

        _logoAnimator.SetFlag(IsShow, show && type == TopPanelButtonType.Logo);
        // Logo leaves the close buttons' flags alone, whereas a close type writes all four. Hiding
        // a close type therefore clears the whole corner, and the caller has to show something
        // afterwards.
        if (type == TopPanelButtonType.Logo)
        {
            return;
        }

        _catBackBtnAnimator.SetFlag(IsShow, show && type == TopPanelButtonType.CloseCategoryBooks);
        _closeBankBtnAnimator.SetFlag(IsShow, show && type == TopPanelButtonType.CloseBank);
        _closePrevBtnAnimator.SetFlag(IsShow, show && type == TopPanelButtonType.ClosePreview);
        if (type == TopPanelButtonType.ClosePreview)
        {
            _isBookPreviewActive = show;
        }
        else if (type == TopPanelButtonType.CloseCategoryBooks)
        {
            _isCategoryBooksActive = show;
        }
    }

    public void ShowBookPreview(bool show) => ShowInCorner(TopPanelButtonType.ClosePreview, show);

    public void ShowBank(bool show)
    {
        // With the preview marked open, this call only takes its close button away; a further call
        // then opens the bank.
        if (show && _isBookPreviewActive)
        {
            ShowBookPreview(false);
            return;
        }

        ShowInCorner(TopPanelButtonType.CloseBank, show);
        _menuPanelAnimator.SetFlag(ShowMenuPanel, !show);
        _bankAnimator.SetFlag(Bank, show);
    }

    public void _on_show_bank(Enums.BankItemType itemType)
    {
        // A missing or empty payment list is requested first. The bank opens when the request
        // succeeds, and a failure is only logged.
        if (BankManager.PaymentList is { Count: > 0 })
        {
            ShowBank(true);
        }
        else
        {
            _networkManager.AppPaymentListRequest().Then(() => ShowBank(true)).Catch(error => GameLogger.Log(error.Message));
        }
    }

    public void _on_close_bank() => ShowBank(false);

    public void _on_close_preview() => ShowBookPreview(false);

    private void ShowInCorner(TopPanelButtonType type, bool show)
    {
        SetTopButton(type, show);
        if (!show)
        {
            // Closing the bank over open category books brings back their close button, because
            // closing the bank leaves _isCategoryBooksActive untouched.
            SetTopButton(_isCategoryBooksActive ? TopPanelButtonType.CloseCategoryBooks : TopPanelButtonType.Logo, true);
        }
    }

    private void BindCornerButtons()
    {
        _addKeysBtn?.Clicked += () => _on_show_bank(Enums.BankItemType.Key);
        _addCrystalsBtn?.Clicked += () => _on_show_bank(Enums.BankItemType.Crystal);
        _closeBankBtn.Clicked += _on_close_bank;
        _closePreviewBtn.Clicked += _on_close_preview;
        _backToCategoriesBtn.Clicked += () =>
        {
            // The order matters: the first call clears the logo's flag too, so the logo has to be
            // shown second.
            SetTopButton(TopPanelButtonType.CloseCategoryBooks, false);
            SetTopButton(TopPanelButtonType.Logo, true);
        };

        // The preview has other ways out than this corner, which would stay a close button after them.
        _uiManager.OnHide(Enums.UIBaseType.BookPreviewWindow, _on_close_preview);
    }
}
