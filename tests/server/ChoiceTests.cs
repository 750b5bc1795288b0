/*
 * Tests the choices made inside a chapter: their prices, reputation gates, bought looks, batches
 * and the drawing lottery. The constructor opens ch_1 of "tale" before each test, since choices
 * count only in an opened chapter. Choose and Gain return the change in crystals, and the stored
 * marks are then read from the progress, where option n is the bit 2 << n. Lottery results are
 * fixed by queueing numbers in Rolls before a draw.
 */
namespace Amberlane.Server.Tests;

public class ChoiceTests : ServerTest
{
    private const string Validate = "~/validate/command/sync";
    private const string Draw = "~/drawings/do";

    private static readonly object Lottery = Client.Choice("drawing", "V7", 0);

    /// <summary>
    /// xUnit constructs the class for each test case, so each row of a theory starts with a freshly
    /// opened chapter.
    /// </summary>
    public ChoiceTests() => Me.Open();

    [Theory]
    [InlineData("sayMenu", "V2", 0, false, 0)]
    [InlineData("sayMenu", "V2", 1, false, 10)]
    [InlineData("sayMenu", "V2", 1, true, 7)]
    [InlineData("sayMenu", "V2", 2, true, 0)]
    [InlineData("sayMenuMiddle", "V8", 1, false, 0)]
    [InlineData("selectItem", "V4", 0, true, 21)]
    [InlineData("selectCharacterOption", "V5", 0, true, 5)]
    [InlineData("multipleItemMenu", "V6", 2, false, 0)]
    [InlineData("multipleItemMenu", "V6", 3, false, 7)]
    [InlineData("itemMenu", "S1999", 1, false, 0)]
    public void A_choice_is_charged_once_and_marked_paid_only_when_priced(
        string type, string vertex, int option, bool vip, int price)
    {
        if (vip)
            GrantVip();
        // The second, identical choice must cost nothing. A VIP pays 7 where others pay 10, and 21
        // for the look at V4 that costs 30 in the tests below.
        Assert.Equal((-price, 0), (Me.Choose(type, vertex, option), Me.Choose(type, vertex, option)));

        var chapter = Me.Progress().At("Chapters.ch_1");
        // With three dollar signs only triple braces insert a value, so the JSON braces stay as
        // text. Option 1 at V2 gives {"sayMenu":{"V2":4}}.
        var marks = $$$"""{"{{{type}}}":{"{{{vertex}}}":{{{2 << option}}}}}""";
        Assert.Equal((marks, price > 0 ? marks : "{}"), (chapter.Json("SelectedOptions"), chapter.Json("PaidOptions")));
    }

