/*
 * Follows the chapter-end bonus from spending crystals to its payment, and the bonus event past
 * the end of its countdown. The bonus manager holds the amount gathered so far, the button and
 * window show it, and finishing the chapter pays it out and empties it. The server decides when
 * the event is over, not the local clock.
 */
namespace Amberlane.Game.Tests;

public sealed class ChapterBonusTests
{
    [Theory]
    [InlineData(Languages.English)]
    [InlineData("Russian")]
    public void A_share_of_what_is_spent_comes_back_at_the_chapter_end(string language)
    {
        using var game = TestGame.Read(Spending.Chapter(price: 35), crystals: 50, language: language);

        // The mark of an earlier reward, which the spending leaves far above the balance.
        game.Get<AnalyticManager>().StoreCurrencies();
        game.Choose(Spending.PaidAnswer);
        // Spending 35 of the 50 crystals brings back a fifth, 7; the wait is needed because the
        // amount appears some time after the choice.
        game.Until(() => game.Get<EndChapterBonusManager>().Data.crystal == 7);
        game.Tap(game.Find<UIEndChapterBonusButton>().button);
        var window = game.WaitFor<EndChapterBonusWindow>();
        game.Seconds(0.5);
        game.PictureIn(language, "EndChapterBonusWindow");
        Assert.Contains("7", window.Node.FindAll<Label>().Select(label => label.Text));
        // The seconds are left out of the text, since they keep running while the window is open.
        Assert.True(game.Sees("22:59:"));
        game.Tap(window.Node.FindByName("close")!);
        game.WaitForClosed<EndChapterBonusWindow>();

        game.FinishChapter();

        var chapterReward = game.Books.GetChapterData(TestBook.Id, TestBook.ChapterId)!.Reward!.Count;
        // 15 crystals remain after the choice, so the total is 22 plus the chapter's own reward.
        // Reading that reward from the book data keeps the test independent of its size.
        Assert.Equal(50 - 35 + chapterReward + 7, game.Server.Crystals);
        game.AssertCounters();
        Assert.Equal(0, game.Get<EndChapterBonusManager>().Data.crystal);
        Assert.Contains("7", Assert.Single(game.Events("HardCurrencyGain"), gain => gain.Contains("SourceName=ComChapterEnd")));
    }

    [Fact]
    public void The_event_outlasts_its_countdown_until_the_server_says_that_it_is_over()
    {
        using var game = TestGame.Start();
        var bonus = game.Get<EndChapterBonusManager>();
        var button = game.Find<UIEndChapterBonusButton>().Node;
        // This uses up the countdown, yet the event and its button must stay until the request
        // below brings the server's answer.
        game.Clock.Advance(TimeSpan.FromHours(23));
        game.Get<UIManager>().Show(Enums.UIBaseType.EndChapterBonusWindow);
        game.WaitForText("0:00:00");
        Assert.True(bonus.IsEndChapterBonusActive && button.Active);

        game.Await(game.Client.EndChapterBonusGetRequest());

        Assert.False(bonus.IsEndChapterBonusActive || bonus.IsTimer || button.Active);
    }
}
