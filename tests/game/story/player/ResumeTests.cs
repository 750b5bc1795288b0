/*
 * Checks what survives when the game is closed and started again, or a book is left and reopened.
 * A test reads a short chapter to a chosen vertex, notes what the player shows, restarts or goes
 * home, and compares the line, location, music and progress found afterwards. Vertex names run one
 * ahead of the commands in the chapter text: in Story, "one" is the second command and stands at
 * V3. V1 is therefore the opening location, the quay, which is where a rejected position falls
 * back to.
 */
namespace Amberlane.Game.Tests;

public sealed class ResumeTests
{
    private const string Story =
        "SetMusic$theme_tender$on | one | SetLocation$Set$bakery$ToLeft | two | SetMusic$theme_tender$OFF | three | four";

    [Theory]
    [InlineData("V5", "two", "theme_tender")]
    [InlineData("V7", "three", null)]
    public void A_restart_resumes_with_the_same_line_place_and_music(string vertex, string line, string? music)
    {
        using var game = Chapters.Read(Story);
        game.ReadTo(vertex);
        var progress = game.Player.Progress;

        game.Restart(StartAt.FirstBook);

        Assert.Equal(line, game.WaitForLine());
        Assert.True(game.Player.IsResumedLine);
        Assert.Equal(progress, game.Player.Progress);
        Assert.Contains(game.Root.FindAll<Image>(), image => image is { IsLive: true, Sprite.Name: "l_bakery" });
        Assert.Equal("ToLeft", game.Books.CurChapterState!.CurLocationAnchor);
        // Only a looping source that is playing counts as music. When there is none, the
        // null-conditional chain yields null, which is what the V7 case expects after the OFF
        // command.
        var playing = game.Root.FindAll<AudioSource>().Find(source => source is { IsPlaying: true, Loop: true });
        Assert.Equal(music, playing?.Clip?.Name);
        // The resumed mark belongs to the line restored by the restart alone, so one step forward
        // has to clear it.
        game.Next();
        Assert.False(game.Player.IsResumedLine);
    }

    /// <param name="reading">The progress reached by reading, counted down from the menu.</param>
    /// <param name="restarted">The progress measured from the line on screen after a restart.</param>
    [Theory]
    [InlineData("Yes", "V3", 0.5f, 0.25f)]
    [InlineData("No", "V4", 0.5f, 0.5f)]
    public void A_restart_measures_the_progress_from_the_line_on_screen_and_reading_moves_it_on(
        string answer, string vertex, float reading, float restarted)
    {
        // Yes leads to V3 and No to V4, the first and second of the four lines. Reading reports
        // 0.5 at either, but after a restart V3 gives 0.25 and V4 gives 0.5, and the next line
        // adds a quarter: 0.5 or 0.75, shown as 50% or 75%.
        using var game = Chapters.Read("SayMenu$Tea?$You$neutral$Yes$No$ -> 3 4 | one | two | three | four");
        game.Choose(answer);
        game.ReadTo(vertex);
        Assert.Equal(reading, game.Player.Progress);

        game.Restart(StartAt.FirstBook);
        game.WaitForLine();

        Assert.Equal(restarted, game.Player.Progress);
        game.Next();
        game.WaitForLine();
        Assert.Equal(restarted + 0.25f, game.Player.Progress);
        game.ShowTopArea();
        Assert.True(game.Sees($"({(int)(game.Player.Progress!.Value * 100)}%)"));
    }

    [Fact]
    public void A_first_start_reads_the_default_book_and_a_restart_goes_on_from_the_same_line()
    {
        using var game = TestGame.Start(StartAt.FirstBook);
        var first = game.WaitForLine();
        Assert.Equal("harbour", game.Books.CurBookId);
        Assert.Equal(game.Books.DefaultBookId, game.Books.CurBookId);
        game.Next();
        var (line, vertex) = (game.WaitForLine(), game.Vertex);
        // The restart is made on a line other than the first, since otherwise starting over would
        // look the same as resuming.
        Assert.NotEqual(first, line);

        game.Restart(StartAt.FirstBook);

        Assert.Equal(line, game.WaitForLine());
        Assert.Equal(vertex, game.Vertex);
        Assert.Equal(("harbour", "ferry_deck"), (game.Books.CurBookId, game.Books.CurChapterState!.CurLocationId));
        Assert.Contains(game.Root.FindAll<Image>(), image => image is { IsLive: true, Sprite.Name: "l_ferry_deck" });
        var playing = game.Root.FindAll<AudioSource>().Find(source => source is { IsPlaying: true, Loop: true });
        Assert.Equal("theme_harbour", playing?.Clip?.Name);
    }

    [Fact]
    public void The_next_chapter_starts_at_its_top_on_a_stage_of_its_own()
    {
        using var game = Chapters.Read("one");
        game.ReadToEnd();
        game.Books.FinishChapterRequest(TestBook.Id, TestBook.ChapterId, null, null, null);
        // The current chapter changes some time after the request, so the test waits for it before
        // it hides the end window and opens the book.
        game.Until(() => game.Books.CurChapterId == "ch_2");
        game.Get<UIManager>().ForceHide(Enums.UIBaseType.ChapterEndWindow);

        game.OpenBook();
        game.WaitForLine();

        Assert.StartsWith("harbour/ch_2/", ((SayLine)game.Player.CurrentView!.CmdData!).TextId);
        Assert.InRange(game.Player.Progress!.Value, 0, 0.2f);
        Assert.Single(game.Root.FindAll<SetLocationCmd>(), stage => stage.IsLive);
    }

    [Theory]
    [InlineData("V5", "bakery", null, "two", "bakery")]
    [InlineData("X1", "bakery", "RunBook: curVertex null, reset to V1", "one", "quay")]
    [InlineData("V900", "bakery", "RunBook: curVertex not found, reset to V1", "one", "quay")]
    [InlineData("V5", "attic", "RunBook: incorrect CurLocation, set DefaultLocation: black_location", "two", "black_location")]
    public void A_saved_position_is_checked_against_the_chapter(
        string vertex, string location, string? error, string line, string shownLocation)
    {
        using var game = Chapters.Read(Story);
        game.WaitForLine();
        game.GoHome();
        // The saved position is altered while the reader is at home, so that OpenBook meets the
        // altered values. X1 and V900 both fall back to V1, hence "one" at the quay. An unknown
        // location replaces only the location: V5 still resumes at "two".
        var progress = game.Books.GetBookProgress(TestBook.Id)!;
        (progress.CurrentVertex, progress.CurrentLocationID) = (vertex, location);
        if (error != null)
        {
            game.ExpectError(error);
        }

        game.OpenBook();

        Assert.Equal(line, game.WaitForLine());
        Assert.Equal(shownLocation, game.Books.CurChapterState!.CurLocationId);
    }
}
