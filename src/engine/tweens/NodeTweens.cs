namespace Amberlane.Engine;

/// <summary>The tweens of a node's place, size, scale and turn.</summary>
public static class NodeTweens
{
    /// <summary>Moves the anchored position.</summary>
    public static Tween<Vector2> MoveTo(this Node node, Vector2 position, float seconds) =>
        Tween.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, position, seconds, node);

    public static Tween<float> MoveXTo(this Node node, float x, float seconds) =>
        Tween.To(() => node.X, value => node.X = value, x, seconds, node);

    public static Tween<float> MoveYTo(this Node node, float y, float seconds) =>
        Tween.To(() => node.Y, value => node.Y = value, y, seconds, node);

    public static Tween<Vector2> MoveLocalTo(this Node node, Vector2 position, float seconds) =>
        Tween.To(() => node.LocalPosition, value => node.LocalPosition = value, position, seconds, node);

    public static Tween<float> MoveLocalXTo(this Node node, float x, float seconds) =>
        Tween.To(() => node.LocalPosition.X, value => node.LocalPosition = node.LocalPosition.WithX(value), x, seconds, node);

    public static Tween<float> MoveLocalYTo(this Node node, float y, float seconds) =>
        Tween.To(() => node.LocalPosition.Y, value => node.LocalPosition = node.LocalPosition.WithY(value), y, seconds, node);

    public static Tween<Vector2> MoveWorldTo(this Node node, Vector2 position, float seconds) =>
        Tween.To(() => node.WorldPosition, value => node.WorldPosition = value, position, seconds, node);

    public static Tween<float> MoveWorldXTo(this Node node, float x, float seconds) =>
        Tween.To(() => node.WorldPosition.X, value => node.WorldPosition = node.WorldPosition.WithX(value), x, seconds, node);

    public static Tween<float> MoveWorldYTo(this Node node, float y, float seconds) =>
        Tween.To(() => node.WorldPosition.Y, value => node.WorldPosition = node.WorldPosition.WithY(value), y, seconds, node);

    /// <summary>Changes the size delta, which is the size of a node whose anchors meet.</summary>
    public static Tween<Vector2> ResizeTo(this Node node, Vector2 sizeDelta, float seconds) =>
        Tween.To(() => node.SizeDelta, value => node.SizeDelta = value, sizeDelta, seconds, node);

    public static Tween<Vector2> ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static Tween<Vector2> ScaleTo(this Node node, Vector2 scale, float seconds) =>
        Tween.To(() => node.Scale, value => node.Scale = value, scale, seconds, node);

    public static Tween<float> ScaleXTo(this Node node, float x, float seconds) =>
        Tween.To(() => node.Scale.X, value => node.Scale = node.Scale.WithX(value), x, seconds, node);

    public static Tween<float> ScaleYTo(this Node node, float y, float seconds) =>
        Tween.To(() => node.Scale.Y, value => node.Scale = node.Scale.WithY(value), y, seconds, node);

    /// <summary>Turns through every degree between the two angles: 360 is a full turn.</summary>
    public static Tween<float> RotateTo(this Node node, float angle, float seconds) =>
        Tween.To(() => node.Angle, value => node.Angle = value, angle, seconds, node);

    public static Tween<Vector3> RotateTo(this Node node, Vector3 rotation, float seconds) =>
        Tween.To(() => node.Rotation, value => node.Rotation = value, rotation, seconds, node);

    /// <summary>Jolts the scale to and fro, less each time, and ends where it began.</summary>
    /// <param name="vibrato">Jolts a second.</param>
    /// <param name="randomness">By how many degrees a jolt may stray from the opposite of the one before.</param>
    public static Tween ShakeScale(this Node node, float seconds, float strength, int vibrato = 10, float randomness = 90)
    {
        var jolts = new Vector2[Math.Max(2, (int)(vibrato * seconds)) + 1];
        var degrees = Dice.Range(0f, 360);
        for (var i = 1; i < jolts.Length - 1; i++)
        {
            degrees += 180 + Dice.Range(-randomness, randomness);
            var (sin, cos) = float.SinCosPi(degrees / 180);
            jolts[i] = new Vector2(cos, sin) * strength * (1 - ((i - 1f) / (jolts.Length - 1)));
        }

        return new Tween<Vector2>(node, () => node.Scale, value => node.Scale = value, default, seconds, (rest, _, progress) =>
        {
            var place = progress * (jolts.Length - 1);
            var i = Math.Clamp((int)place, 0, jolts.Length - 2);
            return rest + Vector2.Lerp(jolts[i], jolts[i + 1], place - i);
        });
    }

    /// <summary>Stops the node's own playing tweens and the sequences it owns; its components' are left alone.</summary>
    public static void StopTweens(this Node node) => TweenScheduler.Current.Playing(node).ForEach(static tween => tween.Stop());

    /// <summary>Brings the tweens that <see cref="StopTweens"/> would stop to their end at once.</summary>
    public static void FinishTweens(this Node node) =>
        TweenScheduler.Current.Playing(node).ForEach(static tween => tween.Finish());
}
