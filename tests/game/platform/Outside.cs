namespace Amberlane.Game.Tests;

/// <summary>Short ways to what the tests of the outside services look at.</summary>
internal static class Outside
{
    extension(TestGame game)
    {
        public PluginsManager Plugins => game.Get<PluginsManager>();

        /// <summary>Whether the loading pop-up or the line message is up, a moment from now.</summary>
        public bool StaysBusy()
        {
            game.Seconds(1.5);
            return game.Find<UILoadingPopUp>().IsOpened() || game.Find<LineInfoPopUp>().IsOpened();
        }
    }
}
