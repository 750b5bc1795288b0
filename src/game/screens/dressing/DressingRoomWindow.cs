/*
 * Opens and closes the dressing room together with the preset tweens under its node. Initialize
 * must run first, since both animations use the group that it builds.
 */
namespace Amberlane.Game;

/// <summary>The window around <see cref="UIDressingRoom"/>.</summary>
public sealed class DressingRoomWindow : UIBase
{
    [Bound] private UIDressingRoom _dressingRoom = null!;

    private PresetGroup _tweens = null!;

    public override void Initialize() => _tweens = new(Node.FindAll<PresetAnimation>());

    /// <param name="data">Whether swipes are detected.</param>
    public override void SetData(object? data)
    {
        if (data is bool detect)
        {
            _dressingRoom.IsDetectSwipes = detect;
        }
    }

    protected override IEnumerator DoShowAnimation()
    {
        _tweens.Restart();
        Node.Active = true;
        _dressingRoom.Show();
        _tweens.Play();
        yield return Wait.Seconds(_tweens.MaxTweenDuration);
    }

    protected override IEnumerator DoHideAnimation()
    {
        _dressingRoom.Hide();
        _tweens.SmoothRewind();
        // The node stays active for the longest tween, so that the rewind can be seen to its end.
        yield return Wait.Seconds(_tweens.MaxTweenDuration);
        Node.Active = false;
    }
}
