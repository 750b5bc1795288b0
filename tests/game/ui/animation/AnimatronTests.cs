/*
 * Plays timelines written as markup on a small fixed scene and reads the result off the nodes they
 * target. Show builds the scene and hands back the Animatron, and a test then calls Play and
 * advances the scene clock by hand. Box and the other lookups go through the view that Show
 * stores, so Show has to come first. The expected numbers rest on the default easing, which stands
 * at 0.75 when half the duration has passed.
 */
namespace Amberlane.Game.Tests;

public sealed class AnimatronTests : IDisposable
{
    private readonly TestScene _scene = new();
    private Node _view = null!;

    /// <summary>
    /// The markup names components by type, so the assembly has to be registered before the first
    /// Show parses any.
    /// </summary>
    public AnimatronTests() => ComponentTypes.Current.Add(typeof(Animatron).Assembly);

    private Node Box => _view.Find("box")!;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Values start from zero unless a start is given: ScaleX to 4 reads 3 at 0.75, not 3.25. A
    /// curve is sampled at the eased progress, so its key 0.75:1.2 gives 0.1 + 0.5 * 1.2 = 0.7.
    /// PositionX without local is a world value, where 750 comes out as 174 on the box. Two types
    /// in one attribute change nothing.
    /// </summary>
    [Theory]
    [InlineData("<ImageColorAnimator type='ColorA' floatEndValue='1' {0}/>", "color", "1 0 0 0.75")]
    [InlineData("<ImageColorAnimator colorStartValue='black' colorEndValue='#0F0' {0}/>", "color", "0 0.75 0 1")]
    [InlineData("<ImageColorSetter type='ColorB' floatValue='0.5' target='#box'/>", "color", "1 0 0.5 1")]
    [InlineData("<CanvasGroupAnimator floatStartValue='0.1' floatEndValue='0.6' curve='0:0 0.75:1.2 1:1' {0}/>", "alpha", "0.7")]
    [InlineData("<TransformAnimator type='RotationZ' floatEndValue='90' {0}/>", "rotation", "30 0 67.5")]
    [InlineData("<TransformAnimator type='ScaleX' floatEndValue='4' {0}/>", "scale", "3 1")]
    [InlineData("<TransformAnimator type='Position' local='true' vectorEndValue='100 40 9' {0}/>", "position", "75 30")]
    [InlineData("<TransformAnimator type='PositionX' floatEndValue='1000' {0}/>", "position", "174 0")]
    [InlineData("<TransformAnimator type='ScaleX ScaleY' floatEndValue='4' {0}/>", "scale", "1 1")]
    [InlineData("<TransformSetter type='Scale' vectorValue='2 3 4' target='#box'/>", "scale", "2 3")]
    [InlineData("<RectTransformAnimator type='RectSize' vector2EndValue='40 80' {0}/>", "size", "30 60")]
    [InlineData("<RectTransformAnimator type='RectSizeX' floatEndValue='40' {0}/>", "size", "30 10")]
    [InlineData("<RectTransformAnimator type='PositionY' local='true' floatEndValue='40' {0}/>", "position", "0 30")]
    [InlineData("<RectTransformSetter type='RectAnchorMaxY' floatValue='1' target='#box'/>", "size", "10 1034")]
    public void HalfwayThroughANodeHasChangedItsPropertyAlone(string node, string property, string expected)
    {
        // Setters carry no {0}, so the replacement leaves them alone and they act at time zero.
        Show(node.Replace("{0}", "target='#box' duration='1'")).Play();
        _scene.Seconds(0.5);
        var color = Box.Require<Panel>().Color;
        float[] values = property switch
        {
            "color" => [color.R, color.G, color.B, color.A],
            "alpha" => [Box.Require<Group>().Alpha],
            "rotation" => [Box.Rotation.X, Box.Rotation.Y, Box.Rotation.Z],
            "scale" => [Box.Scale.X, Box.Scale.Y],
            "position" => [Box.X, Box.Y],
            _ => [Box.Width, Box.Height],
        };
        // Adding zero turns a negative zero into a plain one, which would otherwise print as "-0"
        // and fail the comparison.
        Assert.Equal(expected, string.Join(' ', values.Select(value => MathF.Round(value, 2) + 0)));
    }

