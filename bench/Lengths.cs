namespace Amberlane.Bench;

/// <summary>
/// The length of a run, from the command line: <c>--seed 1 --seeds 10 --length 20000</c>, or <c>--short</c> for a run of
/// seconds that takes each measurement along its whole way but measures too little for its figures to hold.
/// </summary>
internal static class Lengths
{
    // A short run is given this share of each measurement's usual length, and at least one.
    private const int ShortShare = 100;

    /// <summary>The first seed; each further seed is the next number.</summary>
    public static int Seed { get; private set; } = 1;

    public static int Seeds { get; private set; } = 1;

    /// <summary>Actions, kills or damaged files for each seed; zero leaves each measurement its own.</summary>
    public static int Length { get; private set; }

    /// <summary>Whether the run is a short one, to see that every measurement still runs to its end.</summary>
    public static bool Short { get; private set; }

    public static IEnumerable<int> AllSeeds => Enumerable.Range(Seed, Seeds);

    public static int LengthOr(int usual) => Length > 0 ? Length : Short ? Math.Max(1, usual / ShortShare) : usual;

    /// <summary>The usual amount of something, or the one for a short run.</summary>
    public static T Usual<T>(T usual, T inShort) => Short ? inShort : usual;

    /// <summary>Takes the options out of the arguments and returns what is left; null for an option without a number.</summary>
    public static string[]? Parse(string[] args)
    {
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
            {
                rest.Add(args[i]);
                continue;
            }

            if (args[i] == "--short")
            {
                Short = true;
                continue;
            }

            if (i + 1 >= args.Length || !int.TryParse(args[i + 1], out var value) || value < 0)
            {
                return null;
            }

            switch (args[i++])
            {
                case "--seed": Seed = value; break;
                case "--seeds": Seeds = Math.Max(1, value); break;
                case "--length": Length = value; break;
                default: return null;
            }
        }

        return [.. rest];
    }
}
