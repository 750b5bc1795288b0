namespace Amberlane.Engine;

public abstract partial class Tween
{
    // Sixty steps add up to a hair more or less than a second.
    private protected const double Tolerance = 1e-4;

    private double _time;
    private int _pass;
    private bool _begun;
    private bool _ended;
    private bool _backwards;

    /// <summary>True once the tween has ended, been stopped or run back to its start; a paused one is not done.</summary>
    public bool IsDone { get; private set; }

    public bool IsPlaying { get; private set; }

    internal bool IsEnlisted { get; set; }

    internal virtual bool HasLostTarget => Target is Node { IsDestroyed: true } or Component { IsDestroyed: true };

    /// <summary>Counts stops and rewinds, so that a step notices when one of its own calls has overtaken it.</summary>
    private protected int Interruptions { get; private set; }

    /// <summary>Goes on forwards from where it is; a tween at its end stays there.</summary>
    public void Play()
    {
        if (!_ended)
        {
            Run(backwards: false);
        }
    }

    public void Pause() => IsPlaying = false;

    /// <summary>Leaves the target where it is.</summary>
    public void Stop()
    {
        (IsPlaying, IsDone) = (false, true);
        Interruptions++;
    }

    /// <summary>Jumps to the end, with the calls on the way. An endless tween is only stopped.</summary>
    public void Finish()
    {
        if (!IsDone && float.IsFinite(Duration) && !HasLostTarget)
        {
            Seek(Duration);
        }
        else
        {
            Stop();
        }
    }

    /// <summary>Puts back the values that it began with, and pauses there.</summary>
    public void Rewind()
    {
        Interruptions++;
        Reset();
        (IsPlaying, IsDone) = (false, false);
    }

    /// <summary>Plays from the start, delay included.</summary>
    public void Restart()
    {
        Rewind();
        Play();
    }

    /// <summary>Runs the present pass back to its start, without the delay.</summary>
    public void SmoothRewind()
    {
        if (_begun)
        {
            _time = _delay + PlaceInPass(_time - _delay, _pass);
        }

        (_pass, _ended) = (0, false);
        Run(backwards: true);
    }

    internal void Step()
    {
        if (HasLostTarget)
        {
            Stop();
        }
        else if (!_backwards)
        {
            Seek(_time + Time.Delta);
        }
        else if (_time - Time.Delta > _delay + Tolerance)
        {
            Seek(_time - Time.Delta);
        }
        else
        {
            Reset();
            Stop();
        }
    }

    /// <summary>Moves to that many seconds after the start, forwards or backwards.</summary>
    internal void Seek(double time)
    {
        var atEnd = time >= Duration - Tolerance;
        if (atEnd && _ended)
        {
            return;
        }

        if (time < _delay - Tolerance)
        {
            Reset();
            _time = time;
            return;
        }

        var interruptions = Interruptions;
        (_time, _begun, _ended) = (atEnd ? Duration : time, true, false);
        var pass = atEnd ? Math.Abs(_passes) - 1 : (int)Math.Max(0, (_time - _delay) / Length);

        // A pass that is left is played out first, so that none of its calls is lost.
        while (_pass < pass && interruptions == Interruptions)
        {
            Show(IsReturning(_pass++) ? 0 : Length);
            if (!_yoyo && interruptions == Interruptions)
            {
                ShowStart();
            }
        }

        if (interruptions == Interruptions)
        {
            _pass = pass;
            Show(PlaceInPass(atEnd ? double.MaxValue : _time - _delay, pass));
        }

        if (atEnd && interruptions == Interruptions)
        {
            (_ended, IsPlaying, IsDone) = (true, false, true);
            Log.Guard(_then);
        }
    }

    /// <summary>Goes back to before the start.</summary>
    internal void Reset()
    {
        if (_begun && !HasLostTarget)
        {
            ShowStart();
        }

        (_time, _pass, _begun, _ended) = (0, 0, false, false);
    }

    /// <summary>Shows the state at that many seconds into a pass.</summary>
    private protected abstract void Show(double time);

    private protected abstract void ShowStart();

    private bool IsReturning(int pass) => _yoyo && pass % 2 == 1;

    private double PlaceInPass(double time, int pass)
    {
        var place = Math.Clamp(time - ((double)pass * Length), 0, Length);
        return IsReturning(pass) ? Length - place : place;
    }

    private void Run(bool backwards)
    {
        (_backwards, IsPlaying, IsDone) = (backwards, true, false);
        TweenScheduler.Current.Enlist(this);
    }
}
