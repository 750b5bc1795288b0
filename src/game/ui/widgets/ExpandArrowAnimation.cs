/*
 * Builds one looping sequence of fades on creation, plays it while enabled and pauses it while
 * disabled. Each Step appends a fade of the first arrow and joins the other two to it, so all
 * three change together.
 */
namespace Amberlane.Game;

/// <summary>Runs a light along three arrows for as long as it is enabled.</summary>
public sealed class ExpandArrowAnimation : Component
{
    private const float StepSeconds = 0.3f;

    [Bound] private Graphic _arrow0 = null!;
    [Bound] private Graphic _arrow1 = null!;
    [Bound] private Graphic _arrow2 = null!;

    private Sequence _light = null!;

    protected override void OnCreated()
    {
        _light = new Sequence(this);
        Step(0.47f, 0.7f, 1);
        Step(1, 0.47f, 0.7f);
        Step(0.7f, 1, 0.47f);
        // Same targets as the first step: full brightness goes from the third arrow to the first,
        // the second and back to the third, which closes the round.
        Step(0.47f, 0.7f, 1);
        _light.Loop().Pause();
    }

    protected override void OnEnabled() => _light.Play();

    protected override void OnDisabled() => _light.Pause();

    private void Step(float first, float second, float third) => _light
        .Append(_arrow0.FadeTo(first, StepSeconds))
        .Join(_arrow1.FadeTo(second, StepSeconds))
        .Join(_arrow2.FadeTo(third, StepSeconds));
}
