namespace Amberlane.Engine;

/// <summary>
/// Small sprites born anywhere in the node's rectangle. Playing, stopping and clearing reach the effects below it too;
/// hiding the node stops and clears it.
/// </summary>
public sealed partial class ParticleEffect : Graphic
{
    private readonly List<Particle> _particles = [];
    private float _played;
    private float _owed;

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at the moment of <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    /// <summary>The seconds after which it stops by itself.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    public int MaxCount { get; set; } = 200;

    /// <summary>Plays each time the node is shown.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>Starts as if it had been playing for a lifetime.</summary>
    public bool Prewarm { get; set; }

    public Spread Lifetime { get; set; } = new(0.6f, 1);

    public Spread Speed { get; set; } = new(100, 300);

    /// <summary>Degrees anticlockwise from three o'clock.</summary>
    public Spread Direction { get; set; } = new(0, 360);

    public Spread Diameter { get; set; } = new(24, 48);

    /// <summary>Degrees a second. Particles that spin are also born at a random angle.</summary>
    public Spread Spin { get; set; }

    /// <summary>The acceleration, Y up.</summary>
    public Vector2 Gravity { get; set; }

    /// <summary>How quickly speed is lost: at 1, about two thirds of it in a second.</summary>
    public float Drag { get; set; }

    public bool IsEmitting { get; private set; }

    /// <summary>How many particles are alive.</summary>
    public int Count => _particles.Count;

    public void Play() => Node.FindAll<ParticleEffect>().ForEach(static effect => effect.Begin());

    /// <summary>Ends the births; those alive live out their time.</summary>
    public void Stop() => Node.FindAll<ParticleEffect>().ForEach(static effect => effect.IsEmitting = false);

    public void Clear() => Node.FindAll<ParticleEffect>().ForEach(static effect => effect.Empty());

    /// <summary>Adds particles to this effect alone, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _particles.Count < MaxCount; i++)
        {
            var (sin, cos) = float.SinCosPi(Direction.Draw() / 180);
            _particles.Add(new Particle
            {
                Position = Node.Size * new Vector2(Dice.Value, Dice.Value),
                Velocity = new Vector2(cos, -sin) * Speed.Draw(),
                Lifetime = Math.Max(Lifetime.Draw(), Runtime.StepSeconds),
                Diameter = Diameter.Draw(),
                Angle = Spin == default ? 0 : Dice.Range(0f, 360),
                Spin = Spin.Draw(),
                Color = Dice.Range(0, Colors.Length),
            });
            Invalidate();
        }
    }

    protected override void OnEnabled()
    {
        if (AutoPlay)
        {
            Begin();
        }
    }

    protected override void OnDisabled()
    {
        IsEmitting = false;
        Empty();
    }

    protected override void OnLateFrame() => Advance(Time.Delta);

    private void Begin()
    {
        const float WarmingStep = 0.1f;
        var warms = Prewarm && !IsEmitting;
        (IsEmitting, _played) = (Rate > 0, 0);
        for (var left = warms ? Lifetime.Max : 0; left > 0; left -= WarmingStep)
        {
            Advance(WarmingStep);
        }

        Emit(Burst);
    }

    private void Empty()
    {
        _particles.Clear();
        Invalidate();
    }

    private void Advance(float seconds)
    {
        if (_particles.Count > 0 && seconds > 0)
        {
            var (pull, keep) = (new Vector2(Gravity.X, -Gravity.Y) * seconds, MathF.Exp(-Drag * seconds));
            foreach (ref var particle in Particles)
            {
                particle.Age += seconds / particle.Lifetime;
                particle.Velocity = (particle.Velocity + pull) * keep;
                particle.Position += particle.Velocity * seconds;
                particle.Angle += particle.Spin * seconds;
            }

            _particles.RemoveAll(static particle => particle.Age >= 1);
            Invalidate();
        }

        if (IsEmitting)
        {
            _owed += Rate * seconds;
            Emit((int)_owed);
            _owed %= 1;
            _played += seconds;
            IsEmitting = _played < Duration;
        }
    }

    /// <summary>In drawing space, Y down. The age runs from 0 to 1.</summary>
    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Diameter;
        public float Angle;
        public float Spin;
        public int Color;
    }
}
