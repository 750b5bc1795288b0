namespace Amberlane.Game;

/// <summary>The packs of one currency with its advert row among them. A row is made once for its sku and then kept.</summary>
public sealed class BankSection : Component
{
    [Bound] public UIBankItemRewardedAd advertRow = null!;

    [Bound] private UIBankItem _rowTemplate = null!;

    private readonly Dictionary<string, UIBankItem> _rows = [];

    /// <summary>In the order shown.</summary>
    public IEnumerable<Node> Rows => Node.Children.Where(child => child.Active);

    public void Refresh(List<BankManager.OfferData> offers)
    {
        var advertIndex = offers.Count + 1;
        foreach (var (index, offer) in offers.Index())
        {
            if (!_rows.TryGetValue(offer.Sku, out var row))
            {
                _rows.Add(offer.Sku, row = _rowTemplate.Clone());
            }

            row.SetData(offer);
            if (offer.addAdsBefore || offer.addAdsAfter)
            {
                advertIndex = offer.addAdsAfter ? index + 1 : index;
            }
        }

        // With the hidden template last, a place among the offers is also a place among the children.
        _rowTemplate.Node.MoveToFront();
        advertRow.Node.Index = advertIndex;
    }

    public void SetInteractable(bool value)
    {
        advertRow.SetInteractableButton(value);
        foreach (var row in _rows.Values)
        {
            row.buyBtn.Interactable = value;
        }
    }
}
