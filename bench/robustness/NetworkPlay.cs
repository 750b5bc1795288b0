/*
 * Runs the shared loop of RandomPlay with a BadNetwork attached to each game, and sums their
 * counts once all the seeds are over.
 */
namespace Amberlane.Bench;

/// <summary>Random play through spells of a bad network.</summary>
internal sealed class NetworkPlay : IMeasurement
{
    public string Name => "network";

    public string Summary => $"random play on a bad network, {Lengths.LengthOr(20_000)} actions for each of seeds {Lengths.Seed} to {Lengths.Seed + Lengths.Seeds - 1}";

    public void Run()
    {
        var networks = new List<BadNetwork>();
        RandomPlay.Play(Name, (game, player) =>
        {
            // Called once for each seed, so the last entry is the one whose Step belongs to this
            // game.
            networks.Add(new BadNetwork(game, player, player.Seed));
            return networks[^1].Step;
        });
        Report.Figure("bad spells", networks.Sum(network => network.Spells), "");
        Report.Figure("requests spoilt", networks.Sum(network => network.Spoilt), "");
        Report.Figure("outages told and outlived", networks.Sum(network => network.Outages), "");
    }
}
