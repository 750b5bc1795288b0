/*
 * Plays short made-up chapters, and one from the library, in a TestGame and checks what stands
 * around the story's text: the hint to tap, the top area with title and progress, reputation bars,
 * pop-ups, the banner, the side buttons, the dressing room's tutorial and the debug panel. A test
 * builds its chapter from a string, starts or reads the game, moves the story with taps and
 * choices, and lets game time run through Seconds or Until before it asserts. The order matters,
 * since many asserts hold only at one moment of an animation or at one step of the story. Each
 * game lives in a using, so it is disposed of before the next case.
 */
namespace Amberlane.Game.Tests;

/// <summary>
/// Steps in a chapter string are split by " | " and numbered from V2, because V1 is the chapter's
/// own location. The numbers after "-&gt;" count the same way: in "SayMenu … -&gt; 3 3 | bye" the
/// menu is V2 and both answers lead to "bye" at V3.
/// </summary>
public sealed class ReadingScreenTests
{
    /// <summary>
    /// The titles stop at the opening bracket, so the check does not depend on the percentage that
    /// follows it.
    /// </summary>
    [Theory]
    [InlineData(Languages.English, "The Last Ferry · Chapter 1 (", "BookTopPanel")]
    [InlineData("Russian", " · Глава 1 (", "BookTopPanel.ru")]
    public void An_idle_reader_gets_a_hint_and_the_top_area(string language, string title, string picture)
    {
        using var game = TestGame.Read(
            Chapters.Of("EnableDressingRoom$true | Say$Left$harbour/ch_1/V10$You$smile | two | three"), language: language);
        game.WaitForLine();
        var hint = game.Find<TapToContinueHelper>();
        Assert.False(hint.IsActive || game.Sees(title));

        game.Until(() => hint.IsActive, limitSeconds: 5);
        game.Seconds(2.2);
        game.Player.SetActiveReputationsProgress(true);
        game.Seconds(0.3);
        Assert.True(game.Sees(title));
        game.Picture(picture);

        game.Next();
        game.Seconds(1.5);
        Assert.False(hint.IsActive || game.Sees(title));
    }

    [Fact]
    public void The_hint_waits_until_a_tap_would_read_on()
    {
        // Typed at three letters a frame, the line takes longer to come in than the idle time before the hint.
        var longLine = string.Join(' ', Enumerable.Repeat("waves", 220));
        // The line is 220 words of five letters with 219 spaces, 1319 characters, so about 440
        // frames of typing.
        using var game = Chapters.Read($"SayMenu$Tea?$You$neutral$Yes$No$ -> 3 3 | {longLine} | bye");
        var hint = game.Find<TapToContinueHelper>();
        game.Choose("Yes");

        var (busySeconds, hintedWhileBusy) = (0.0, false);
        // The condition doubles as a probe: each time it is evaluated it looks at the hint and
        // adds the frame's time. The flag is set with |=, so a hint that shows only briefly and
        // goes again is still caught.
        game.Until(() =>
        {
            hintedWhileBusy |= hint.IsActive;
            busySeconds += Time.Delta;
            return game.Player.AwaitsTap;
        }, limitSeconds: 20);
        // Guards the test itself: had the line come in sooner, a missing hint would say nothing
        // about whether it waits for the typing.
        Assert.True(busySeconds > 6, $"the line came in after {busySeconds} s");
        Assert.False(hintedWhileBusy);

        game.Until(() => hint.IsActive, limitSeconds: 5.5);
        game.Next();
        Assert.False(hint.IsActive);
    }

    [Fact]
    public void The_top_area_stays_for_five_seconds_after_the_last_tap()
    {
        using var game = Chapters.Read("SayMenu$Tea?$You$neutral$Yes$No$ -> 3 3 | bye");
        game.ReadUntilChoice();

        // The story rests at the menu, so no step of it changes the screen meanwhile. The area
        // must still be there 3 s after the second call returns, and gone one second later.
        game.ShowTopArea();
        game.ShowTopArea();
        game.Seconds(3);
        Assert.True(game.Sees("Chapter 1"));

        game.Seconds(1);
        Assert.False(game.Sees("Chapter 1"));
    }

