/*
 * Tests how a player moves through books and chapters: opening, finishing, resetting and syncing,
 * and what each step does to keys, crystals, reputation and the stored position. The tests act
 * through the client Me and read the result back from the profile and the book progress. Most
 * start with Me.Open() or ReadFirstChapter(), because a chapter opens only when the one before it
 * has been read. Gain, Choose and Finish yield the change in crystals, so 0 means that nothing was
 * paid or charged.
 */
namespace Amberlane.Server.Tests;

public class ChapterTests : ServerTest
{
    [Fact]
    public void The_list_is_ordered_counts_each_like_once_and_releases_chapters_on_time()
    {
        // Me likes the book twice and a second client once, which counts as two likes on top of
        // the fixture's 10.
        foreach (var client in new[] { Me, Me, NewClient() })
            client.Ok("~/book/like", new { bookId = "tale" });
        Wait(3000);
        var list = Me.Ok("~/book/list");
        Assert.Equal(["tale", "short"], list.List("books").Select(book => book.Text("Id")));
        Assert.Equal(("tale", 12, 16 + 256), (list.Text("defaultBook"), list.Int("books.0.Likes"), list.Int("books.0.Category")));
        Assert.Equal([0, 0, 600, -1], list.List("books.0.Chapters").Select(chapter => chapter.Int("ReleaseAfter")));

        ReadFirstChapter();
        Me.Open("ch_2");
        Me.Finish("ch_2");
        // The third chapter still has 600 seconds to go, so this request leaves the position in
        // ch_2. The same request works once they have passed.
        Me.Open("ch_3");
        Assert.Equal("ch_2", Me.Progress().Text("CurrentChapter"));
        Wait(600);
        Me.Open("ch_3");
        Assert.Equal("ch_3", Me.Progress().Text("CurrentChapter"));
    }

    [Fact]
    public void Opening_charges_once_and_blanks_the_position_while_finishing_keeps_it()
    {
        Me.Open();
        Me.Bookmark("V8");
        // Opening an already open chapter keeps the bookmark V8. A bookmark sent after the finish
        // is ignored, so V9 does not replace it.
        Me.Open();
        Assert.Equal(5, Me.Finish());
        Me.Bookmark("V9");
        Assert.Equal(("ch_1", "V8"), Place());

        SetBalance("key", 0);
        Assert.Equal(801, Me.Code("~/chapter/open/sync", new { bookId = "tale", chapterId = "ch_2" }));
        // The refused opening must not leave an entry for ch_2 behind.
        Assert.Single(Me.Progress().At("Chapters").AsObject());
        SetBalance("key", 2);
        // Two openings take one key of the two, and the first of them blanks the vertex.
        Me.Open("ch_2");
        Me.Open("ch_2");
        Assert.Equal((1, ("ch_2", "")), (Me.Keys, Place()));
    }

    [Theory]
    [InlineData("~/chapter/open/sync", "tale", "ch_2")]
    [InlineData("~/chapter/open/sync", "tale", "ch_9")]
    [InlineData("~/chapter/open/sync", "none", "ch_1")]
    [InlineData("~/chapter/finish/sync", "tale", "ch_1")]
    [InlineData("~/chapter/reset/sync", "tale", "ch_2")]
    [InlineData("~/book/reset/sync", "tale", "")]
    public void A_premature_or_unknown_request_answers_0_with_all_progress_and_is_logged(
        string path, string bookId, string chapterId)
    {
        // Progress in another book makes the comparison meaningful: the answer has to carry all
        // books, not only the one named in the request.
        Me.Open("ch_1", "short");
        var (progress, profile) = (Me.Ok("~/book/list").Json("BookProgresses"), Me.Profile.ToJsonString());
        Assert.Equal(progress, Me.Ok(path, new { bookId, chapterId }).Json("bookProgresses"));
        // Comparing the whole profile shows that an ignored request takes no key, crystal or
        // reputation.
        Assert.Equal(profile, Me.Profile.ToJsonString());
        Assert.Contains("ignored", Assert.Single(Log));
    }

