/*
 * Draws the live particles and works out the box that they cover. Draw picks one image, sharp
 * enough for the largest diameter, and reuses it for each particle with its own tint, place, turn
 * and scale. DiameterOf serves both Extent and Draw, so the box follows the sizes drawn. Colours
 * are looked up by the index that a particle was given at birth.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Amberlane.Engine;

public sealed partial class ParticleEffect
{
    // Half the diagonal of a square, which a turned particle may reach.
    private const float Reach = 0.71f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly List<Tint> _tints = [];

    /// <summary>Takes the place of <see cref="Shape"/>.</summary>
    public Sprite? Sprite { get; set; }

    public ParticleShape Shape { get; set; }

    /// <summary>Each particle takes one of these tints.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>A particle's opacity over its life, from 0 to 1.</summary>
    public Curve AlphaOverLife { get; set; } = new((0, 0), (0.1f, 1), (0.6f, 1), (1, 0));

    /// <summary>What its diameter is multiplied by over its life.</summary>
    public Curve SizeOverLife { get; set; } = new((0, 1));

    protected internal override SKRect Extent
    {
        get
        {
            // The box starts inside out so that the first particle sets both corners; with no
            // particles it would stay so, hence the Empty below.
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            foreach (ref var particle in Particles)
            {
                var reach = new Vector2(Math.Abs(DiameterOf(particle)) * Reach);
                (min, max) = (Vector2.Min(min, particle.Position - reach), Vector2.Max(max, particle.Position + reach));
            }

            return Count == 0 ? SKRect.Empty : new SKRect(min.X, min.Y, max.X, max.Y);
        }
    }

    /// <summary>
    /// A view straight into the list's storage, so that loops can change particles in place. Adding
    /// or removing particles makes it stale, so take it anew afterwards and do neither while
    /// looping over it.
    /// </summary>
    private Span<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    protected internal override void Draw(in DrawContext context)
    {
        var sprite = Sprite ?? Runtime.Current.Own<ParticleSprites>()[Shape];
        var side = Math.Max(sprite.Size.X, sprite.Size.Y);
        var wanted = sprite.Trim.Size;
        // Screen pixels for each unit of the sprite at the largest diameter: 48 at a pixel scale
        // of 2 with a side of 64 gives 1.5.
        var pixels = Diameter.Max * context.PixelScale.X / side;
        if (sprite.Picture?.Near(Picture.Scaled(wanted.Width, pixels), Picture.Scaled(wanted.Height, pixels)) is not { } image)
        {
            return;
        }

        var box = sprite.Trim;
        // Puts the middle of the whole sprite, not of its trimmed part, at the origin, so that
        // particles turn and scale about it.
        box.Offset(-sprite.Size.X / 2, -sprite.Size.Y / 2);
        context.Paint.IsAntialias = false;
        foreach (ref var particle in Particles)
        {
            // The index may lie beyond Colors, when that is empty or was replaced by a shorter
            // array after the birth; such a particle is white.
            var color = context.Color * (particle.Color < Colors.Length ? Colors[particle.Color] : Color.White);
            var alpha = color.A * AlphaOverLife.Evaluate(particle.Age);
            TintOf(particle).Apply(context.Paint, color.WithAlpha(alpha), ImageEffect.None);
            // Starts again from the node's matrix, or each particle's transform would pile onto
            // the one before.
            context.Canvas.SetMatrix(context.Matrix);
            context.Canvas.Translate(particle.Position.X, particle.Position.Y);
            // The canvas turns clockwise for positive degrees as Y points down, while particle
            // angles run anticlockwise.
            context.Canvas.RotateDegrees(-particle.Angle);
            // Makes the sprite's longer side as long as the diameter, keeping its proportions.
            context.Canvas.Scale(DiameterOf(particle) / side);
            context.Canvas.DrawImage(image, box, Smooth, context.Paint);
        }
    }

    private float DiameterOf(in Particle particle) => particle.Diameter * SizeOverLife.Evaluate(particle.Age);

    /// <summary>One for each colour, so that no filter is made anew from particle to particle.</summary>
    private Tint TintOf(in Particle particle)
    {
        // Fills the list up to the index, so a first particle of colour 3 adds four tints.
        while (_tints.Count <= particle.Color)
        {
            _tints.Add(new Tint());
        }

        return _tints[particle.Color];
    }
}