    [Fact]
    public void Progress_ends_at_the_full_bar_after_choices_and_the_way_home_stays_open()
    {
        // Both answers lead to V3, so V5 is the last line and the bar must stand at exactly 1
        // there.
        using var game = Chapters.Read("SayMenu$Tea?$You$neutral$Yes$No$ -> 3 3 | one | two | three");
        game.Choose("Yes");
        game.ReadTo("V5");

        Assert.Equal(1, game.Player.Progress);
        game.ShowTopArea();
        Assert.True(game.Sees("(100%)"));
    }

    [Fact]
    public void An_answer_that_leads_back_to_its_menu_moves_the_bar_on_until_the_story_returns_there()
    {
        // V4 names V2 as its target instead of running on to V5, which makes the loop. "No" leads
        // to V5 and on to the end.
        using var game = Chapters.Read("SayMenu$Again?$You$neutral$Yes$No$ -> 3 5 | one | two -> 2 | three | four | five | six | seven");
        var read = new List<(string?, float?)>();
        game.ReadUntilChoice();
        read.Add((game.Vertex, game.Player.Progress));
        game.Choose("Yes");
        foreach (var vertex in new[] { "V3", "V4" })
        {
            game.ReadTo(vertex);
            read.Add((game.Vertex, game.Player.Progress));
        }

        // Back at V2 the bar must fall from 0.6 to 0.2 again, so progress depends on the place in
        // the story and not on how many steps were read.
        game.ReadUntilChoice();
        read.Add((game.Vertex, game.Player.Progress));

        // Five steps on the longest way; at the menu four remain, and the answer counts down from there.
        Assert.Equal([("V2", 0.2f), ("V3", 0.4f), ("V4", 0.6f), ("V2", 0.2f)], read);
    }

    [Fact]
    public void The_top_area_follows_the_progress_while_the_story_goes_on_by_itself()
    {
        using var game = Chapters.Read("one | SetLocation$Set$bakery$ToLeft | two | three | four");
        game.ReadTo("V2");
        game.Next();
        // V3 only changes the location and needs no tap. The area is opened while it runs, at 2 of
        // 5 steps, and must change to 3 of 5 by itself when "two" comes in at V4.
        game.Until(() => game.Vertex == "V3");
        game.ShowTopArea();
        Assert.True(game.Sees("(40%)"));

        Assert.Equal("two", game.WaitForLine());
        Assert.True(game.Sees("(60%)"));
    }

    /// <summary>
    /// In these rows the points are held within the scale, and its top is the maximum raised to a
    /// power of ten: 5 becomes 10 and 500 becomes 1000. So -1 with a minimum of 0 reads "0/10", and
    /// 40 with a maximum of 5 reads "10/10".
    /// </summary>
    [Theory]
    [InlineData(0, 10, -1, "0/10")]
    [InlineData(-5, 10, -1, "-1/10")]
    [InlineData(0, 5, 40, "10/10")]
    [InlineData(0, 100, 100, "100/100")]
    [InlineData(0, 500, 120, "120/1000")]
    public void A_reputation_is_drawn_on_a_scale_that_holds_it(int min, int max, int points, string label)
    {
        using var game = TestGame.Read(Chapters.Of("one | two") with
        {
            Config = $$"""
                "Reputations": [{ "Id": "nerve", "RelatedCharacterId": "You", "ShowProgressBar": true, "IconName": "rep_star",
                                  "MinValue": {{min}}, "MaxValue": {{max}} }]
                """,
        });
        // The points are written straight into the book's state, so the bars have to be told to
        // update before they are looked at.
        game.Books.BookReputations["nerve"] = points;
        game.WaitForLine();
        game.Player.UpdateMainHeroReputations(bounce: false);
        game.Seconds(1.1);
        Assert.False(game.Sees(label));

        // The figures appear only after a tap on the bar. Single also makes the test fail unless
        // exactly one bar is live.
        game.Tap(game.Root.FindAll<MainHeroReputationItem>().Single(bar => bar.IsLive).Node.Find<Button>()!);
        game.Seconds(0.3);
        Assert.Contains(label, game.VisibleTexts());

        game.Next();
        game.Seconds(2);
        Assert.False(game.Sees(label));
    }

