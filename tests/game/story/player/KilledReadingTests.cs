namespace Amberlane.Game.Tests;

/// <summary>
/// What the story sets in the book's state is still there when a reader comes back after the game was killed, however
/// far the reading position had gone to the server or the disk: the position never stands past a change that was lost.
/// </summary>
public sealed class KilledReadingTests
{
    // Enough lines after the commands for the batch to fill up and go out while reading.
    private const int Filler = 26;

    /// <summary>The commands that change the book's state, what the story does later, and how it looks for the change.</summary>
    private static readonly Dictionary<string, (string[] Commands, string[] Later, string? Check, Func<TestGame, bool>? Holds)> Changes = new()
    {
        ["SetItem"] = (["SetItem$hair$you_hair_bob$You"], [], "hair$you_hair_bob$You", null),
        ["CharacterProperties"] = (["CharacterProperties$You$nobook$You$you_body_2$$$"], [], "body$you_body_2$You", null),
        ["LayerLocation"] = (["LayerLocation$square$lanterns$Show"], [], "layerLocation$square$lanterns", null),

        // The backup is the only place that still holds the braid when it is loaded.
        ["DoBackupState"] = (
            ["SetItem$hair$you_hair_braid$You", "DoBackupState$save$character$You$hair"],
            ["SetItem$hair$you_hair_bob$You", "DoBackupState$load$character$You$hair"],
            "hair$you_hair_braid$You",
            null),
        ["EnableDressingRoom"] = (["EnableDressingRoom$true"], [], null, game => game.Books.CurBookState!.IsDressingRoomEnabled),
        ["SetMusic"] = (["SetMusic$theme_tender$on"], [], null, game => game.Books.CurChapterState!.CurMusicId == "theme_tender"),
    };

    [Theory]
    [InlineData("SetItem", "home")]
    [InlineData("SetItem", "full batch")]
    [InlineData("SetItem", "quit")]
    [InlineData("SetItem", "pause")]
    [InlineData("CharacterProperties", "home")]
    [InlineData("CharacterProperties", "full batch")]
    [InlineData("LayerLocation", "home")]
    [InlineData("LayerLocation", "full batch")]
    [InlineData("LayerLocation", "quit")]
    [InlineData("LayerLocation", "pause")]
    [InlineData("DoBackupState", "home")]
    [InlineData("DoBackupState", "full batch")]
    [InlineData("EnableDressingRoom", "home")]
    [InlineData("EnableDressingRoom", "full batch")]
    [InlineData("SetMusic", "home")]
    [InlineData("SetMusic", "full batch")]
    public void A_reader_back_after_a_kill_past_a_command_finds_what_it_set(string command, string end)
    {
        var (commands, later, check, holds) = Changes[command];
        using var game = Chapters.Read(Story(commands, later, check));

        // Past the command and two more lines, then away by the home button, the batch that fills up, a quit or a pause.
        game.ReadTo($"V{3 + commands.Length + 1}");
        switch (end)
        {
            case "home":
                game.GoHome();
                game.Seconds(2);
                game.Restart(crash: true);
                break;
            case "full batch":
                // The batch fills up on the way through the filler, and goes out behind the next periodic upload.
                var (popUp, batches) = (game.Find<UILoadingPopUp>(), game.Network.Count("/validate/command/batch"));
                game.ReadUntil(() => game.Line == $"filler{Filler}");
                game.Until(() => game.Network.Count("/validate/command/batch") > batches, SaveManager.GAME_STATE_SAVE_DELAY + 5);
                game.Until(() => !popUp.IsOpened());

                // Its answer, and the file written behind it; a kill before them may put the reader back as far as the
                // last upload, which the docs allow and this row is not about.
                game.Seconds(2);
                game.Restart(crash: true);
                break;
            case "quit":
                game.Restart();
                break;
            case "pause":
                // The position behind the change reaches the disk with the next periodic upload, which has gone before the
                // pause: the program takes no step while it is paused, so an upload asked for then is answered only on its
                // return.
                game.Seconds(SaveManager.GAME_STATE_SAVE_DELAY);
                game.Runtime.SetPaused(true);
                game.Restart(crash: true);
                break;
        }

        game.OpenBook();
        var read = game.ReadUntil(() => game.Line is "found" or "lost");

        Assert.DoesNotContain("before", read);
        Assert.NotEmpty(read);
        Assert.Equal("found", game.Line);
        Assert.True(holds?.Invoke(game) ?? true);
    }

    [Theory]
    [InlineData("home")]
    [InlineData("minute")]
    public void A_position_waits_for_a_state_that_cannot_reach_the_server_and_a_kill_reads_the_command_again(string end)
    {
        using var game = Chapters.Read(Story(["SetItem$hair$you_hair_bob$You"], [], "hair$you_hair_bob$You"));
        game.Network.Drops = request => request.Path.Contains("/storage/put");
        game.ReadTo("V5");
        if (end == "home")
        {
            game.GoHome();
            game.Seconds(2);
        }
        else
        {
            game.Get<BatchManager>().Save();
        }

        game.Restart(crash: true, meanwhile: game.Network.Restore);
        game.OpenBook();
        var read = game.ReadUntil(() => game.Line is "found" or "lost");

        Assert.Equal("before", read[0]);
        Assert.Equal("found", game.Line);
    }

    /// <summary>
    /// A line, the commands, two lines, the filler, what the story does later and then the check, whose first edge
    /// leads to "found" and second to "lost". Without a check the chapter ends at "found".
    /// </summary>
    private static string Story(string[] commands, string[] later, string? check)
    {
        string[] lines = ["before", .. commands, "one", "two", .. Enumerable.Range(1, Filler).Select(n => $"filler{n}"), .. later];

        // The chapter's own first line is V1, the location, so that a line at index i of these is V(i + 2).
        var at = lines.Length + 2;
        return string.Join(" | ", check == null
            ? [.. lines, "found"]
            : [.. lines, $"RedirectVertexForItem${check} -> {at + 1} {at + 2}", "found -> end", "lost -> end"]);
    }
}
