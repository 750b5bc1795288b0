/*
 * Reads chapters through the screen and compares the events they leave with their expected text,
 * as built by the Reports helpers. The first test is one long reading split by a restart; the
 * analytics file outlives the restart, so its lists and indexes cover both runs.
 */
namespace Amberlane.Game.Tests;

public sealed class ReadingEventTests
{
    private const string Place = "BookName=harbour BookVersion=1 ChapterId=ch_1";
    private const string NoVip = "VipBonus=False VipHourLeft=0";

    [Fact]
    public void A_chapter_is_reported_from_its_start_over_a_restart_to_its_end()
    {
        using var game = TestGame.Start(book: Chapters.Of("hello"));
        game.OpenBook();
        game.WaitForLine();
        game.Restart(StartAt.FirstBook);
        game.ReadToEnd();
        game.Tap("Main menu");
        game.Until(() => game.Get<SceneViewManager>().CurrentViewType == Enums.SceneViewType.MenuView);

        // The book is opened twice but the chapter starts once: going on after the restart is not
        // a new start.
        Assert.Equal([$"{Place} Vertex=V1 SequenceNumber=1 ChapterStartType=Free"], game.Events("ChapterStart"));
        Assert.Single(game.Events("LoadingStage", "StepName"), "StepName=BOOK_LOADED");
        // Index 1 is the opening after the restart. That run began directly in the book, hence
        // FirstLoad as the previous window.
        Assert.Equal(
            $"{Place} Vertex=V1 PreviousWindow=FirstLoad SequenceNumber=1 BookStartType=Free", game.Events("BookStart")[1]);
        Assert.Equal(
            $"{Place} Vertex=V2 StartBookNumber=1 {NoVip} VertexType=Say TransitionType=Free BookStartType=Free",
            game.Events("Vertex")[1]);
        Assert.Equal([$"{Place} Vertex=V2 StartBookNumber=1"], game.Events("SessionEnd").Distinct());
        Assert.Contains(
            $"{Place} Vertex=V2 {NoVip} CurrentlyScene=GameplayView WindowName=ChapterEndWindow WindowCategory=book",
            game.Events("WindowOpen"));
        Assert.Matches(
            $@"^{Place} Vertex=V2 SequenceNumber=1 ClothName=\w+ HairName=\w+ BodyName=\w+ ChapterStartType=Free$",
            Assert.Single(game.Events("ChapterCompleted")));
        Assert.EndsWith("SequenceNumber=1", Assert.Single(game.Events("BookClose")));

        game.OpenBook();
        game.Books.ResetChapter(TestBook.Id, "ch_2");
        game.Seconds(1);

        // One key pays for opening the next chapter and one for resetting it, and both events name
        // ch_2.
        Assert.Equal(2, game.Events("KeySpend").Count(sent => sent.EndsWith($"{NoVip} Value=1 ItemName=ch_2 ItemType=Chapter")));
        Assert.EndsWith("SequenceNumber=1 ResetType=Chapter", Assert.Single(game.Events("BookReset")));
    }

    [Fact]
    public void A_look_is_reported_when_it_is_chosen()
    {
        using var game = TestGame.Start(StartAt.FirstBook);
        game.ReadUntilChoice();

        game.Choose("Choose this look");

        // The offered look is taken at once, so no switches are counted. The vertex number is left
        // open, as ReadUntilChoice decides where the reading stops.
        Assert.Matches(
            $@"^{Place} Vertex=V\d+ {NoVip} LookType=\w+ SwitchCount=0 Cost=0 Character=You LookCategory=Character " +
            "BookStartType=Free$",
            Assert.Single(game.Events("LookChoose")));
    }
}
