namespace Amberlane.Engine;

/// <summary>
/// One playing of a clip. The logic thread counts its time in frames and the device's thread decodes it; they share
/// only the volatile fields.
/// </summary>
internal sealed class Voice
{
    private const int BlockFrames = 1024;

    // The device may lag behind the frames, and a clip must not lose its tail to that.
    private const double TailSeconds = 1;

    // A level takes this long from 0 to 1, since a jump is heard as a click.
    private const float RampSeconds = 0.01f;

    private readonly AudioSource _source;
    private readonly AudioClip _clip;

    private volatile float _gain;
    private volatile float _pitch;
    private volatile bool _loops;
    private volatile bool _stopped;
    private volatile bool _drained;
    private volatile Exception? _failure;

    private IClipReader? _reader;
    private float[] _block = [];
    private int _channels;
    private int _next;
    private int _count;
    private Vector2 _before;
    private Vector2 _after;
    private double _between = 2;
    private float? _level;

    public Voice(AudioSource source, AudioClip clip)
    {
        (_source, _clip) = (source, clip);
        FollowSource();
    }

    public double Position { get; private set; }

    public bool IsPlaying => !_stopped && !_clip.IsDisposed && Position < _clip.Length - 1e-4;

    public void Stop() => _stopped = true;

    /// <summary>Passes one frame; returns whether the voice may still be heard.</summary>
    public bool Step(bool hasDevice)
    {
        var loops = IsPlaying && _source.Loop;
        if (IsPlaying)
        {
            FollowSource();
        }

        Position += Time.UnscaledDelta * _pitch;
        if (loops && Position >= _clip.Length - 1e-4)
        {
            Position = Math.Max(0, Position - _clip.Length) % _clip.Length;
        }

        _stopped |= _clip.IsDisposed || _failure != null;
        if (_failure != null)
        {
            Log.Error($"{_clip.Name}: the sound cannot be decoded: {_failure.Message}");
            return false;
        }

        return IsPlaying || (hasDevice && !_drained && Position < _clip.Length + TailSeconds);
    }

    /// <summary>Adds the next stereo samples to the buffer, on the device's thread.</summary>
    public void AddTo(Span<float> samples)
    {
        try
        {
            _drained = _drained || !Mix(samples);
        }
        catch (Exception error)
        {
            (_failure, _drained) = (error, true);
        }
    }

    private void FollowSource() =>
        (_gain, _pitch, _loops) = (_source.Volume * (_source.Output?.Gain ?? 1), _source.Pitch, _source.Loop);

    private bool Mix(Span<float> samples)
    {
        const float Ramp = 1 / (RampSeconds * AudioMixer.SampleRate);
        if (_reader == null && !Open())
        {
            return false;
        }

        var stopped = _stopped;
        var goal = stopped ? 0 : _gain;
        var level = _level ?? goal;
        var stride = (double)_pitch * _reader!.SampleRate / AudioMixer.SampleRate;
        for (var i = 0; i + 1 < samples.Length; i += 2, _between += stride)
        {
            for (; _between >= 1; _between--)
            {
                if (!TakeFrame())
                {
                    return false;
                }
            }

            level += Math.Clamp(goal - level, -Ramp, Ramp);
            var frame = Vector2.Lerp(_before, _after, (float)_between) * level;
            samples[i] += frame.X;
            samples[i + 1] += frame.Y;
        }

        _level = level;
        return !stopped || level > 0;
    }

    private bool Open()
    {
        _reader = _clip.Open();
        _channels = _reader?.Channels ?? 0;
        _block = new float[BlockFrames * _channels];
        return _reader != null;
    }

    private bool TakeFrame()
    {
        if (_next == _count)
        {
            (_next, _count) = (0, _reader!.Read(_block));
            if (_count == 0 && _loops)
            {
                _reader.Rewind();
                _count = _reader.Read(_block);
            }

            if (_count == 0)
            {
                return false;
            }
        }

        (_before, _after) = (_after, new Vector2(_block[_next], _block[_next + Math.Min(1, _channels - 1)]));
        _next += _channels;
        return true;
    }
}
