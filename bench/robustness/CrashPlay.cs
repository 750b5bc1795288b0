namespace Amberlane.Bench;

/// <summary>Random play ended by kills and quits at random moments, each followed by a start on the same data.</summary>
internal sealed class CrashPlay : IMeasurement
{
    public string Name => "crashes";

    public string Summary => $"kills and quits during random play, {Lengths.LengthOr(2_000)} actions for each of seeds {Lengths.Seed} to {Lengths.Seed + Lengths.Seeds - 1}";

    public void Run()
    {
        var all = new List<Crashes>();
        RandomPlay.Play(Name, (game, player) =>
        {
            player.MayRestart = false;
            all.Add(new Crashes(game, player, player.Seed));
            return all[^1].Step;
        }, usualLength: 2_000);
        Report.Figure("kills", all.Sum(crashes => crashes.Kills), "");
        Report.Figure("quits", all.Sum(crashes => crashes.Quits), "");
    }
}