    [Fact]
    public void TheTimelineIsBuiltOnceAndRestartsFromAnyState()
    {
        var animatron = Show("""
            <TransformAnimator target="#box" type="Position" local="true" time="0.5" duration="1"
                               useSourceTransform="true" startAnchor="#self" endAnchor="#ring"/>
            """);
        Assert.Equal(0, animatron.Duration);
        animatron.Stop();
        // The ring moves before the timeline has any duration, yet the runs below must still end
        // at 200, its place in the markup.
        _view.Find("ring")!.X = -500;
        _scene.Seconds(2);
        // The length is the 0.5 start time plus the duration of 1, and the box stays at 0 because
        // building does not play.
        Assert.Equal((1.5f, 0), (animatron.Duration, Box.X));
        for (var run = 0; run < 2; run++)
        {
            animatron.Play();
            Assert.Equal(0, Box.X);
            _scene.Seconds(1.5);
            Assert.Equal(200, Box.X);
        }

        animatron.Play();
        _scene.Seconds(1);
        animatron.loop = true;
        // Rebuilding in mid-run starts over: one second later the 0.5 wait is over and half the
        // move is done, so the box is at 0.75 * 200 = 150.
        animatron.RebuildSequence();
        _scene.Seconds(1);
        Assert.Equal(150, Box.X, 0.01);
        Assert.Equal(float.PositiveInfinity, animatron.Duration);
    }

    [Fact]
    public void NodesAtOneTimeRunLowestOrderFirst()
    {
        // The markup lists order 2 before order 1, so the final 0.2 shows that the lower order ran
        // first and was overwritten. Time outranks order: the node with order 3 acts at 0.25, and
        // the box it hides still receives the later alpha.
        Show("""
            <CanvasGroupSetter target="#box" time="0.5" order="2" floatValue="0.2"/>
            <CanvasGroupSetter target="#box" time="0.5" order="1" floatValue="0.1"/>
            <ObjectSetter target="#box" time="0.25" order="3" setActive="false"/>
            """).Play();
        _scene.Seconds(0.25);
        Assert.Equal((false, 1), (Box.Active, Box.Require<Group>().Alpha));
        _scene.Seconds(0.25);
        Assert.Equal(0.2f, Box.Require<Group>().Alpha);
    }

    [Fact]
    public void ParticlesStartAndVanishAndACircleFollowsItsEnabledCurves()
    {
        Show("""
            <ParticlesSetter particles="#sparks"/>
            <ParticlesSetter particles="#sparks" time="1" play="false"/>
            <CircleLayoutAnimator circleGroup="#ring" duration="1">
              <radiusCurve enabled="true" floatStartValue="20" floatEndValue="100"/>
              <scaleCurve floatEndValue="9"/>
            </CircleLayoutAnimator>
            """).Play();
        var (sparks, bead) = (_view.Find<ParticleEffect>()!, _view.Find("ring/bead")!);
        _scene.Seconds(0.5);
        // The radius is 20 + 80 * 0.75 = 80. The scale curve has an end value but is not enabled,
        // so the bead keeps its scale of one.
        Assert.Equal(80, bead.X, 0.01);
        Assert.Equal(Vector2.One, bead.Scale);
        Assert.NotEqual(0, sparks.Count);
        // This passes the stop at one second by only 0.1, so the particles must be cleared at once
        // and not left to fade out.
        _scene.Seconds(0.6);
        Assert.Equal(0, sparks.Count);
    }

    /// <summary>
    /// The box starts with a size of 10, opaque red and an X rotation of 30, so a change that
    /// spills into a neighbouring component shows up in the expected text.
    /// </summary>
    private Animatron Show(string nodes)
    {
        _view = _scene.Show($"""
            <Node>
              <Animatron>{nodes}</Animatron>
              <Panel id="box" size="10" color="#F00" opacity="1" rotation="30 0 0"/>
              <CircleLayout id="ring" size="10" x="200"><Node id="bead" size="4"/></CircleLayout>
              <ParticleEffect id="sparks" rate="30"/>
            </Node>
            """);
        return _view.Require<Animatron>();
    }
}