    [Fact]
    public void Too_few_crystals_change_nothing()
    {
        // One crystal less than the price of 10, which must leave both the balance and the marks
        // untouched.
        SetBalance("crystal", 9);
        Assert.Equal(801, Me.Code(Validate, Client.Choice("sayMenu", "V2", 1)));
        Assert.Equal((9, "{}"), (Me.Crystals, Me.Progress().Json("Chapters.ch_1.SelectedOptions")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_reputation_gates_a_choice_and_is_not_spent(int option)
    {
        // The starting reputation is too low for either option. The choice at V1 raises it to 4,
        // and it is still 4 after the gate has been passed.
        Assert.Equal(801, Me.Code(Validate, Client.Choice("sayMenu", "V3", option)));
        Me.Choose("say", "V1", 0);
        Me.Choose("sayMenu", "V3", option);
        Assert.Equal((4, "{}"), (Me.Profile.Int("items.love"), Me.Progress().Json("Chapters.ch_1.PaidOptions")));
    }

    [Fact]
    public void A_synced_mark_does_not_open_a_gate()
    {
        // Mark 4 is option 1 at V3, claimed by the sync while the reputation is still too low.
        var chapters = new { ch_1 = new { SelectedOptions = new { sayMenu = new { V3 = 4 } } } };
        Me.Ok("~/book/chapter/sync", new { BookProgresses = new[] { new { Id = "tale", chapters } } });
        var batch = new { Cmds = new[] { Client.Choice("sayMenu", "V3", 1) } };
        // The synced mark yields no reward, neither singly nor in a batch. It does not use the
        // reward up either: once the reputation suffices, the same choice pays 6.
        Assert.Equal((0, 0), (Me.Choose("sayMenu", "V3", 1), Me.Gain("~/validate/command/batch", batch)));

        Me.Choose("say", "V1", 0);
        Assert.Equal(6, Me.Choose("sayMenu", "V3", 1));
    }

    [Fact]
    public void The_dressing_room_buys_a_look_of_an_earlier_chapter_without_moving_the_position()
    {
        Me.Finish();
        Me.Open("ch_2");
        Me.Bookmark("V20");
        // Choose acts on ch_1 unless told otherwise, so this buys in the earlier chapter while the
        // position has to stay in ch_2.
        Assert.Equal(-30, Me.Choose("selectItem", "V4", 0));
        Assert.Equal(("ch_2", "V20"), (Me.Progress().Text("CurrentChapter"), Me.Progress().Text("CurrentVertex")));
    }

    // Ann's cloth "gown" is bought at V4. V13 offers it again, V11 offers her hair "gown" and V12 Bob's cloth "gown".
    [Theory]
    [InlineData("validated", "V13", true)]
    [InlineData("batched", "V13", true)]
    [InlineData("validated", "V11", false)]
    [InlineData("batched", "V11", false)]
    [InlineData("validated", "V12", false)]
    [InlineData("batched", "V12", false)]
    public void A_look_is_bought_once_for_its_character_and_kind(string how, string vertex, bool isPaid)
    {
        // Unpaid, the look's answer is not taken from a batch.
        var batch = new { Cmds = new[] { Client.Choice("selectItem", vertex, 0) } };
        Me.Ok("~/validate/command/batch", batch);
        Assert.Equal("{}", Me.Progress().Json("Chapters.ch_1.SelectedOptions"));

        // Buys Ann's cloth, against which the look at the other vertex is compared.
        Assert.Equal(-30, Me.Choose("selectItem", "V4", 0));
        var gain = how == "validated" ? Me.Choose("selectItem", vertex, 0) : Me.Gain("~/validate/command/batch", batch);

        var selected = Me.Progress().Json("Chapters.ch_1.SelectedOptions.selectItem");
        // A single validation always stores the mark and charges 30 unless the look is already
        // owned. A batch never charges, so it stores the mark only for an owned look: V13 matches
        // in character, kind and id, V11 differs in kind and V12 in character.
        Assert.Equal(how == "validated" ? (isPaid ? 0 : -30, true) : (0, isPaid), (gain, selected.Contains($"\"{vertex}\":2")));
    }

    [Fact]
    public void The_progress_names_each_bought_look_with_its_character_and_kind()
    {
        Me.Choose("selectItem", "V4", 0);
        Me.Choose("selectItem", "V11", 0);
        // V13 offers the cloth already bought at V4, so three choices leave two entries.
        Me.Choose("selectItem", "V13", 0);
        Assert.Equal(
            """[{"CharacterId":"Ann","ItemType":"Cloth","Id":"gown"},{"CharacterId":"Ann","ItemType":"Hair","Id":"gown"}]""",
            Me.Progress().Json("BoughtLooks"));
    }

    [Fact]
    public void A_batch_grants_once_and_skips_what_is_unknown_or_unpaid()
    {
        // Only the last two entries may count. The others are a priced option, an unknown vertex,
        // an option out of range, a null, a choice in an unopened chapter and a malformed entry;
        // none of them may stop the rest. The order matters: the choice at V1 raises the
        // reputation that V3 demands.
        object?[] cmds =
        [
            Client.Choice("sayMenu", "V2", 1), Client.Choice("say", "V50", 0), Client.Choice("sayMenu", "V2", 30), null,
            Client.Choice("sayMenu", "V2", 0, "ch_2"), new { OptionId = "many" }, Client.Choice("say", "V1", 0),
            Client.Choice("sayMenu", "V3", 0),
        ];
        // The unknown book "none" is passed over, while the position in "tale" moves to V3.
        var batch = new { Currents = new { none = new { CurVertex = "V1" }, tale = new { CurVertex = "V3" } }, Cmds = cmds };
        Assert.Equal((2, 0), (Me.Gain("~/validate/command/batch", batch), Me.Gain("~/validate/command/batch", batch)));

        Assert.Equal((4, "V3"), (Me.Profile.Int("items.love"), Me.Progress().Text("CurrentVertex")));
        Assert.Equal("""{"say":{"V1":2},"sayMenu":{"V3":2}}""", Me.Progress().Json("Chapters.ch_1.SelectedOptions"));
    }

    [Fact]
    public void Draws_are_free_then_priced_then_over_and_follow_the_weights()
    {
        (int, string, int) Next(double roll)
        {
            // The queued number decides the next draw: 0.09 gives the rare picture, 0.69 the
            // common and 0.71 the middling one.
            Rolls.Enqueue(roll);
            var answer = Me.Ok(Draw, Lottery);
            return (answer.Int("try"), answer.Text("drawing"), Me.Crystals);
        }

        SetBalance("crystal", 0);
        Assert.Equal((1, "common", 0), Next(0.69));
        // The first draw was free, and the second is refused at a balance of 0.
        Assert.Equal(801, Me.Code(Draw, Lottery));
        SetBalance("crystal", 20);
        // The second try costs 3, from 20 to 17, and the third 4, from 17 to 13.
        Assert.Equal((2, "middling", 17), Next(0.71));
        GrantVip();
        Assert.Equal((3, "rare", 13), Next(0.09));
        // After three tries the last result is repeated without a charge, whatever number is
        // queued.
        Assert.Equal((3, "rare", 13), Next(0.5));
    }

    [Fact]
    public void The_drawing_quest_is_ready_with_the_rarest_picture_and_pays_for_all_that_were_found()
    {
        var quest = new { quest = "drawing_tale_ch_1_V7" };
        Me.Ok(Draw, Lottery);
        // Without the rarest picture the quest pays nothing. Only the rare task has a total of 1,
        // so the others are not needed to complete it.
        Assert.Equal(0, Me.Gain("~/drawings/collect", quest));
        Rolls.Enqueue(0);
        Me.Ok(Draw, Lottery);

        var listed = Me.Ok("~/drawings/list").At("quests.0");
        // The common picture was found before the rare one and adds 2 to its 15.
        Assert.Equal(("ready", quest.quest, 17),
            (listed.Text("state"), listed.Text("tasks.0.type"), listed.Int("reward.crystal")));
        Assert.Equal([("common", 1, 0), ("middling", 0, 0), ("rare", 1, 1)],
            listed.List("tasks").Select(task => (task.Text("extra"), task.Int("progress"), task.Int("total"))));
        Assert.Equal((17, 0), (Me.Gain("~/drawings/collect", quest), Me.Gain("~/drawings/collect", quest)));
    }

    [Fact]
    public void A_drawing_quest_keeps_the_reward_of_its_masterpiece_when_the_lottery_is_tried_again()
    {
        var quest = new { quest = "drawing_tale_ch_1_V7" };
        int Reward() => Me.Ok("~/drawings/list").At("quests.0").Int("reward.crystal");
        // The rare picture comes first here, which fixes the reward at 15. A common one found
        // later adds nothing, and neither does another draw after the reward was collected.
        Rolls.Enqueue(0);
        Me.Ok(Draw, Lottery);
        Rolls.Enqueue(0.5);
        Me.Ok(Draw, Lottery);
        Assert.Equal(15, Reward());

        Assert.Equal(15, Me.Gain("~/drawings/collect", quest));
        Rolls.Enqueue(0.9);
        Me.Ok(Draw, Lottery);
        Assert.Equal(("completed", 15), (Me.Ok("~/drawings/list").At("quests.0").Text("state"), Reward()));
    }
}
