/*
 * Tweens come in through Enlist when they start to run; Step moves on those still playing, then
 * drops the rest.
 */
namespace Amberlane.Engine;

/// <summary>Steps a game's playing tweens in the order in which they started, so that the latest has the last word.</summary>
internal sealed class TweenScheduler : IFrameWork
{
    private readonly List<Tween> _tweens = [];

    public static TweenScheduler Current => Runtime.Current.Own<TweenScheduler>();

    public FramePhase Phase => FramePhase.Animation;

    public void Enlist(Tween tween)
    {
        if (!tween.IsEnlisted)
        {
            tween.IsEnlisted = true;
            _tweens.Add(tween);
        }
    }

    public List<Tween> Playing(object target) => _tweens.FindAll(tween => tween.IsPlaying && tween.Target == target);

    public void Step()
    {
        // The count is taken first, so a tween enlisted by a callback waits for the next step.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            Step(_tweens[i]);
        }

        // The test also writes IsEnlisted, so that a dropped tween can enlist again, then at the
        // list's end.
        _tweens.RemoveAll(static tween => !(tween.IsEnlisted = tween.IsPlaying));
    }

    private static void Step(Tween tween)
    {
        try
        {
            if (tween.IsPlaying)
            {
                tween.Step();
            }
        }
        catch (Exception error)
        {
            // Once stopped, it leaves the list instead of throwing again every frame.
            tween.Stop();
            Log.Exception(error);
        }
    }
}
