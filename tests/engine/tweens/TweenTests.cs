/*
 * Checks tweens and sequences by the values they leave on a node and the callbacks they run. A
 * test starts its motion, steps the scene's time by seconds or frames, and compares position,
 * scale or alpha with a value worked out from the ease. Callbacks made by Note write their names
 * to _calls, so order and repeats show up in one list. The last tests check ease functions and
 * curve parsing without a node.
 */
namespace Amberlane.Engine.Tests;

public sealed class TweenTests : IDisposable
{
    private readonly TestScene _scene = new();
    private readonly List<string> _calls = [];
    private readonly Node _node;

    public TweenTests() => _node = new Node("box", _scene.Root);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void StartsFromTheValueAfterItsDelayEasesOutAndEndsOnTime()
    {
        var tween = _node.MoveXTo(200, 1).Delay(0.5f).Then(Note("end"));
        _scene.Seconds(0.25);
        // X changes during the delay, so the tween must read its start when the delay ends. Half a
        // second into the motion the default ease gives 0.75: 100 + 0.75 * 100 = 175.
        _node.X = 100;
        _scene.Seconds(0.75);
        Assert.Equal(175, _node.X, 0.01);
        _scene.Frames(29);
        Assert.False(tween.IsDone);
        _scene.Frames();
        Assert.Equal((200, true), (_node.X, tween.IsDone));
        _scene.Frames(5);
        Assert.Equal(["end"], _calls);
    }

    [Fact]
    public void OneOfNoLengthEndsOnTheNextUpdate()
    {
        _node.MoveXTo(5, 0).Then(Note("end"));
        Assert.Empty(_calls);
        _scene.Frames();
        Assert.Equal(5, _node.X);
        Assert.Equal(["end"], _calls);
    }

    [Theory]
    [InlineData(false, 3, 25, 100)]
    [InlineData(true, 3, 75, 100)]
    [InlineData(true, 4, 75, 0)]
    public void Loops(bool yoyo, int passes, float inSecondPass, float atEnd)
    {
        // At 1.25 seconds the second pass is a quarter done: a loop starts again from 0 and gives
        // 25, a yoyo comes back from 100 and gives 75. An even number of yoyo passes ends at the
        // start value.
        var tween = _node.MoveXTo(100, 1).With(Ease.Linear);
        _ = yoyo ? tween.Yoyo(passes) : tween.Loop(passes);
        _scene.Seconds(1.25);
        Assert.Equal(inSecondPass, _node.X, 0.01);
        _scene.Seconds(passes - 1.25);
        Assert.Equal((atEnd, true), (_node.X, tween.IsDone));
    }

    [Fact]
    public void StoppingAndFinishingByTargetReachThatTargetOnly()
    {
        var group = _node.Add<Group>();
        _node.MoveXTo(100, 1).Then(Note("moved"));
        group.FadeTo(0, 1).Then(Note("faded"));
        _scene.Seconds(0.5);
        // The Group sits on the same node but is a target of its own, so stopping the node's
        // tweens leaves the fade for FinishTweens, which sets the end value and runs its callback.
        _node.StopTweens();
        group.FinishTweens();
        Assert.Equal(0, group.Alpha);
        _scene.Seconds(1);
        Assert.Equal(75, _node.X, 0.01);
        Assert.Equal(["faded"], _calls);
    }

    [Fact]
    public void ADestroyedTargetEndsItsTweensSilentlyAndAFaultEndsOnlyItsOwn()
    {
        _scene.ExpectError("broken");
        Tween[] doomed =
        [
            _node.MoveXTo(100, 1).Then(Note("moved")),
            new Sequence().Append(_node.ScaleTo(2, 1)).Wait(1).Loop(),
            new Sequence(_node).Call(1, Note("owned")),
            Tween.Drive(_ => throw new InvalidOperationException("broken"), 1),
        ];
        // This sequence has no owner: it loses the inner tween and that tween's callback with the
        // node, but still reaches its own call.
        new Sequence().Append(_node.MoveYTo(1, 1).Then(Note("inner"))).Call(Note("outer"));
        _scene.Frames();
        _node.Destroy();
        _scene.Frames();
        Assert.All(doomed, tween => Assert.True(tween.IsDone));
        _scene.Seconds(2);
        Assert.Equal(["outer"], _calls);
        Assert.Equal(1, _scene.Logged("broken"));
    }

