/*
 * Takes a paid pass from its offer to the end of its purchase. ShowPaidOffer notes the offer and
 * names its book to the server, AcceptOffer finds the product and starts the payment, and then
 * either CompletePurchase or Withdraw closes the matter. The two fields carry the state between
 * these calls, and ForgetPurchase clears them together.
 */
using Amberlane.Sdk;

namespace Amberlane.Game;

// A payment names no book, so the server is told the book when the offer opens, and again when it is withdrawn.
public sealed partial class DayPassManager
{
    private const float RefreshDelaySeconds = 0.1f;

    private DayPassOffer? _buyableOffer;
    private BankManager.OfferData? _buyableOfferData;

    public void ShowPaidOffer(DayPassOffer offer)
    {
        _buyableOffer = offer;
        _networkManager.AppDayPassActivateRequest(offer.info.id, offer.info.book);
        _uiManager.SetData(Enums.UIBaseType.DayPassOfferWindow, offer);
        _uiManager.Show(Enums.UIBaseType.DayPassOfferWindow);
    }

    /// <summary>The product that sells this pass.</summary>
    public BankManager.OfferData? GetDaypassOffer(DayPassOffer offer) =>
        _bankManager.DayPassOffers.Values.FirstOrDefault(product => product.dayPass == offer.info.id);

    /// <summary>
    /// Completed payments for other products arrive here too, so the sku has to match the product
    /// noted when the player accepted.
    /// </summary>
    private bool IsBeingBought(string sku) => _buyableOffer != null && _buyableOfferData?.Sku == sku;

    private void AcceptOffer(DayPassOffer offer)
    {
        _buyableOfferData = GetDaypassOffer(offer);
        if (_buyableOfferData == null)
        {
            GameLogger.LogError($"No product sells the day pass '{offer.info.id}'.");
            return;
        }

        _bankManager.Purchase(_buyableOfferData.Sku);
    }

    private void CompletePurchase(string sku)
    {
        if (!IsBeingBought(sku))
        {
            return;
        }

        // Kept in a local because the field may hold another offer, or none, by the time the
        // delayed requests have answered.
        var bought = _buyableOffer!;
        _uiManager.Hide(Enums.UIBaseType.DayPassOfferWindow);
        // The requests run one after the other, passes and then profile, and the gain is announced
        // only once both have succeeded.
        _timeManager.DelayedCall(RefreshDelaySeconds, () => _networkManager.AppDayPassGetRequest()
            .Then(_networkManager.AppProfileGetRequest)
            .Then(() =>
            {
                AnnounceGain(bought);

                // On a slow connection the player may be looking at another book's offer by now.
                if (_buyableOffer == bought)
                {
                    ForgetPurchase();
                }
            })
            .Catch(error => GameLogger.LogError($"The bought day pass could not be fetched: {error}")));
    }

    private void CancelOffer(DayPassOffer offer) => Withdraw();

    private void HandlePurchaseFailed(OrbikBankProduct product, string? description) => Withdraw();

    private void Withdraw()
    {
        // The pending offer is the one cancelled, whatever the caller was handed. With none
        // pending, nothing is sent to the server.
        if (_buyableOffer is { info: var pending })
        {
            _uiManager.Hide(Enums.UIBaseType.DayPassOfferWindow);
            _networkManager.AppDayPassCancelRequest(pending.id, pending.book);
        }

        ForgetPurchase();
    }

    private void ForgetPurchase() => (_buyableOffer, _buyableOfferData) = (null, null);
}
