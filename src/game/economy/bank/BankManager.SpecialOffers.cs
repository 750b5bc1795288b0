using System.Globalization;
using ExclusiveInfo = Amberlane.Game.NetworkManager.ExclusiveListResponse.ExclusiveInfo;

namespace Amberlane.Game;

public sealed partial class BankManager
{
    private const string OffersLog = "[SpecialOffersManager]: ";
    private const string ShowCounterKey = "SpecialOffer.ShowCounter";

    private readonly PromiseTimer _availableSpacialOfferTimer = new();
    private Promise? _availableSpacialOfferPromise;
    private ExclusiveInfo? _availableSpecialOffer;
    private TimeSpan? _specialOfferRemains;

    public bool IsSpecialOfferAvailable => _availableSpecialOffer != null;

    /// <summary>How the panel should look; the panel writes it too.</summary>
    public UISpecialOffer.SpecialOfferPopupState SpecialOfferPopupState { get; set; }

    /// <summary>The time left to the offer, as in "2:05:09"; whole days are not shown.</summary>
    public string SpecialOfferCountdownString =>
        _specialOfferRemains is { } left ? $"{left.Hours:D1}:{left.Minutes:D2}:{left.Seconds:D2}" : "";

    /// <summary>Reads the server's list and shows or refreshes its offer; <paramref name="trigger"/> is for analytics.</summary>
    public void TryShowAvailableOffers(string trigger)
    {
        GameLogger.Log(OffersLog + "TryShowAvailableOffers");
        ReadAndShowOffer(trigger).Catch(error => GameLogger.Log("No available offers " + error.Message));
    }

    /// <summary>Holds the first exclusive that has something to sell. Rejected, with no message, when none is held.</summary>
    public Promise UpdateAvailableSpecialOffersList()
    {
        GameLogger.Log(OffersLog + "UpdateAvailableSpecialOffersList");
        // An exclusive that the server no longer lists is withdrawn, even when the list still names others.
        if (ExclusivesList.Find(exclusive => exclusive.offers is { Count: > 0 }) is { } picked)
        {
            _availableSpecialOffer = picked;
            StartSpacialOfferTimer();
        }
        else
        {
            WithdrawSpecialOffer();
        }

        return IsSpecialOfferAvailable ? Promise.Resolved() : Promise.Rejected(new InvalidOperationException(""));
    }

    public void ShowAvailableSpecialOffer(string trigger)
    {
        var exclusive = _availableSpecialOffer ?? throw new InvalidOperationException("No special offer is held.");
        LogOfferAvailable(exclusive, trigger);
        if (SpecialOfferPopupState == UISpecialOffer.SpecialOfferPopupState.Hidden)
        {
            _eventManager.HandleShowAvailableSpecialOffer(exclusive);
            SpecialOfferPopupState = UISpecialOffer.SpecialOfferPopupState.Maximized;
        }
        else
        {
            _eventManager.HandleOnSpecialOfferListUpdated(exclusive);
        }

        GameLogger.Log(OffersLog + "ShowAvailableSpecialOffer");
    }

    /// <summary>Counts the held offer down in place of any earlier countdown; resolves when it has ended.</summary>
    public Promise StartSpacialOfferTimer()
    {
        _availableSpacialOfferTimer.Cancel(_availableSpacialOfferPromise);
        _availableSpacialOfferPromise = _availableSpacialOfferTimer.WaitUntil(CountDown);
        return _availableSpacialOfferPromise.Then(() =>
        {
            if (IsSpecialOfferAvailable)
            {
                WithdrawSpecialOffer();
                TryShowAvailableOffers("SpecialOfferUpdate");
            }
        });
    }

    /// <summary>Drops a bought exclusive and looks for the next.</summary>
    public void RemoveFromAvailableSpecialOffers(ExclusiveInfo? soInfo)
    {
        if (soInfo?.offers is not [var item, ..])
        {
            return;
        }

        if (_availableSpecialOffer?.id == soInfo.id)
        {
            _availableSpecialOffer = null;
            GameLogger.Log($"{OffersLog}RemoveFromAvailableSpecialOffers  \n OfferID: {item.id}");
        }

        TryShowAvailableOffers("SpecialOfferPurchased");
    }

    private Promise ReadAndShowOffer(string trigger) => _networkManager.AppExclusivesListRequest()
        .Then(UpdateAvailableSpecialOffersList)
        .Then(() => ShowAvailableSpecialOffer(trigger));

    private void WithdrawSpecialOffer()
    {
        _availableSpecialOffer = null;
        SpecialOfferPopupState = UISpecialOffer.SpecialOfferPopupState.Hidden;
    }

    /// <summary>True when there is nothing more to count.</summary>
    private bool CountDown(float seconds)
    {
        if (_availableSpecialOffer is not { } exclusive)
        {
            return true;
        }

        var millisLeft = exclusive.durationMillis - exclusive.sinceStartedMillis - (seconds * 1000d);
        _specialOfferRemains = TimeSpan.FromMilliseconds(Math.Max(0, millisLeft));
        return millisLeft <= 0;
    }

    private void LogOfferAvailable(ExclusiveInfo exclusive, string trigger)
    {
        if (!exclusive.offers[0].attributes.TryGetValue("purchaseID", out var sku))
        {
            return;
        }

        if (!Offers.TryGetValue(sku ?? "", out var offer))
        {
            GameLogger.Log($"The special offer's product '{sku}' is not in the catalogue.");
            return;
        }

        var number = Preferences.GetInt(ShowCounterKey, 1);
        var offerId = exclusive.id.ToString(CultureInfo.InvariantCulture);
        _analyticManager.LogEvent_OfferAvailable(offerId, trigger, number, offer.Price, offer.Currency);
        Preferences.SetInt(ShowCounterKey, number + 1);
    }
}
