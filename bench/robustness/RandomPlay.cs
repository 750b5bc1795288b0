/*
 * Holds the loop that other measurements share: Play starts a new game and player for each seed,
 * lets the caller attach a step to run after each action, and adds up the player's counts
 * whichever way the seed ends. Run is the plain case, with nothing attached.
 */
using System.Diagnostics;

namespace Amberlane.Bench;

/// <summary>The random player over the whole game, one game for each seed; a fault is printed and ends that seed.</summary>
internal sealed class RandomPlay : IMeasurement
{
    private const int UsualLength = 20_000;

    public string Name => "play";

    public string Summary => $"random play, {Lengths.LengthOr(UsualLength)} actions for each of seeds {Lengths.Seed} to {Lengths.Seed + Lengths.Seeds - 1}";

    public void Run() => Play(Name, (_, _) => null);

    /// <summary>Plays each seed for the given length or <paramref name="usualLength"/> actions, with what <paramref name="attach"/> returns to run after each action.</summary>
    public static void Play(string name, Func<TestGame, RandomPlayer, Action?> attach, int usualLength = UsualLength)
    {
        var (actions, faults, restarts, balances) = (0, 0, 0, 0);
        var watch = Stopwatch.StartNew();
        foreach (var seed in Lengths.AllSeeds)
        {
            var game = TestGame.Start(crystals: 40, keys: 6);
            var player = new RandomPlayer(game, seed);
            // Called before the first action, so that the caller can still set up the player; null
            // means that nothing runs between actions.
            var each = attach(game, player);
            try
            {
                player.Play(Lengths.LengthOr(usualLength), each);
                player.CheckBalance();
            }
            catch (PlayFault fault)
            {
                faults++;
                Console.WriteLine($"  FAULT in {name}: {fault.Message}\n{fault.InnerException}");
            }
            finally
            {
                (actions, restarts, balances) = (actions + player.Actions, restarts + player.Restarts, balances + player.Balances);
                // Caught here, so that a game that fails at its end does not keep the remaining
                // seeds from being played.
                try
                {
                    game.Dispose();
                }
                catch (InvalidOperationException error)
                {
                    Console.WriteLine($"  FAULT in {name} at the end of seed {seed}: {error.Message}");
                }
            }
        }

        Report.Figure("actions", actions, "");
        Report.Figure("restarts among them", restarts, "");
        Report.Figure("times at rest with the server's balance", balances, "");
        // The watch also covers starting and disposing of the games, so short runs show a lower
        // rate.
        Report.Figure("actions a second", actions / watch.Elapsed.TotalSeconds, "/s");
        Report.Figure("faults", faults, "", atMost: 0);
    }
}
