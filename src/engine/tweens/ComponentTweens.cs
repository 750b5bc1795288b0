namespace Amberlane.Engine;

/// <summary>The tweens of opacity, colour and fill.</summary>
public static class ComponentTweens
{
    public static Tween<float> FadeTo(this Group group, float alpha, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds, group);

    public static Tween<float> FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Tween.To(() => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds, graphic);

    public static Tween<Color> ColorTo(this Graphic graphic, Color color, float seconds) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, color, seconds, graphic);

    public static Tween<float> FillTo(this Shape shape, float amount, float seconds) =>
        Tween.To(() => shape.FillAmount, value => shape.FillAmount = value, amount, seconds, shape);

    /// <summary>Stops the component's playing tweens and the sequences it owns.</summary>
    public static void StopTweens(this Component component) =>
        TweenScheduler.Current.Playing(component).ForEach(static tween => tween.Stop());

    /// <summary>Brings the tweens that <see cref="StopTweens"/> would stop to their end at once.</summary>
    public static void FinishTweens(this Component component) =>
        TweenScheduler.Current.Playing(component).ForEach(static tween => tween.Finish());
}
