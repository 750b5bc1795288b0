/*
 * Checks how the story player walks a chapter's graph: which edge it follows, what it remembers,
 * when views are replaced and what happens on bad data. Chapters turns a one-line text into a
 * book, putting a location command at V1, so the first command written here is V2 and the numbers
 * after "->" count from there. Most tests read on by taps or waits and compare the lines shown;
 * others look at the current view, the logged events or the inventory.
 */
namespace Amberlane.Game.Tests;

public sealed class ChapterLogicTests
{
    /// <summary>
    /// A redirect takes its first edge when the check holds and its second otherwise; the unknown
    /// kind "weather" takes the second. The heroine starts in you_coat, so loading a saved cloth
    /// brings the coat back, and of two saves the later one counts. A reputation of 0 meets a
    /// demand for 0 but not for 1. CharacterProperties puts on the listed body with "elsewhere",
    /// while with "harb" Theo gets elias_body instead.
    /// </summary>
    [Theory]
    [InlineData("one | two -> 5 | never | three", "", "one two three")]
    [InlineData("SayMenu$Tea?$You$neutral$Yes$No$ -> 3 4 | poured -> 5 | refused | bye", "No", "refused bye")]
    [InlineData("SayMenu$Tea?$You$neutral$More$Enough$ -> 3 4 | sip -> 2 | bye", "More More Enough", "sip sip bye")]
    [InlineData("RedirectVertexForItem$cloth$you_coat -> 3 4 | yes -> end | no", "", "yes")]
    [InlineData("RedirectVertexForItem$cloth$you_coat$Elias -> 3 4 | yes -> end | no", "", "no")]
    [InlineData("SetItem$hair$you_hair_bob$You | RedirectVertexForItem$hair$you_hair_bob$ -> 4 5 | yes -> end | no", "", "yes")]
    [InlineData("RedirectVertexForItem$reputation$harbour_daring$0 -> 3 4 | yes -> end | no", "", "yes")]
    [InlineData("RedirectVertexForItem$reputation$harbour_daring$1 -> 3 4 | yes -> end | no", "", "no")]
    [InlineData("RedirectVertexForItem$weather$fine -> 3 4 | yes -> end | no", "", "no")]
    [InlineData("RedirectVertexForItem$layerLocation$quay$lamp -> 3 4 | yes -> end | no", "", "no")]
    [InlineData(
        "DoBackupState$save$character$You$cloth | SetItem$cloth$you_gown$You | DoBackupState$load$character$You$cloth"
        + " | RedirectVertexForItem$cloth$you_coat -> 6 7 | yes -> end | no", "", "yes")]
    [InlineData(
        "DoBackupState$save$character$You$cloth | SetItem$cloth$you_gown$You | DoBackupState$save$character$You$cloth"
        + " | SetItem$cloth$you_knit$You | DoBackupState$load$character$You$cloth | DoBackupState$load$character$You$hair"
        + " | RedirectVertexForItem$cloth$you_gown -> 9 10 | yes -> end | no", "", "yes")]
    [InlineData(
        "CharacterProperties$You$elsewhere$You$you_body_3$$$"
        + " | RedirectVertexForItem$body$you_body_3 -> 4 5 | yes -> end | no", "", "yes")]
    [InlineData(
        "CharacterProperties$Elias$harb$Theo$you_body_3$$$"
        + " | RedirectVertexForItem$body$elias_body$Theo -> 4 5 | yes -> end | no", "", "yes")]
    public void A_chapter_reads_as_its_graph_and_the_picks_say(string commands, string picks, string transcript)
    {
        using var game = Chapters.Read(commands);

        // ToList makes the picks happen now, one after another, before ReadToEnd reads what is
        // left. With More, More, Enough the edge back to V2 gives "sip" twice and then "bye". An
        // empty string yields no picks.
        var lines = picks.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(game.Choose).ToList();
        lines.AddRange(game.ReadToEnd());

        Assert.Equal(transcript, string.Join(' ', lines));
    }

    /// <summary>
    /// The stored pick is index 1 in ch_1 of "verel_v2", which the check finds under the name
    /// "verel". Another index or an empty chapter fails, and so does "harbour", although a pick is
    /// stored under that name too.
    /// </summary>
    [Theory]
    [InlineData("verel$ch_1$SayMenu$V9$1", "yes")]
    [InlineData("verel$ch_1$SayMenu$V9$0", "no")]
    [InlineData("verel$$SayMenu$V9$1", "no")]
    [InlineData("harbour$ch_1$SayMenu$V9$1", "no")]
    public void A_chapter_remembers_what_was_chosen_in_another_book(string check, string line)
    {
        using var game = Chapters.Read($"RedirectVertexForExternalItem${check} -> 3 4 | yes -> end | no");
        game.Books.AllBooks!["verel_v2"] = new BookState();
        game.Get<InventoryManager>().PutSelectedOption(true, "SayMenu", "verel_v2", "ch_1", "V9", 1);
        game.Get<InventoryManager>().PutSelectedOption(true, "SayMenu", "harbour", "ch_1", "V9", 1);

        Assert.Equal(line, game.WaitForLine());
    }

    [Fact]
    public void Each_step_reports_how_it_was_reached()
    {
        // The gown is not worn, so the path is V1, V2, V4, V5. The step out of the redirect is
        // reported as RedirectSuc even though it took the second edge.
        using var game = Chapters.Read("RedirectVertexForItem$cloth$you_gown -> 3 4 | yes | no | bye");
        game.ReadTo("V5");

        Assert.Equal(
            ["TransitionType=Start", "TransitionType=Free", "TransitionType=RedirectSuc", "TransitionType=Free"],
            game.Events("Vertex", "TransitionType"));
    }