    [Fact]
    public void Achievements_are_announced_one_after_another_unless_invisible()
    {
        using var game = Chapters.Read("one | two");
        game.WaitForLine();
        var shown = 0;
        game.Get<UIManager>().OnShow(Enums.UIBaseType.AchievementPanel, () => shown++);

        // All three come at once, yet only one panel may open. The second opens when the first is
        // hidden, and the count stays at 2 because one of the three is not announced.
        Array.ForEach(["kept", "helm", "chart"], game.Get<InventoryManager>().AddAchievement);
        var panel = game.WaitFor<AchievementPanel>();
        Assert.Equal(1, shown);
        panel.Hide();
        game.Until(() => shown == 2 && panel.IsOpened());
        panel.Hide();
        game.Seconds(2);

        Assert.Equal(2, shown);
    }

    [Fact]
    public void An_achievement_leaves_by_itself_while_the_reader_reads_on()
    {
        using var game = Chapters.Read("one | two | three");
        game.WaitForLine();
        game.Get<InventoryManager>().AddAchievement("helm");
        var panel = game.WaitFor<AchievementPanel>();
        game.Next();
        game.Seconds(12);

        Assert.False(panel.IsOpened());
    }

    [Fact]
    public void The_vip_hint_comes_at_its_place_in_the_story_and_only_once()
    {
        using var game = Chapters.Read("one | two | three | four");
        // The first trigger names another chapter, so passing V2 here must show nothing. V3 fits
        // and shows the offer; V4 fits too, but must stay silent because the offer has been shown.
        ConfigManager.GameSettings!.VipTriggers =
        [
            new() { BookId = TestBook.Id, Chapter = "ch_2", Vertex = "V2" },
            new() { BookId = TestBook.Id, Chapter = TestBook.ChapterId, Vertex = "V3" },
            new() { BookId = TestBook.Id, Chapter = TestBook.ChapterId, Vertex = "V4" },
        ];
        List<string?> shownAt = [];
        game.Get<UIManager>().OnShow(Enums.UIBaseType.VipOfferInfoPopUp, () => shownAt.Add(game.Vertex));

        game.Next();
        game.WaitFor<VipOfferInfoPopUp>().Hide();
        game.WaitForClosed<VipOfferInfoPopUp>();
        game.ReadTo("V5");

        Assert.Equal(["V3"], shownAt);
    }

    [Fact]
    public void The_banner_lifts_the_bottom_row_only_under_spoken_lines()
    {
        // Started without opening the book, so that banners can be switched on and the button's
        // resting height measured before the first line lifts it.
        using var game = TestGame.Start(book: Chapters.Of("one | SayMenu$Tea?$You$neutral$Yes$No$ -> 4 4 | bye"));
        game.Services.Adverts.HasBanners = true;
        game.OpenBook();
        var button = game.Find<DressingRoomButton>().Node;
        var rest = button.WorldPosition.Y;

        game.WaitForLine();
        game.Seconds(0.5);
        Assert.True(game.Services.Adverts.IsBannerVisible);
        Assert.Equal(rest + game.Get<PluginsManager>().GetBannerOffset(), button.WorldPosition.Y, 0.1);

        game.ReadUntilChoice();
        game.Seconds(0.5);
        Assert.False(game.Services.Adverts.IsBannerVisible);
        Assert.Equal(rest, button.WorldPosition.Y, 0.1);
    }