    [Fact]
    public void ASequenceHandsValuesOnAndPlaysAgainAfterItsEnd()
    {
        // Join starts together with the tween appended before it, at 1, and ends at 3; the wait
        // brings the length to 4. At 1.5 X is halfway from 100 to 300 and Y a quarter of the way
        // to 10.
        var sequence = new Sequence()
            .Append(_node.MoveXTo(100, 1).With(Ease.Linear))
            .Append(_node.MoveXTo(300, 1).With(Ease.Linear))
            .Join(_node.MoveYTo(10, 2).With(Ease.Linear))
            .Wait(1)
            .Call(Note("last"))
            .Call(0, Note("first"));
        Assert.Equal(4, sequence.Duration);
        for (var run = 0; run < 2; run++)
        {
            _scene.Seconds(1.5);
            Assert.Equal(200, _node.X, 0.01);
            Assert.Equal(2.5, _node.Y, 0.01);
            sequence.Pause();
            _scene.Seconds(1);
            sequence.Play();
            _scene.Seconds(2.4);
            Assert.False(sequence.IsDone);
            _scene.Seconds(0.1);
            sequence.Restart();
            Assert.Equal(Vector2.Zero, _node.AnchoredPosition);
        }

        Assert.Equal(["first", "last", "first", "last"], _calls);
    }

    [Fact]
    public void ALoopLosesNoCallWhenOneFrameSpansSeveralPasses()
    {
        new Sequence().Call(Note("a")).Wait(0.05f).Call(Note("b")).Loop(3);
        // A frame of 1/60 second now counts as about 0.133, more than two passes of 0.05, and the
        // second frame covers the rest of the 0.15.
        Time.Scale = 8;
        _scene.Frames(2);
        Assert.Equal("ababab", string.Concat(_calls));
    }

    [Fact]
    public void ACallThatStopsItsSequenceKeepsTheRestFromRunning()
    {
        var sequence = new Sequence();
        sequence.Call(sequence.Stop).Call(Note("late")).Then(Note("end"));
        _scene.Frames(2);
        Assert.Empty(_calls);
    }

    [Fact]
    public void ASmoothRewindSkipsTheDelayAndRepeatsNoCall()
    {
        var sequence = new Sequence().Append(_node.MoveXTo(100, 1).With(Ease.Linear).Then(Note("half")))
            .Append(_node.MoveXTo(300, 1).With(Ease.Linear)).Delay(5);
        sequence.Finish();
        sequence.SmoothRewind();
        _scene.Seconds(1.5);
        Assert.Equal(50, _node.X, 0.01);
        _scene.Seconds(0.5);
        Assert.Equal((0, true), (_node.X, sequence.IsDone));
        Assert.Equal(["half"], _calls);
    }

    [Fact]
    public void AShakeStaysWithinItsStrengthAndEndsAtRest()
    {
        _node.ShakeScale(0.5f, 0.1f, vibrato: 2).With(Ease.OutBack);
        var furthest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            _scene.Frames();
            furthest = Math.Max(furthest, Vector2.Distance(_node.Scale, Vector2.One));
        }

        Assert.InRange(furthest, 0.08, 0.101);
        Assert.Equal(Vector2.One, _node.Scale);
    }

    [Fact]
    public void EveryEaseIsContinuousAndEachOutEaseLeadsItsInEase()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.All(Enumerable.Range(0, 1000), i =>
                Assert.Equal(ease.Evaluate(i / 1000f), ease.Evaluate((i + 1) / 1000f), 0.05));
            // Sums how far the curve runs ahead of a straight line. A squared in-ease gives 16.17
            // - 24.5 = -8.33, a symmetric one cancels to 0, and rounding removes float noise.
            // "InOut" is tested before "In" because it begins with it.
            var lead = Enumerable.Range(1, 49).Sum(i => ease.Evaluate(i / 50f) - (i / 50f));
            var name = ease.ToString();
            var side = name.StartsWith("InOut") || ease == Ease.Linear ? 0 : name.StartsWith("In") ? -1 : 1;
            Assert.Equal(side, Math.Sign(Math.Round(lead, 2)));
        }
    }

    [Theory]
    [InlineData("0:0 1:1", 0.3f, 0.3f)]
    [InlineData("0:0 0.5:1.2 1:1", 0.5f, 1.2f)]
    [InlineData("0:0 1:1 2:1 3:0", 1.5f, 1)]
    [InlineData("1:4 2:6", 0, 4)]
    [InlineData("1:4 2:6", 9, 6)]
    [InlineData("inQuad", 0.5f, 0.25f)]
    [InlineData("", 0.4f, 0.4f)]
    public void ACurveGoesThroughItsKeys(string text, float time, float value) =>
        Assert.Equal(value, Curve.Parse(text).Evaluate(time), 1e-4);

    /// <summary>
    /// In turn: keys that go back in time, an unknown ease name, a key without a colon, and a value
    /// that is no number.
    /// </summary>
    [Theory]
    [InlineData("1:0 0:1")]
    [InlineData("Wobble")]
    [InlineData("3")]
    [InlineData("0:x")]
    public void AMalformedCurveIsRefused(string text) => Assert.Throws<FormatException>(() => Curve.Parse(text));

    private Action Note(string name) => () => _calls.Add(name);
}
