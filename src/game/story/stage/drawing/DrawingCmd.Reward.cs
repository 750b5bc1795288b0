/*
 * Rates the drawn picture and celebrates it, then sends it to the gallery. GiveReward is queued
 * behind the reveal: it takes the tier from the lottery's chances, fades in the matching medal
 * with its particles and message, and hands over to WaitForTap. That method waits on _continue,
 * which the button's handler sets. Afterwards a bubble with the medal's sprite flies to the
 * gallery while the congratulations fade out.
 */
namespace Amberlane.Game;

public sealed partial class DrawingCmd
{
    private const float CongratsFadeSeconds = 1;
    private const float CongratsSeconds = 2;
    private const float PromptFadeSeconds = 0.5f;
    private const float PulseScale = 0.8f;
    private const float PulseSeconds = 0.4f;
    private const float BubbleWidth = 120;
    private const float FlightSeconds = 1;

    [Bound] private Group _congratsContainer = null!;

    /// <summary>In the order of <see cref="DrawingTier"/>, each in a parent of its own.</summary>
    [Bound] private Image[] _congratImages = null!;
    [Bound] private ParticleEffect _bronzeParticles = null!;
    [Bound] private ParticleEffect _silverParticles = null!;
    [Bound] private ParticleEffect _goldParticles = null!;
    [Bound] private Node _clickToContinueContainer = null!;
    [Bound] private Button _clickToContinueButton = null!;
    [Bound] private Image _clickImage = null!;
    [Bound] private Label _continuePressText = null!;

    private bool _continue;

    /// <summary>Gold when nothing is rarer, bronze when something is and nothing is commoner.</summary>
    public static DrawingTier TierOf(string drawingId, IReadOnlyDictionary<string, float> chances)
    {
        // With chances of 10, 30 and 60, the first is gold, the second silver and the third
        // bronze. If all are equal the result is gold, since nothing is rarer. An id missing from
        // the table counts as 0.
        var chance = chances.GetValueOrDefault(drawingId);
        return !chances.Values.Any(other => other < chance) ? DrawingTier.Gold
            : chances.Values.Any(other => other > chance) ? DrawingTier.Silver
            : DrawingTier.Bronze;
    }

    private static Tween FadeGently(Graphic graphic, float alpha) =>
        graphic.FadeTo(alpha, PromptFadeSeconds).With(Ease.InOutSine);

    private static string WithLineBreaks(string text) => StringUtils.Replace(text, [KeyValuePair.Create("LINE_BREAK", "\n")]);

    private IEnumerator GiveReward()
    {
        (_clickToContinueButton.Enabled, _continue) = (false, false);
        var tier = TierOf(_curLocationId, _curCmdData?.Items ?? []);
        var (particles, text) = tier switch
        {
            DrawingTier.Gold => (_goldParticles, Translate("gold")),
            DrawingTier.Silver => (_silverParticles, WithLineBreaks(Translate("silver"))),
            _ => (_bronzeParticles, WithLineBreaks(Translate("bronze"))),
        };
        if (tier == DrawingTier.Gold)
        {
            RetireTryAgain();
        }

        // The tier's number is the index, so the array needs an entry for each: bronze 0, silver
        // 1, gold 2.
        var medal = _congratImages[(int)tier];
        // The parents are switched, not the images, so whatever else lies in a medal's parent
        // comes and goes with it.
        Array.ForEach(_congratImages, image => image.Node.Parent!.Active = image == medal);
        _congratsContainer.Node.Active = true;
        yield return _congratsContainer.FadeTo(1, CongratsFadeSeconds);

        // An earlier reward of the same tier ended by fading this medal to 0.
        medal.Alpha = 1;
        particles.Play();
        _eventManager.HandleShowLineInfoPopUp(text, autoHide: true);
        yield return Wait.Seconds(CongratsSeconds);
        yield return WaitForTap();

        // This half-second fade is not waited for. It ends within the one-second fade of the
        // container, before the container is switched off.
        FadeGently(medal, 0);
        particles.Stop();
        DoRewardAnimation(null, medal.Node, medal.Sprite, BookHelper.Instance.ArtGalleryRect);
        yield return _congratsContainer.FadeTo(0, CongratsFadeSeconds);
        _clickToContinueContainer.Active = _congratsContainer.Node.Active = false;
    }

    private IEnumerator WaitForTap()
    {
        _clickToContinueContainer.Active = true;
        _continuePressText.Text = Translate("continuePress");
        yield return FadeGently(_continuePressText, 1);
        yield return FadeGently(_clickImage, 1);

        // An earlier pulse may have been stopped halfway, which would leave the image at a smaller
        // scale.
        _clickImage.Node.Scale = Vector2.One;
        var pulse = _clickImage.Node.ScaleTo(PulseScale, PulseSeconds).With(Ease.InOutSine).Yoyo();
        // The button works only once the prompt is fully visible, so taps during the celebration
        // do not dismiss it unread.
        _clickToContinueButton.Enabled = true;
        yield return Wait.Until(() => _continue);

        FadeGently(_clickImage, 0);
        yield return FadeGently(_continuePressText, 0);
        pulse.Stop();
    }

    private void ContinueCongratulations() => _continue = true;

    private void DoRewardAnimation(Action? callback, Node rewardItem, Sprite? sprite, Node flyTo)
    {
        var bubble = _settings.UIInfoBubblePrefab.Instantiate<UIInfoBubble>(flyTo);
        // The bubble is a child of its destination, so it is placed by world position to start
        // over the medal.
        bubble.Node.WorldPosition = rewardItem.WorldPosition;
        bubble.Node.MoveToBack();
        bubble.SetData(sprite, "");
        // The bubble starts as wide as the medal: a medal 300 wide gives 300 / 120 = 2.5. It then
        // shrinks to 0.5 on its way.
        bubble.Node.Scale = new Vector2(rewardItem.Width / BubbleWidth);
        bubble.Node.ScaleTo(0.5f, FlightSeconds);
        bubble.Show(callback, true, flyTo);
    }
}
