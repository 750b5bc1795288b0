/*
 * Guards the saved game state: its exact JSON form, what survives a save or a clone, and how books
 * are sorted out when the list of available books changes. The tests build small states by hand,
 * call one method on them and compare the result. TestScene supplies the surroundings and is
 * disposed after each test.
 */
namespace Amberlane.Game.Tests;

public sealed class GameStateTests : IDisposable
{
    private readonly TestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_stored_form_of_a_fresh_state_does_not_change()
    {
        // The text is broken up only for reading; the line endings are removed before the
        // comparison. Names, order and default values must all match, so renaming or moving a
        // field in the state fails here.
        const string Stored = """
            {"InventoryManagerState":{"Items":{"key":3,"crystal":60},"BookReputations":{},"Achievements":{},
            "DetailedAchievements":{},"ChapterRewards":[],"DrawingItems":[],"BookItems":{},"SeenBookItems":{},"PaidBookItems":{},
            "DeactivatedOptions":{},"ChaptersComplete":[],"BooksComplete":[],"FavoriteBooks":[],"ChaptersStarted":[],
            "SeenCharacters":{},"PurchasedOptions":{},"SelectedOptions":{},"isVIPSubcriptionPopUpBeenShown":false,
            "isVIPInfoPopUpBeenShown":false},
            "BookManagerState":{"Books":{},"ForcedBooks":{},"LastPlayedBookId":null,"StartsFromBook":false},
            "rewardManagerState":{"AdsCountdownTimestamp":-1.0,"WatchAdTimerStartTime":-1.0,"NoAdTimerStartTime":-1.0,
            "BankAdCrystalWatchCounter":0,"BankAdCrystalTimerStartTime":-1.0,"BankAdKeyWatchCounter":0,
            "BankAdKeyTimerStartTime":-1.0,"IsNeedToShowQuestInfoPopUp":true,"HasQuestInfoPopUpShownFirstTime":false,
            "EnergyCountdownTimestamp":-1.0},
            "MoneyboxState":{"Choice":0,"SumCryChoice":0,"Cloth":0,"SumCryCloth":0,"Hair":0,"SumCryHair":0,"MaxStreakChoice":0,
            "SequenceNumber":0,"filled":false},
            "QuestsState":{"dailyQuestsStates":{},"questsStates":{},"lastBookId":null,"lastChapterId":null}}
            """;
        // The start item "other" does not reach the inventory, which holds only key and crystal.
        var config = new MainConfigData { StartItems = { ["key"] = 3, ["crystal"] = 60, ["other"] = 1 } };
        Assert.Equal(Stored.ReplaceLineEndings(""), Json.Write(GameState.LoadDefault(config)));
    }

    [Fact]
    public void Gained_reputation_survives_saving_but_is_not_cloned()
    {
        var character = new CharacterState { Name = "Anna" };
        // Stored under the chapter as "V12$love$2". Without an option the last part is missing,
        // which makes it a different entry, so the question without option 2 is answered with
        // false.
        character.Reputation.SetAlreadyGained("ch1", "V12", "love", option: 2);
        character.Reputation.SetAlreadyGained("ch2", "V1", "love");
        var text = Json.Write(character);
        var read = Json.Read<CharacterState>(text)!;

        Assert.Contains("""{"_alreadyGained":{"ch1":["V12$love$2"],"ch2":["V1$love"]},"_pointsAtChapterEnd":{}}""", text);
        Assert.True(read.Reputation.IsAlreadyGained("ch1", "V12", "love", 2));
        Assert.False(read.Reputation.IsAlreadyGained("ch1", "V12", "love"));
        // The text that was read contains this entry for ch2, so it is the clone that lacks it.
        Assert.False(read.Clone().Reputation.IsAlreadyGained("ch2", "V1", "love"));
    }

    [Fact]
    public void Books_that_are_not_listed_under_exactly_their_id_are_set_aside()
    {
        // "B" differs from the listed "b" in case, so it moves to ForcedBooks. "known" is not
        // listed either, but it is already in ForcedBooks and keeps its place in both.
        var state = new BookManagerState
        {
            Books = { ["a"] = new(), ["B"] = new(), ["known"] = new() },
            ForcedBooks = { ["known"] = new() },
            LastPlayedBookId = "B",
        };
        state.DisableForcedBooks(new() { DefaultBookId = "a", Books = [new() { Id = "a" }, new() { Id = "b" }] });

        Assert.Equal(["a", "known"], state.Books.Keys);
        Assert.Equal(["known", "B"], state.ForcedBooks.Keys);
        // The book last played was set aside, so the default book takes its place.
        Assert.Equal("a", state.LastPlayedBookId);
    }

    /// <summary>
    /// The player has completed ch_1. If the list names only ch_1 the book stays complete; if it
    /// names ch_2, there is a chapter not yet played and the book leaves BooksComplete. The
    /// finished chapter keeps its mark in both cases.
    /// </summary>
    [Theory]
    [InlineData("ch_1", true)]
    [InlineData("ch_2", false)]
    public void A_book_stays_complete_until_it_gains_a_chapter(string listedChapter, bool complete)
    {
        var list = new BookListConfigData { Books = [new() { Id = "a", Chapters = [new() { Id = listedChapter }] }] };
        var inventory = new InventoryManagerState { BooksComplete = { "a" } };
        var book = new BookState { Chapters = { ["ch_1"] = new() { IsCompleted = true } } };
        list.CacheData();
        book.UpdateChapterState(list, inventory, "a");

        Assert.Equal(complete, inventory.BooksComplete.Contains("a"));
        Assert.True(book.Chapters["ch_1"].IsCompleted);
    }
}
