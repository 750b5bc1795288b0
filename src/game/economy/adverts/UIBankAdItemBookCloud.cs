/*
 * Checks the availability of the crystal video every second and fades the cloud to match. The
 * container is activated before the fade in but deactivated only after the fade out, so that both
 * can be seen.
 */
namespace Amberlane.Game;

/// <summary>A hint that fades in while the shop's crystal video can be watched.</summary>
public sealed class UIBankAdItemBookCloud : SecondTicker
{
    private const float FadeSeconds = 0.5f;

    [Bound] private Group? _canvasGroup;
    [Bound] private Node? _cloudContainer;

    protected override void HandleSecondTick()
    {
        if (_canvasGroup == null || _cloudContainer == null)
        {
            return;
        }

        if (UIBank.IsCryRewardedAdAvailable)
        {
            _cloudContainer.Active = true;
            _canvasGroup.FadeTo(1, FadeSeconds);
        }
        else
        {
            _canvasGroup.FadeTo(0, FadeSeconds).Then(() => _cloudContainer.Active = false);
        }
    }
}
