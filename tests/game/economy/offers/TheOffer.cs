namespace Amberlane.Game.Tests;

/// <summary>The sample library's one-time offer, which the harbour's second chapter reveals at its S1.</summary>
internal static class TheOffer
{
    /// <summary>Reaches the offer's place once the shop's catalogue is in; the window is on its way, not yet shown.</summary>
    public static OneTimeOfferPopup Reveal(TestGame game)
    {
        CatalogueTests.Loaded(game);
        game.Seconds(1);
        game.Bank.HandleCmdExecuted("harbour", "ch_2", "S1");
        return game.Find<OneTimeOfferPopup>();
    }
}