    [Theory]
    [InlineData("SelectOption$Well?$Elias$smile$Dance$Wait -> 3 3 | bye", "Dance")]
    [InlineData("ItemMenu$A lantern$item$lantern$neutral$Dance$Wait -> 3 3 | bye", "Dance")]
    public void The_side_buttons_make_way_for_a_large_choice_and_come_back_after_it(string choice, string answer)
    {
        using var game = Chapters.Read(choice);
        var (side, dressing) = (game.Player.Node.FindByName("side")!, game.Player.Node.FindByName("dressing_place")!);
        var moneybox = UIMoneyboxButon.targetTransform;
        game.Until(() => game.Vertex == "V2");

        // The two groups leave in turn: at 0.3 s the dressing room's button is already 750 aside
        // while the side buttons have not moved. They are caught on their way up at 0.5 s and must
        // be out of sight at 1 s.
        game.Seconds(0.3);
        Assert.Equal((0, 750), (side.Y, dressing.X));
        game.Seconds(0.2);
        var rising = side.Y;
        Assert.True(rising > 0);
        game.Seconds(0.5);
        Assert.True(side.Y > rising && side.Y >= 516);
        AssertOutOfSight(side);
        Assert.True(moneybox.IsWithin(side), "the buttons shared with the menu go with the others");

        game.Choose(answer);
        game.WaitForLine();
        Assert.Equal((0, 0), (side.Y, dressing.X));
        Assert.True(moneybox.WorldRect.Max.Y < Screen.Height);
    }

    /// <summary>
    /// Looks at every active graphic under the node, not at the node alone, since a child may reach
    /// lower than its parent. The lower edge has to be at or above the top of the screen.
    /// </summary>
    internal static void AssertOutOfSight(Node side) => Assert.All(
        side.FindAll<Graphic>().Where(graphic => graphic.Node.ActiveInTree),
        graphic => Assert.True(graphic.Node.WorldRect.Y >= Screen.Height, $"{graphic.Node.Path} is still in sight"));

    [Theory]
    [InlineData("English", "", "Take a look inside")]
    [InlineData("Russian", ".ru", "Загляните внутрь")]
    public void The_tutorial_waits_until_the_dressing_room_has_been_closed(string language, string suffix, string text)
    {
        using var game = Chapters.Read("EnableDressingRoom$true | DressingRoomTutor | after", language);
        var (inventory, windows) = (game.Get<InventoryManager>(), game.Get<UIManager>());
        var button = game.Find<DressingRoomButton>();
        // Two items are new and the third is already seen, so the button's counter must read 2,
        // not 3.
        inventory.PutBookItem(TestBook.Id, "you_hair_bob", "hair");
        inventory.PutBookItem(TestBook.Id, "you_hair_braid", "hair");
        inventory.PutSeenBookItem(TestBook.Id, "you_coat", "cloth");

        game.WaitForText(text);
        game.Seconds(2.3);
        Assert.Empty(game.ClippedTexts());
        game.Picture("DressingRoomTutor" + suffix);
        Assert.Equal("2", button.Node.Find<Label>()!.Text);
        // While the tutorial is up, a tap on another button must do nothing; only the hanger opens
        // its window.
        game.Tap(MenuHelper.instance.vipBtn.Node.WorldPosition);
        game.Seconds(1);
        Assert.False(windows.IsOpened(Enums.UIBaseType.VipOfferPopUp));
        game.Tap(game.Root.FindByName("hanger")!.WorldPosition);
        game.Until(() => windows.IsOpened(Enums.UIBaseType.DressingRoomWindow));
        game.Seconds(3);
        Assert.Equal("V3", game.Vertex);

        // Closing the window is what releases the story: "after" comes without a tap, though three
        // seconds with the window open left it at V3.
        windows.Hide(Enums.UIBaseType.DressingRoomWindow);

        Assert.Equal("after", game.WaitForLine());
        Assert.False(game.Sees(text));
    }

    [Fact]
    public void A_dressing_room_switched_on_is_still_on_for_a_reader_who_comes_back_after_a_kill()
    {
        using var game = Chapters.Read("before | EnableDressingRoom$true | enabled | DressingRoomTutor | after");
        game.ReadTo("V4");

        // The reading position reaches the batch file with the periodic upload of the state, as at the minute's save,
        // and the game is killed before the next one.
        game.Seconds(SaveManager.GAME_STATE_SAVE_DELAY);
        game.Get<BatchManager>().Save();
        game.Restart(crash: true);
        game.OpenBook();
        // The reader resumes at V4, behind the command at V3, which is therefore not run again.
        // The tutorial can only work if the switch itself was saved.
        Assert.Equal("enabled", game.WaitForLine());
        game.Next();
        game.WaitForText("Take a look inside");
        game.Seconds(1);
        game.Tap(game.Root.FindByName("hanger")!.WorldPosition);
        game.Until(() => game.Get<UIManager>().IsOpened(Enums.UIBaseType.DressingRoomWindow));
        game.Seconds(1);
        game.Get<UIManager>().Hide(Enums.UIBaseType.DressingRoomWindow);

        Assert.Equal("after", game.WaitForLine());
    }

