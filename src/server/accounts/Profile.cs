namespace Amberlane.Server;

/// <summary>The player's balances and timers; all times are seconds.</summary>
/// <remarks>Below the maximum the countdown never reads 0, or the game would ask for the profile in every frame.</remarks>
internal sealed class Profile(Visit visit)
{
    public object View()
    {
        var player = visit.Player;
        return new
        {
            items = player.Items,
            tillEnergyUpdate = visit.Wallet.NextKeyAt is { } next ? Math.Max(1, visit.SecondsTill(next)) : 0,
            tillDailyQuests = visit.SecondsTill(player.Day.Start.AddDays(1)),
            sinceLastPayment = visit.SecondsSince(player.LastPayment),
            adsId = player.Day.LadderVideos - 1,
            tillVIP = visit.SecondsTill(player.VipEnds),
            country = visit.Catalogue.Settings.Country,
            sinceVIPEnds = visit.SecondsSince(player.VipEnds),
        };
    }
}
