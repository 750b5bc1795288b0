/*
 * Checks animations declared in markup instead of started from code. Each test shows a small node
 * tree in its own TestScene, moves time on with Seconds or Frames, and reads the animated values
 * back from the node and its Group. The motion is linear, so the expected values are plain
 * fractions.
 */
namespace Amberlane.Engine.Tests;

public sealed class DeclaredAnimationTests : IDisposable
{
    private readonly TestScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void APresetWaitsToBeAskedStaysAtItsEndAndRewinds()
    {
        var node = _scene.Show("""
            <Node size="10" x="50">
              <PresetAnimation property="ShiftX" from="-100" to="0" duration="1" delay="1" ease="Linear"/>
            </Node>
            """);
        var preset = node.Require<PresetAnimation>();
        _scene.Seconds(1.5);
        Assert.Equal(50, node.X);
        // The start value applies at once, before the delay, and adds to the node's own x: 50 -
        // 100 = -50. After 1.5 seconds half the motion is done and x is 0.
        preset.Restart();
        Assert.Equal(-50, node.X);
        _scene.Seconds(1.5);
        Assert.Equal(0, node.X, 0.01);
        _scene.Seconds(1);
        preset.Play();
        _scene.Frames();
        Assert.Equal(50, node.X);
        preset.SmoothRewind();
        _scene.Seconds(1);
        Assert.Equal(-50, node.X);
    }

    [Fact]
    public void AFlagTurnsItsTracksRoundAndADisabledAnimatorCatchesUpLater()
    {
        var node = _scene.Show("""
            <Node>
              <FlagAnimator raised="Wide">
                <FlagTrack property="Alpha" duration="1" ease="Linear"/>
                <FlagTrack flag="Wide" property="ScaleX" off="1" on="2"/>
              </FlagAnimator>
            </Node>
            """);
        var (animator, group) = (node.Require<FlagAnimator>(), node.Require<Group>());
        Assert.Equal((0, false, 2), (group.Alpha, group.BlocksInput, node.Scale.X));
        animator.SetFlag("IsShow", true);
        _scene.Seconds(0.5);
        Assert.True(group.BlocksInput);
        animator.SetFlag("IsShow", false);
        _scene.Seconds(0.25);
        Assert.Equal(0.25, group.Alpha, 0.001);
        Assert.False(group.BlocksInput);

        animator.Enabled = false;
        // A disabled animator stores the flag but moves nothing, so Alpha stays at 0.25 until
        // enabling it sets the end values without a transition.
        animator.SetFlag("IsShow", true);
        _scene.Seconds(1);
        Assert.Equal(0.25, group.Alpha, 0.001);
        animator.Enabled = true;
        Assert.Equal((1, 2), (group.Alpha, node.Scale.X));
    }
}
