/*
 * Tries a run of mangled openings for each seed, and reports what became of them over all the
 * seeds. A PlayFault is printed and counted and the run goes on, while another exception out of
 * Try ends the measurement. Openings, refusals and errors build up in a seed's MangledBooks, and
 * join the totals after its last try.
 */
using System.Diagnostics;

namespace Amberlane.Bench;

/// <summary>Books opened on mangled chapters and mangled book data.</summary>
internal sealed class BookPlay : IMeasurement
{
    private const int UsualLength = 100;

    public string Name => "books";

    public string Summary => $"mangled chapters and book data, {Lengths.LengthOr(UsualLength)} openings for each of seeds {Lengths.Seed} to {Lengths.Seed + Lengths.Seeds - 1}";

    public void Run()
    {
        var watch = Stopwatch.StartNew();
        var (opened, refused, faults) = (0, 0, 0);
        var errors = new Dictionary<string, int>();
        foreach (var seed in Lengths.AllSeeds)
        {
            var books = new MangledBooks(seed);
            for (var i = 0; i < Lengths.LengthOr(UsualLength); i++)
            {
                try
                {
                    books.Try(i);
                }
                catch (PlayFault fault)
                {
                    faults++;
                    Console.WriteLine($"  FAULT: {string.Join('\n', fault.Message.Split('\n').Take(3))}");
                }
            }

            (opened, refused) = (opened + books.Opened, refused + books.Refused);
            foreach (var (error, count) in books.Errors)
            {
                // An error not yet in the table counts from 0: 4 under one seed and 3 under the
                // next give 7.
                errors[error] = errors.GetValueOrDefault(error) + count;
            }
        }

        foreach (var (error, count) in errors.OrderByDescending(error => error.Value).Take(15))
        {
            // The smaller length keeps the cut within the text: 40 characters print whole, 300
            // only up to 110.
            Console.WriteLine($"  {count,5} x {error[..Math.Min(error.Length, 110)]}");
        }

        Report.Figure("opened and played", opened, "");
        Report.Figure("refused with the error line", refused, "");
        Report.Figure("seconds", watch.Elapsed.TotalSeconds, "s");
        Report.Figure("faults", faults, "", atMost: 0);
    }
}
