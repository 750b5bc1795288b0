/*
 * Checks ParticleEffect by counting live particles over time and by looking at the rendered
 * picture. One test follows how a parent effect passes its commands to a child, the other how a
 * Renderer limits its redrawing to the place of a particle.
 */
using SkiaSharp;

namespace Amberlane.Engine.Tests;

public sealed class ParticleTests : IDisposable
{
    private readonly TestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void PlayStopAndClearReachChildEffectsAndEmitDoesNot()
    {
        var effects = _scene.Show("""
            <ParticleEffect rate="10" lifetime="2"><ParticleEffect burst="5" lifetime="2" maxCount="8"/></ParticleEffect>
            """).FindAll<ParticleEffect>();
        var (outer, inner) = (effects[0], effects[1]);
        outer.Play();
        // At 10 a second, 1.05 seconds give 10 particles, and the later Emit makes 13 while the
        // child keeps its burst of 5. The child's Emit(25) adds just 3, up to its maxCount. By
        // 3.35 seconds the early ones have outlived their 2 seconds, leaving the 3 emitted at 1.55
        // in each.
        _scene.Seconds(1.05);
        outer.Stop();
        _scene.Seconds(0.5);
        outer.Emit(3);
        Assert.Equal((13, 5), (outer.Count, inner.Count));
        inner.Emit(25);
        Assert.Equal(8, inner.Count);
        _scene.Seconds(1.8);
        Assert.Equal((3, 3), (outer.Count, inner.Count));
        outer.Clear();
        Assert.Equal((0, 0), (outer.Count, inner.Count));
    }

    [Fact]
    public void AParticleIsDrawnWhereItFliesAndOnlyThatPlaceIsDrawnAgain()
    {
        var effect = _scene.Show("""
            <ParticleEffect size="0" shape="Confetti" colors="#F00" lifetime="2" speed="400" direction="90" diameter="40"/>
            """).Require<ParticleEffect>();
        using var renderer = new Renderer(_scene.Runtime.Scene);
        var viewport = SKRectI.Create(576, 1024);
        renderer.Prepare(viewport);
        effect.Emit(1);
        _scene.Seconds(1);
        renderer.Prepare(viewport);
        // At 400 a second the particle has risen 200 pixels, from 512 to 312, so one pixel is two
        // units and its diameter of 40 takes 20 pixels.
        Assert.True(SKRectI.Create(268, 292, 40, 40).Contains(Assert.Single(renderer.ChangedAreas)));
        using var picture = _scene.Render();
        Assert.Equal(SKColors.Red, picture.GetPixel(288, 312));

        _scene.Seconds(1.1);
        // This call takes in the particle's disappearance; the next finds nothing left to draw.
        renderer.Prepare(viewport);
        _scene.Frames();
        Assert.False(renderer.Prepare(viewport));
    }
}