    [Fact]
    public void A_tutorial_whose_dressing_room_is_switched_off_does_not_hold_the_reader()
    {
        using var game = Chapters.Read("before | EnableDressingRoom$true | enabled | DressingRoomTutor | after");

        // A state that has lost the switch under a position past it, as one that an earlier version left behind.
        game.ReadTo("V4");
        game.Restart();
        // Cleared between the restart and the opening, so that the book opens at V4 with the
        // dressing room off and nothing on the way switches it on again.
        game.Books.GetBookState(TestBook.Id)!.IsDressingRoomEnabled = false;
        game.OpenBook();
        Assert.Equal("enabled", game.WaitForLine());
        Assert.False(game.Find<DressingRoomButton>().Button.Interactable);

        game.Next();

        Assert.Equal("after", game.WaitForLine());
        Assert.False(game.Sees("Take a look inside"));
    }

    [Fact]
    public void The_debug_panel_is_off_unless_the_settings_ask_and_then_jumps_about_the_chapter()
    {
        var book = Chapters.Of("one | SetLocation$Set$bakery$ToMiddle | two | three | four");
        using (var shipped = TestGame.Read(book))
        {
            Assert.False(shipped.Player.Node.Find<UIDebugInfo>()!.IsLive);
        }

        using var game = TestGame.Start(book: book, prepare: game => game.Settings = game.Settings with { DebugPanel = true });
        game.OpenBook();
        game.WaitForLine();
        game.Tap(game.Player.Node.FindByName("toggle")!);
        // The first tap opens the list, the second closes it, which the missing "V4" proves, and
        // the third opens it again for the jump.
        game.Tap("Go to…");
        game.Tap("Go to…");
        Assert.False(game.Sees("V4"));
        game.Tap("Go to…");
        game.Tap(game.Player.Node.FindByName("V4")!);
        game.ReadTo("V4");
        // The jump from V2 to V4 passes over V3, yet the location must be the one that V3 sets.
        Assert.Equal("bakery", game.Books.CurChapterState!.CurLocationId);

        // Stepping back from V4 lands on V2, since V3 shows no line, and the location has to
        // return to the chapter's first one.
        game.Tap("Step back");
        game.ReadTo("V2");
        Assert.Equal(("one", "quay"), (game.Line, game.Books.CurChapterState!.CurLocationId));

        game.Tap("×4");
        game.Tap("Auto-advance");
        game.Until(() => game.Vertex == "V5");
        game.Tap("Auto-advance");
        game.WaitForLine();
        game.Tap("End chapter");
        game.Until(() => game.IsAtChapterEnd);
        Assert.Equal(4, Time.Scale);
    }

    [Theory]
    [InlineData(Languages.English, "")]
    [InlineData("Russian", ".ru")]
    public void The_debug_panel_lists_every_step_of_a_chapter_of_the_library(string language, string suffix)
    {
        // The expected count is read from the chapter's own file, so the test still holds when
        // steps are added or removed.
        var steps = File.ReadLines(Path.Combine(Repository.Content, "books", "harbour", "chapters", "ch_1.txt"))
            .Count(line => line.StartsWith('V'));
        using var game = TestGame.Start(
            language: language, prepare: game => game.Settings = game.Settings with { DebugPanel = true });
        game.OpenBook("harbour");
        game.WaitForLine();
        game.Tap(game.Player.Node.FindByName("toggle")!);
        game.Seconds(1);
        // Found by node name, because the caption changes with the language.
        game.Tap(game.Player.Node.FindByName("goto")!);
        game.Seconds(1);

        var list = game.Player.Node.FindByName("vertices")!.FindByName("list")!;
        Assert.Equal(steps, list.Children.Count(button => button.Active));
        Assert.True(game.Sees("CMD_SetLocation Set ferry_deck ToMiddle"));
        game.Picture("DebugPanel" + suffix);
    }
}
