namespace Amberlane.Game.Tests;

public sealed class RandomPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_play_never_sticks_shows_no_raw_term_and_keeps_the_counters_with_the_server(int seed)
    {
        using var game = TestGame.Start(crystals: 40, keys: 6);
        var player = new RandomPlayer(game, seed);
        player.Play(300);
        player.CheckBalance();
        Assert.Equal(300, player.Actions);
    }

    [Fact]
    public void A_bad_network_is_told_outlived_and_never_charges_or_grants_twice()
    {
        using var game = TestGame.Start(crystals: 40, keys: 6);
        var player = new RandomPlayer(game, seed: 3);
        var network = new BadNetwork(game, player, seed: 3);
        player.Play(300, network.Step);

        Assert.True(network.Spells >= 4 && network.Spoilt > 0, $"{network.Spells} spells spoilt {network.Spoilt} requests.");
    }
}
