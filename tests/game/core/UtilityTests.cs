/*
 * Checks four small helpers without starting a game: option bits, the node tree, the state machine
 * and the approximate mathematics. Each test builds its own objects and shares none with the
 * others, so their order does not matter. The sampled mathematics is compared within a tolerance,
 * set separately for each function.
 */
namespace Amberlane.Game.Tests;

public sealed class UtilityTests
{
    [Fact]
    public void Option_bits_begin_at_two()
    {
        // Index n gives 1 << (n + 1), so 0 gives 2 and 29 gives 1 << 30. Index 30 would reach the
        // sign bit and is refused, as -1 is.
        Assert.Equal((2, 1 << 30), (Extensions.GetIntegerOptionType(0), Extensions.GetIntegerOptionType(29)));
        Assert.All([-1, 30], index => Assert.Throws<ArgumentOutOfRangeException>(() => Extensions.GetIntegerOptionType(index)));
        // 12 is 1100 in binary, so its lowest set bit is 4. Zero has no bit, and int.MinValue has
        // only the sign bit; both give -1.
        Assert.Equal([4, -1, -1], new[] { 12, 0, int.MinValue }.Select(Extensions.GetFirstMaskedValue));
    }

    [Fact]
    public void A_tree_keeps_its_order_and_refuses_cycles()
    {
        var root = new Node<string>("r");
        var b = root.Add("b");
        var leaf = b.AddFirstChild("leaf");
        // AddFirstSibling returns the new node, so "cousin" hangs under "a", at the same depth as
        // "leaf".
        b.AddFirstSibling("a").Add("cousin");
        b.AddLastSibling("c");

        Assert.Equal("r a cousin b leaf c", string.Join(' ', leaf.All));
        Assert.Equal(("b r", "cousin"), (string.Join(' ', leaf.Ancestors), string.Join(' ', leaf.SameLevel)));
        Assert.All([root, b], node => Assert.Throws<ArgumentException>(() => leaf.Add(node)));
        Assert.Throws<ArgumentException>(() => root.Add("d", 3));
        Assert.Throws<InvalidOperationException>(root.Disconnect);
        b.Disconnect();
        Assert.Equal(["a", "c"], root.AsEnumerable());
    }

    [Fact]
    public void A_machine_leaves_passes_and_enters_unless_it_is_locked_or_has_no_way()
    {
        var trace = "";
        var table = new Dictionary<(string, char), string> { [("shut", 'o')] = "open" };
        var door = new FiniteStateMachine<string, char>(table, "shut");
        // The callbacks are registered in the reverse of the order in which they run, so the trace
        // shows the machine's order. The state changes between leaving and passing.
        door.RegisterOnStateEnterCallback("open", () => trace += "enter")
            .RegisterTransitionCallback("shut", 'o', () => trace += $"pass({door.CurrentState}) ")
            .RegisterOnStateLeaveCallback("shut", () => trace += $"leave({door.CurrentState}) ");

        door.Lock();
        Assert.Equal("shut", door.MoveNext('o'));
        door.Unlock();
        Assert.Equal(("shut", "open"), (door.MoveNext('x'), door.MoveNext('o')));
        Assert.Equal("leave(shut) pass(open) enter", trace);
    }

    [Fact]
    public void Fast_mathematics_stays_close_in_every_quadrant()
    {
        // The angles stay between -π and π, where Atan2 can give the same angle back.
        for (var angle = -3.1f; angle < 3.1f; angle += 0.037f)
        {
            var (sin, cos) = MathF.SinCos(angle);
            Assert.Equal(sin, FastMath.Sin(angle), 0.001f);
            Assert.Equal(cos, FastMath.CosDeg(float.RadiansToDegrees(angle)), 0.001f);
            Assert.Equal(angle, FastMath.Atan2(sin * 9, cos * 9), 0.005f);
            Assert.Equal(1, FastMath.Sqrt(MathF.Exp(2 * angle)) / MathF.Exp(angle), 0.002f);
            Assert.Equal(1, FastMath.SqrtRough(MathF.Exp(2 * angle)) / MathF.Exp(angle), 0.061f);
        }

        Assert.Equal([0, 1, 0, -1], new[] { 0f, 90, 180, 270 }.Select(FastMath.SinDeg));
    }
}
