namespace Amberlane.Game;

/// <summary>Counts a label down to zero. Its owner ticks it once a second.</summary>
internal sealed class Countdown
{
    private readonly TimerState _sinceHeard = new();
    private object? _source;
    private double _seconds;
    private Label? _label;
    private Action? _onEnd;

    private double Remaining => _seconds - _sinceHeard.ElapsedSeconds;

    /// <summary>"01:02:05". Whole days are left out.</summary>
    public static string Format(double seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return $"{span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";
    }

    /// <param name="source">The record that names the time. Starting again from it does not wind the time back.</param>
    public void Start(object source, double seconds, Label label, Action onEnd)
    {
        if (source != _source)
        {
            _sinceHeard.Reset();
        }

        (_source, _seconds, _label, _onEnd) = (source, seconds, label, onEnd);
        label.Text = Format(Remaining);
    }

    public void Cancel() => _label = null;

    public void Tick()
    {
        if (_label == null)
        {
            return;
        }

        _label.Text = Format(Remaining);
        if (Remaining <= 0)
        {
            Cancel();
            _onEnd?.Invoke();
        }
    }
}
