namespace Amberlane.Bench;

/// <summary>The length of a run, from the command line: <c>--seed 1 --seeds 10 --length 20000</c>.</summary>
internal static class Lengths
{
    /// <summary>The first seed; each further seed is the next number.</summary>
    public static int Seed { get; private set; } = 1;

    public static int Seeds { get; private set; } = 1;

    /// <summary>Actions, kills or damaged files for each seed; zero leaves each measurement its own.</summary>
    public static int Length { get; private set; }

    public static IEnumerable<int> AllSeeds => Enumerable.Range(Seed, Seeds);

    public static int LengthOr(int usual) => Length > 0 ? Length : usual;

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
