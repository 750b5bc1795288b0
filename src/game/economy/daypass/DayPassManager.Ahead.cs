/*
 * Stands for a player without day passes: lists handed in are dropped, lookups find nothing, and
 * subscribers to the events are not kept.
 */
namespace Amberlane.Game;

public sealed partial class DayPassManager : BaseManager
{
    public bool CanShowComebackDayPass { get; set; }

    public event Action<string>? OnOfferActivated { add { } remove { } }

    public event Action<string>? OnOfferExpired { add { } remove { } }

    public void SetDayPasses(NetworkManager.DayPassInfo[]? dayPasses) { }

    public DayPassOffer? GetDayPassForBook(string bookId) => null;

    public void ShowPaidOffer(DayPassOffer offer) { }
}
