namespace Amberlane.Game;

public sealed partial class DayPassManager : BaseManager
{
    public bool CanShowComebackDayPass { get; set; }

    public void SetDayPasses(NetworkManager.DayPassInfo[]? dayPasses) { }

    public DayPassOffer? GetDayPassForBook(string bookId) => null;
}