    [Fact]
    public void A_circle_of_commands_without_a_view_does_not_freeze_the_game()
    {
        // Without the gown V3 leads back to V2, and neither command shows a view that would wait
        // for the player. Until can only return if the player hands control back between rounds.
        using var game = Chapters.Read("DoNothing | RedirectVertexForItem$cloth$you_gown -> 4 2 | out");
        game.Until(() => game.Logged("_on_next_cmd()") > 5000);

        // The check reads the heroine's state afresh on each round, so this change opens the edge
        // to V4 and ends the circle.
        game.Books.CurBookState!.Characters["You"].ClothId = "you_gown";

        Assert.Equal("out", game.WaitForLine());
    }

    [Theory]
    [InlineData("second")]
    [InlineData("Say$Left$second$You$neutral")]
    [InlineData("SayMenu$second$You$neutral$Yes$No$ -> 5 5")]
    public void A_view_left_standing_goes_when_the_next_one_comes(string next)
    {
        // DoNothing stands between the two views, so "first" is not followed directly by the view
        // that has to replace it. The rows cover a narrator's line, a character's line and a menu.
        using var game = Chapters.Read($"first | DoNothing | {next} | last");
        game.ReadTo("V4");
        game.Seconds(2);

        Assert.True(game.Sees("second"));
        Assert.False(game.Sees("first"));
    }

    [Fact]
    public void A_speaker_keeps_the_view_and_it_is_not_done_until_the_new_line_is()
    {
        using var game = Chapters.Read("Say$Right$one$Elias$smile | Say$Right$two$Elias$sad | Say$Right$three$Theo$sad");
        game.WaitForLine();
        var view = game.Player.CurrentView!;

        // Elias speaks again with another emotion, so the same view object is reused. Its done
        // flags must be cleared for the new line, or "two" would count as finished before it is
        // shown.
        game.Next();
        Assert.Same(view, game.Player.CurrentView);
        Assert.False(view.IsDone || view.IsShowDone || ((SayLine)view.CmdData!).RestartAnimationOnShow);

        // Theo is a different speaker on the same side, and that is enough for a new view.
        game.Next();
        Assert.NotSame(view, game.Player.CurrentView);
    }

    [Fact]
    public void An_answer_pops_its_feedback_and_is_recorded()
    {
        // The empty first option belongs to Yes, so the feedback and the one-use mark belong to No
        // at index 1. Both edges lead to V3, so the choice can only be told from what is recorded.
        using var game = TestGame.Read(Chapters.Of("SayMenu$Tea?$You$neutral$Yes$No$ -> 3 3 | bye") with
        {
            Cmds = """
                "SayMenuCmdData": [{ "CmdId": "V2", "Options": [{}, { "OneUse": true, "AchievementId": "kept", "Feedbacks": [
                    { "Type": "currency", "DropItems": [{ "Id": "crystal", "Count": 3 }, { "Id": "key", "Count": -1 }] },
                    { "Type": "achievement", "DropItems": [{ "Id": "gift", "Count": 1 }] }] }] }]
                """,
        });
        var inventory = game.Get<InventoryManager>();
        game.ReadUntilChoice();

        // A bare tap leaves the test free to catch the "+3" and "-1" bubbles before it waits for
        // the next line.
        game.Tap("No");
        game.WaitForText("+3");
        game.WaitForText("-1");
        game.WaitForLine();

        Assert.True(inventory.HasAchievement(TestBook.Id, "kept") && inventory.HasAchievement(TestBook.Id, "gift"));
        Assert.True(inventory.ContainsSelectedOption("SayMenu", TestBook.Id, TestBook.ChapterId, "V2", 1));
        Assert.True(inventory.DeactivatedOptionExits(TestBook.Id, TestBook.ChapterId, "V2", 1));
    }

    [Fact]
    public void Missing_music_does_not_hold_the_story_up()
    {
        // The null entry makes the music asset missing. The error has to appear, and the line
        // after SetMusic must still come.
        using var game = TestGame.Read(
            Chapters.Of("SetMusic$theme_tender$on | on") with { Assets = new() { [("theme_tender", "theme_tender")] = null } });
        game.ExpectError("theme_tender");

        Assert.Equal("on", game.WaitForLine());
    }

    /// <summary>
    /// The rows include a line with too few fields, an unknown side, an unknown command, an unknown
    /// character and a redirect without edges.
    /// </summary>
    [Theory]
    [InlineData("Say$Left$two")]
    [InlineData("Say$Upwards$two$You$neutral")]
    [InlineData("SayLeft$two$You$neutral")]
    [InlineData("SetItem$cloth$you_gown$Nobody")]
    [InlineData("RedirectVertexForItem$cloth$you_gown")]
    [InlineData("LayerLocation$quay")]
    [InlineData("SayMenu$Tea?$You$neutral$Yes$No$null$1 -> 4 4")]
    public void A_bad_line_is_reported_and_the_way_home_stays_open(string command)
    {
        // The bad command is V3, behind a good line, so the story is already running when the tap
        // reaches it.
        using var game = Chapters.Read($"one | {command} | three");
        game.ExpectError("BookHelper");
        game.WaitForLine();
        game.Tap(Screen.Centre);
        game.Until(() => game.Logged(GameLogger.NetLogMarker) == 1);

        game.GoHome();

        // The story stays at the bad vertex instead of skipping to "three", and after going home
        // no command view is left active.
        Assert.Equal("V3", game.Vertex);
        Assert.DoesNotContain(game.Root.FindAll<ICmdBase>(), view => ((Component)view).Node.Active);
    }
}