    [Fact]
    public void A_chapter_reset_charges_again_and_returns_to_the_reputations_it_was_opened_with()
    {
        ReadFirstChapter();
        Me.Open("ch_2");
        // This choice costs 2 reputation, from the 4 that ReadFirstChapter leaves down to 2. The
        // reset has to return to 4, the value at the opening of ch_2.
        Me.Choose("sayMenu", "V2", 0, "ch_2");
        Me.Bookmark("V5");
        Me.Finish("ch_2");
        Assert.Equal(2, Love);

        Me.Reset("ch_2");
        // Opening ch_2 took one key and the reset another, which leaves none for the second reset
        // below.
        Assert.Equal((0, 4, ("ch_2", "")), (Me.Keys, Love, Place()));
        Assert.Equal((false, "{}"),
            (Me.Progress().Flag("Chapters.ch_2.Completed"), Me.Progress().Json("Chapters.ch_2.SelectedOptions")));

        Me.Choose("sayMenu", "V2", 0, "ch_2");
        Assert.Equal(801, Me.Code("~/chapter/reset/sync", new { bookId = "tale", chapterId = "ch_2" }));
        // A reset refused for want of a key must not restore the reputation either.
        Assert.Equal(2, Love);
    }

    [Fact]
    public void What_was_paid_in_either_direction_outlives_a_book_reset()
    {
        var ann = new { bookId = "tale", characterId = "Ann" };
        ReadFirstChapter();
        // Option 1 costs crystals and is stored as the mark 2 << 1 = 4, which the test finds again
        // under PaidOptions.
        Me.Choose("sayMenu", "V2", 1);
        Me.Ok("~/drawings/do", Client.Choice("drawing", "V7", 0));
        Assert.Equal(4, Me.Gain("~/book/meet", ann));

        Assert.Equal(0, Me.Gain("~/book/reset/sync", new { bookId = "tale" }));
        // Reputation is not a payment, so it falls back to its starting value of 1.
        Assert.Equal((false, "{}", ("", ""), 1), (Me.Progress().Flag("Started"), Me.Progress().Json("Chapters"), Place(), Love));

        // Chapters is empty after the reset. The paid marks and the number of draws can be seen
        // again only when the chapter is reopened.
        Me.Open();
        var progress = Me.Progress();
        Assert.Equal((4, 1),
            (progress.Int("Chapters.ch_1.PaidOptions.sayMenu.V2"), progress.Int("Chapters.ch_1.DrawingOptions.V7.tries")));
        Assert.True(progress.Flag("familiarChars.Ann"));
        // Nothing is charged or paid a second time, yet the reputation is earned anew, from 1 back
        // to 4.
        Assert.Equal((0, 0, 0, 0),
            (Me.Choose("say", "V1", 0), Me.Choose("sayMenu", "V2", 1), Me.Gain("~/book/meet", ann), Me.Finish()));
        Assert.Equal(4, Love);
    }

    [Fact]
    public void A_vip_gets_the_extra_reward_and_anyone_the_video_reward_once()
    {
        var video = new { book = "tale|$|ch_1" };
        GrantVip();
        Me.Open();
        // Tuple members are evaluated from left to right, so the video is first claimed before the
        // chapter is finished and pays nothing. The finish pays 25 instead of the usual 5, and
        // only once.
        Assert.Equal((0, 25, 0), (Me.Gain("~/ironsource/check", video), Me.Finish(), Me.Finish()));
        Assert.Equal((3, 0), (Me.Gain("~/ironsource/check", video), Me.Gain("~/ironsource/check", video)));
        // Resetting the chapter does not make its reward available again.
        Me.Reset();
        Assert.Equal(0, Me.Finish());
    }

