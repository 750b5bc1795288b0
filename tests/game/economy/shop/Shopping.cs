/*
 * Gives TestGame the steps that shop tests repeat: opening the bank window on a section, paying
 * through the store, taking the reward and comparing the counters with the server. Buy only taps
 * and answers the store, so a test that expects a reward follows it with TakeReward, which ends in
 * AssertCounters.
 */
namespace Amberlane.Game.Tests;

/// <summary>A player's ways around the shop.</summary>
internal static class Shopping
{
    extension(TestGame game)
    {
        public UIManager Windows => game.Get<UIManager>();

        public BankManager Bank => game.Get<BankManager>();

        public void OpenShop(Enums.BankItemType section = Enums.BankItemType.Crystal)
        {
            CatalogueTests.Loaded(game);
            game.Windows.ShowWithData(Enums.UIBaseType.BankWindow, section);
            game.WaitFor<BankWindow>();
        }

        public void Buy(string button)
        {
            game.Tap(button);
            game.AnswerStore();
        }

        /// <summary>Takes the reward from its pop-up, and checks that the counters end at the server's balance.</summary>
        public void TakeReward(int amount)
        {
            var popUp = game.WaitFor<RewardPopUp>();
            Assert.Equal($"{amount}", popUp.Node.Find<CurrencyItem>()!.text!.Text);
            game.Tap(LocalizationUtils.GetTranslation("ui/windows/reward_popup/accept")!);
            game.WaitForClosed<RewardPopUp>();
            game.AssertCounters();
        }

        public void AssertCounters()
        {
            // Gives the top panel time to reach the new balance, since the check below reads it
            // once and doesn't retry.
            game.Seconds(2);
            var panel = game.Find<TopPanel>();
            Assert.Equal($"{game.Server.Crystals}", panel.GetCurrencyIndicatorText(Enums.CurrencyType.Crystal));
            Assert.Equal($"{game.Server.Keys}", panel.GetCurrencyIndicatorText(Enums.CurrencyType.Key));
        }

        // Any language but English gets the ".ru" picture, so "VipOfferPopUp" becomes
        // "VipOfferPopUp.ru".
        public void PictureIn(string language, string name) => game.Picture(language == Languages.English ? name : $"{name}.ru");
    }
}
