namespace Amberlane.Server;

/// <summary>When something runs, in seconds from the creation of an account; once, or again every so often.</summary>
internal sealed record Schedule(long Duration, long StartsAfter = 0, long Every = 0)
{
    /// <summary>The latest run to have begun, if any has.</summary>
    public Run? At(TimeSpan accountAge)
    {
        var elapsed = accountAge - TimeSpan.FromSeconds(StartsAfter);
        if (elapsed < TimeSpan.Zero)
            return null;
        var number = Every > 0 ? (long)elapsed.TotalSeconds / Every : 0;
        elapsed -= TimeSpan.FromSeconds(number * Every);
        return new Run(number, elapsed, TimeSpan.FromSeconds(Duration) - elapsed);
    }

    public sealed record Run(long Number, TimeSpan Elapsed, TimeSpan Left)
    {
        public bool IsOn => Left > TimeSpan.Zero;
    }
}
