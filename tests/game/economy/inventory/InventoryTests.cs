/*
 * Checks what the inventory keeps for the player: story items, choices, looks, finished books,
 * favourites and achievements. The tests call InventoryManager and then look at the state it
 * writes, at the bus events or at the data uploaded. Currencies are the exception: the server owns
 * their counts, so putting or spending them here leaves the numbers alone. Several tests plant
 * data in the form of an older save first, to show that it is still understood. Most use the
 * made-up book "b", while those that need real book data use harbour, verel or letters.
 */
using static Amberlane.Game.Enums.SelectableItemType;

namespace Amberlane.Game.Tests;

public sealed class InventoryTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start(crystals: 10, book: new TestBook("Say$Middle$Hello$null$neutral"));

    private InventoryManager Inventory => _game.Get<InventoryManager>();

    /// <summary>
    /// The same state that the manager works on, so tests can plant old data in it and see the raw
    /// keys and masks.
    /// </summary>
    private static InventoryManagerState State => GameManager.GameState.InventoryManagerState;

    /// <summary>
    /// Looks belong to a character within a book; without a name, the question is about "You", the
    /// heroine.
    /// </summary>
    private bool Owns(Enums.SelectableItemType type, string id, string character = "You") =>
        Inventory.BookItemExist("b", character, type, id);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Story_items_are_counted_here_and_never_below_zero_while_currencies_are_left_to_the_server()
    {
        var changes = new List<string>();
        _game.Bus.OnInventoryStateChanged += change =>
            changes.Add($"{change.Type} {change.ItemId} {change.ItemCount} {change.DeltaCount}");

        // The crystals stay at 10 and no change is raised, since this count comes from the server.
        Inventory.Put("crystal", 5, true);
        // Ids are kept in lower case: Lantern is stored as lantern and is also found as LANTERN.
        Inventory.Put("Lantern", 3, true);
        Assert.Equal((10, 3), (Inventory.Count("crystal"), Inventory.Count("LANTERN")));
        // Four of three is refused as a whole, leaving the count and the change list untouched.
        // Taking exactly three then removes the entry instead of keeping a zero.
        Assert.False(Inventory.Take("lantern", 4));
        Assert.True(Inventory.Take("lantern", 3));

        Assert.Equal(["ItemAdded lantern 3 3", "ItemRemoved lantern 0 -3"], changes);
        Assert.DoesNotContain("lantern", State.Items);
    }

    [Fact]
    public void Choices_add_up_in_a_mask_and_a_reset_takes_only_the_free_ones_of_that_very_chapter()
    {
        Inventory.PutSelectedOption(true, "SayMenu", "b", "ch_1", "V2", 0);
        Inventory.PutSelectedOption(true, "SayMenu", "b", "ch_1", "V2", 2);
        Inventory.PutSelectedOption(false, "SayMenu", "b", "ch_1", "V2", 1);
        // The id ch_10 begins with ch_1, so a reset that compared only the beginning of the key
        // would wipe this choice too.
        Inventory.PutSelectedOption(true, "SayMenu", "b", "ch_10", "V2", 0);
        // Option n sets bit n + 1, so options 0 and 2 give 2 + 8 = 10. The paid option 1 is kept
        // apart, under b$paid.
        Assert.Equal(10, Inventory.SelectedOptions["b$free"]["ch_1$SayMenu$V2"]);
        Assert.Equal([0, 2], Chosen("ch_1"));

        Inventory.ResetSelectedOptions("b", "ch_1");
        Assert.Equal([1], Chosen("ch_1"));
        Assert.Equal([0], Chosen("ch_10"));

        // An empty chapter id resets the free choices of the whole book, ch_10 included, and the
        // paid ones survive again.
        Inventory.ResetSelectedOptions("b", "");
        Assert.Equal(["b$paid"], Inventory.SelectedOptions.Keys);
    }

    [Fact]
    public void Options_bought_in_an_old_save_become_paid_choices_one_at_a_time()
    {
        // The old form has one mask per chapter and vertex, without the menu's name; 2 | 8 stands
        // for options 0 and 2.
        State.PurchasedOptions["b"] = new() { ["ch_1_V2"] = 2 | 8 };

        // Asking is what converts: the question about option 0 moves its bit 2 to the paid choices
        // and leaves 8 behind.
        Assert.True(Inventory.ContainsSelectedOption("SayMenu", "b", "ch_1", "V2", 0));
        Assert.Equal((8, 2), (State.PurchasedOptions["b"]["ch_1_V2"], State.SelectedOptions["b$paid"]["ch_1$SayMenu$V2"]));

        // Chosen also asks about option 2, which moves the last bit, and the emptied old entry is
        // removed.
        Assert.Equal([0, 2], Chosen("ch_1"));
        Assert.Empty(State.PurchasedOptions["b"]);
    }

    [Fact]
    public void A_paid_look_is_listed_once_and_only_until_it_is_owned()
    {
        Pay("V4");
        // The same look paid for at a second vertex adds nothing; the first entry, V4, stays.
        Pay("V9");
        Assert.Equal("V4", Assert.Single(State.PaidBookItems["b"]).VertexName);

        // Owning the look ends its listing, and the Pay after it must not bring it back.
        Inventory.PutBookItem("b", "gown", "cloth");
        Pay("V9");

        Assert.Equal((true, false), (Owns(Cloth, "gown"), Inventory.PaidBookItemExist("b", Cloth, "gown")));

        void Pay(string vertex) => Inventory.PutPaidBookItem("b", "ch_1", vertex, 0, "gown", Cloth);
    }

    [Fact]
    public void A_hair_and_a_cloth_of_one_id_are_the_heroines_apart_and_an_older_states_looks_still_count()
    {
        // An older state kept each look under its id alone, with its kind beside it.
        State.BookItems["b"] = new() { ["gown"] = "cloth" };
        State.SeenBookItems["b"] = new() { ["gown"] = "cloth" };
        // The planted entry names neither a character nor a kind in its key, so it is read as the
        // heroine's cloth: not as hair, and not as belonging to Elias.
        Assert.Equal((true, false, false), (Owns(Cloth, "gown"), Owns(Hair, "gown"), Owns(Cloth, "gown", "Elias")));
        Assert.False(Inventory.SeenBookItemExist("b", Hair, "gown"));

        // Owning the cloth gown does not stop the hair gown from being listed as paid, because the
        // kind is part of the comparison.
        Inventory.PutPaidBookItem("b", "ch_1", "V9", 0, "gown", Hair);
        Assert.True(Inventory.PaidBookItemExist("b", Hair, "gown"));
        Inventory.PutBookItem("b", "gown", "hair");
        Inventory.PutSeenBookItem("b", "gown", "hair");

        Assert.Equal((true, true, false), (Owns(Cloth, "gown"), Owns(Hair, "gown"), Inventory.PaidBookItemExist("b", Hair, "gown")));
        Assert.Equal((true, true), (Inventory.SeenBookItemExist("b", Cloth, "gown"), Inventory.SeenBookItemExist("b", Hair, "gown")));
        // Both kinds give back the bare id, whichever form the entry was stored in.
        Assert.Equal("gown gown", $"{Ids("cloth")} {Ids("hair")}");

        static string Ids(string category) => string.Join(' ', WardrobeKeys.Ids(State.BookItems["b"], category));
    }

    [Fact]
    public void Progress_is_saved_without_being_asked_and_an_ongoing_book_is_never_complete()
    {
        // The book verel is still ongoing, so this is ignored and harbour alone is found complete
        // after the restart.
        Inventory.PutBookComplete("verel");
        Inventory.PutBookComplete("harbour");
        Inventory.PutChapterReward("harbour", "ch_1");
        Inventory.PutDrawingItem("harbour", "art_piano");
        Inventory.PutDeactivatedOption("harbour", "ch_1", "V3", 29);
        // Time for the game to save by itself; the crash that follows must find the progress
        // already stored.
        _game.Seconds(1);

        _game.Restart(crash: true);

        Assert.Equal(["harbour"], Inventory.GetBooksComplete());
        Assert.True(Inventory.ChapterRewardExist("harbour", "ch_1"));
        Assert.True(Inventory.DrawingExist("harbour", "art_piano"));
        // Asking about options 0 to 29 shows that the highest one is kept and does not mark any
        // other.
        Assert.Equal(
            [29], Enumerable.Range(0, 30).Where(option => Inventory.DeactivatedOptionExits("harbour", "ch_1", "V3", option)));
    }

    [Theory]
    [InlineData("harbour")]
    [InlineData("letters")]
    public void A_favourite_is_liked_once_whether_it_is_released_or_only_announced(string bookId)
    {
        // Read before the like, as the event has to report the count with this like added.
        var likes = _game.Books.GetBookData(bookId)!.Likes;

        Inventory.PutBookToFavorites(bookId);
        // The repeat must send no second like and add no second entry to the uploaded favourites.
        Inventory.PutBookToFavorites(bookId);
        _game.WaitForText("favourites");
        _game.Seconds(1);

        Assert.Single(_game.Sent("/book/like"));
        Assert.Equal([$"BookName={bookId} LikesCount={likes + 1}"], _game.Events("BookLiked", "BookName", "LikesCount"));
        Assert.Equal([bookId], _game.Uploaded().InventoryManagerState.FavoriteBooks);
    }

    [Fact]
    public void The_open_book_decides_which_achievements_characters_and_reputations_are_kept()
    {
        _game.OpenBook();
        _game.ExpectError("No achievement data with id: moon for book: harbour");
        var earned = new List<string>();
        _game.Bus.OnNewAchievement += achievement => earned.Add(achievement.Id);

        // The second helm raises no event, and moon, which the open book does not know, gives the
        // expected error instead of an achievement.
        Array.ForEach(["helm", "helm", "moon"], Inventory.AddAchievement);
        Array.ForEach(["Elias", "Stranger"], Inventory.PutSeenCharacter);
        Inventory.UpdateReputations(new Dictionary<string, int> { ["harbour_daring"] = 2, ["other"] = 1, ["key"] = 3 });
        Inventory.ClearReputations("harbour");

        Assert.Equal(["helm"], earned);
        Assert.Equal(["Elias"], State.SeenCharacters["harbour"]);
        // Clearing harbour removes harbour_daring by its book and leaves other; key does not
        // appear among the reputations either.
        Assert.Equal(["other"], Inventory.BookCharacterReputations.Keys);
        // Achievements are reset by the chapter they belong to: helm is one of ch_1, so resetting
        // ch_2 leaves it.
        Inventory.ResetAchievements("harbour", "ch_2");
        Assert.True(Inventory.HasAchievement("harbour", "helm"));
        Inventory.ResetAchievements("harbour", "ch_1");
        Assert.False(Inventory.HasAchievement("harbour", "helm"));
    }

    [Fact]
    public void An_accepted_option_adds_to_the_spending_and_grants_only_story_items()
    {
        _game.OpenBook();
        var options = _game.Get<CommandCostRewardManager>();
        var keys = Inventory.Count("key");

        // The price is added to the book's spending and reported, but the crystals stay at 10
        // here. The free option after it adds nothing and reports nothing.
        options.HandleOptionPrice(new OptionData { Cost = new CostData { Id = "crystal", Count = 8 } }, 0, "wheel");
        options.HandleOptionPrice(new OptionData { Cost = new CostData { Id = "crystal", Count = 0 } }, 1, "wait");
        // A key reward is reported as a gain without changing the count, whereas the two charts, a
        // story item, are put into the inventory.
        options.HandleReward(new OptionData { Reward = new RewardData { Id = "key", Count = 5 } }, 0);
        options.HandleReward(new OptionData { Reward = new RewardData { Id = "chart", Count = 2 } }, 0);

        Assert.Equal(8, _game.Books.CurBookState!.crystalSpend);
        Assert.Equal(["Value=8 ItemName=wheel"], _game.Events("HardCurrencySpend", "Value", "ItemName"));
        Assert.Equal(["Value=5 SourceType=Choice"], _game.Events("KeyGain", "Value", "SourceType"));
        Assert.Equal((10, keys, 2), (Inventory.Count("crystal"), Inventory.Count("key"), Inventory.Count("chart")));
    }

    /// <summary>
    /// Tries options 0 to 2 at vertex V2, free and paid alike. With an old save the asking itself
    /// converts options, so a call can change the state.
    /// </summary>
    private List<int> Chosen(string chapterId) =>
        [.. Enumerable.Range(0, 3).Where(option => Inventory.ContainsSelectedOption("SayMenu", "b", chapterId, "V2", option))];
}
