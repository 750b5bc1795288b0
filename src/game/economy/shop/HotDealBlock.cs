namespace Amberlane.Game;

/// <summary>A banner of the shop that sells one pack. The reward is shown by that pack's own row.</summary>
public sealed class HotDealBlock : Component
{
    [Bound] public Button button = null!;

    [Inject] private BankManager _bankManager = null!;

    [Bound] private Image _coverImg = null!;
    [Bound] private Label _hotDealTxt = null!;
    [Bound] private Label _descTxt = null!;
    [Bound] private Label _priceTxt = null!;
    [Bound] private string _hotDealTxtTerm = null!;
    [Bound] private string _descTxtTerm = null!;
    [Bound] private string _priceTxtTerm = "ui/widget/ui_bank/price";

    private BankManager.OfferData? _product;

    public bool HasOffer => _product != null;

    /// <summary>The block keeps the first offer that it is given.</summary>
    public void SetData(BankManager.OfferData? offer, string itemId, string coverName)
    {
        _coverImg.Sprite ??= AssetManager.GetMainUiSprite(coverName);
        _hotDealTxt.Term = _hotDealTxtTerm;
        _product ??= offer;
        if (_product != null)
        {
            _descTxt.Text = LocalizationUtils.Format(_descTxtTerm, ("AMOUNT", _product.Drop[itemId]));
            _priceTxt.Text = ShopTexts.Price(_priceTxtTerm, _product);
        }
    }

    protected override void OnBound() => button.Clicked += () => _bankManager.Purchase(_product?.Sku);
}
