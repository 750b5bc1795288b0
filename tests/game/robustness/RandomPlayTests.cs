/*
 * Puts the whole game under seeded random play and checks that it comes through: plain play, a
 * failing network, kills and quits, damaged data files and mangled books. Each test lets a helper
 * act for a set number of steps and then checks a tally. The fixed seeds give the helpers the same
 * start on every run.
 */
namespace Amberlane.Game.Tests;

public sealed class RandomPlayTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(7, true)]
    public void Random_play_never_sticks_shows_no_raw_term_and_keeps_the_counters_with_the_server(int seed, bool settles)
    {
        using var game = TestGame.Start(crystals: 40, keys: 6, prepare: game => game.Settles = settles);
        var player = new RandomPlayer(game, seed);
        player.Play(300);
        player.CheckBalance();
        Assert.Equal(300, player.Actions);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bad_network_is_told_outlived_and_never_charges_or_grants_twice(bool settles)
    {
        using var game = TestGame.Start(crystals: 40, keys: 6, prepare: game => game.Settles = settles);
        var player = new RandomPlayer(game, seed: 3);
        var network = new BadNetwork(game, player, seed: 3);
        player.Play(300, network.Step);

        // Guards against an empty run: fewer than 4 spells, or no spoilt request at all, would
        // mean the network was hardly tested.
        Assert.True(network.Spells >= 4 && network.Spoilt > 0, $"{network.Spells} spells spoilt {network.Spoilt} requests.");
    }

    [Fact]
    public void Kills_and_quits_at_random_moments_lose_and_double_nothing()
    {
        using var game = TestGame.Start(crystals: 40, keys: 6);
        // The player may not restart the game itself, which leaves ending it to crashes.Step,
        // called during play.
        var player = new RandomPlayer(game, seed: 4) { MayRestart = false };
        var crashes = new Crashes(game, player, seed: 4);
        player.Play(120, crashes.Step);

        Assert.True(crashes.Kills + crashes.Quits >= 3, $"{crashes.Kills} kills, {crashes.Quits} quits.");
    }

    [Theory]
    [InlineData(Damage.Truncated)]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Unwritable)]
    public void A_damaged_file_of_the_data_folder_leaves_the_account_as_it_was(Damage damage)
    {
        using var game = TestGame.Start(crystals: 40, keys: 6);
        game.OpenBook();
        game.ReadUntilChoice();
        // Reading comes first so that there are files to damage: First throws below if none starts
        // with "_AppCache" or "keys".
        var damaged = new DamagedFiles(game, seed: 5);
        string[] files =
        [
            Preferences.FileName, "__batch.data", "analytics.jsonl", damaged.Files().First(file => file.StartsWith("_AppCache")),
            Secrets.FileName, damaged.Files().First(file => file.StartsWith("keys")),
        ];
        Array.ForEach(files, file => damaged.Try(file, damage));

        Assert.Equal(files.Length, damaged.Outcomes.Count);
    }

    [Fact]
    public void A_mangled_chapter_or_book_data_is_read_or_refused_and_never_hangs()
    {
        var books = new MangledBooks(seed: 6);
        for (var i = 0; i < 4; i++)
        {
            books.Try(i);
        }

        // Each try has to end as opened or refused, so 3 opened and 1 refused pass, while a book
        // counted as neither fails.
        Assert.Equal(4, books.Opened + books.Refused);
    }
}