    [Fact]
    public void Synced_progress_is_merged_without_granting_or_wiping_anything()
    {
        Me.Open();
        Me.Choose("sayMenu", "V2", 0);
        Me.Bookmark("V2");
        // Mark 8 is to be joined with the 2 already stored, giving 10. The paid marks, the
        // completion, the start items and the unopened ch_2 are claims that the sync must not
        // accept.
        var marks = new { sayMenu = new { V2 = 8 }, say = new { V1 = 2 } };
        var chapter = new { Completed = true, SelectedOptions = marks, PaidOptions = marks, StartItems = new { love = 9 } };
        var chapters = new { ch_1 = chapter, ch_2 = chapter };
        var book = new { Id = "tale", CurrentChapter = "ch_1", CurrentVertex = "V6", CurrentMusicID = "", chapters };
        Assert.Equal(0, Me.Gain("~/book/chapter/sync", new { BookProgresses = new[] { book } }));

        var progress = Me.Progress();
        // The vertex is taken over, but an empty music id does not wipe the stored "theme".
        Assert.Equal(("V6", "theme"), (progress.Text("CurrentVertex"), progress.Text("CurrentMusicID")));
        var merged = Assert.Single(progress.At("Chapters").AsObject()).Value!;
        Assert.Equal((2 + 8, "{}", false),
            (merged.Int("SelectedOptions.sayMenu.V2"), merged.Json("PaidOptions"), merged.Flag("Completed")));
    }

    [Fact]
    public void Only_marks_of_options_that_the_chapter_has_are_kept_whatever_brings_them()
    {
        Me.Open();
        // Option n is the bit 2 << n. Bits for options that a vertex lacks are dropped singly: 2 |
        // 4 at V1 keeps 2. A wrong type, an unknown vertex, bit 1 and the sign bit are dropped as
        // well. That makes 11 marks here, and the one for the unopened ch_4 makes 12.
        var sent = new Dictionary<string, Dictionary<string, int>>
        {
            ["say"] = new() { ["V1"] = 2 | 4, ["V9"] = 2 },
            ["sayMenu"] = new() { ["V1"] = 2, ["V2"] = 1, ["V3"] = 4 | 8 },
            ["multipleItemMenu"] = new() { ["V6"] = 2 | 4 | 8 | 16 | 32 },
            ["selectItem"] = new() { ["V4"] = 2 | 4, ["V11"] = 2 | 4 | 8 },
            ["sayMenuMiddle"] = new() { ["V8"] = 32 | 64 },
            ["selectOption"] = new() { ["V2"] = int.MinValue },
            ["playerInput"] = new() { ["V1999"] = 2 },
        };
        var chapters = new { ch_1 = new { SelectedOptions = sent }, ch_4 = new { SelectedOptions = new { say = new { V1 = 2 } } } };
        Me.Ok("~/book/chapter/sync", new { BookProgresses = new[] { new { Id = "tale", chapters } } });
        // The same kind of invented choice must also be ignored when it comes in a batch or as a
        // single validation.
        var invented = new[] { Client.Choice("sayMenu", "V1", 0), Client.Choice("itemMenu", "S1999", 2) };
        Me.Ok("~/validate/command/batch", new { Cmds = invented });
        Assert.All(invented, choice => Me.Ok("~/validate/command/sync", choice));

        const string kept = """{"say":{"V1":2},"sayMenu":{"V3":4},"multipleItemMenu":{"V6":30},"selectItem":{"V4":2,"V11":6},"sayMenuMiddle":{"V8":32}}""";
        Assert.Equal(kept, Me.Progress().Json("Chapters.ch_1.SelectedOptions"));
        Assert.Equal([$"sync of {Me.UserId}: dropped 12 marks that no opened chapter has"], Log.Where(line => line.StartsWith("sync ")));
    }

    private int Love => Me.Profile.Int("items.love");

    private (string, string) Place() => (Me.Progress().Text("CurrentChapter"), Me.Progress().Text("CurrentVertex"));

    /// <summary>
    /// Brings the player to where ch_2 can be opened. The choice at V1 raises the reputation from 1
    /// to 4, a value that the tests count on.
    /// </summary>
    private void ReadFirstChapter()
    {
        Me.Open();
        Me.Choose("say", "V1", 0);
        Me.Bookmark("V8");
        Me.Finish();
    }
}
