/*
 * Moves the background and covers it. Pans to an anchor move one container and leans towards a
 * speaker move another, so neither stops the other's tween. SetVisibleLocationImage covers the
 * picture when given false and uncovers it when given true, by means that depend on the command's
 * type.
 */
namespace Amberlane.Game;

public sealed partial class SetLocationCmd
{
    private const float AnchorShift = 850;
    private const float PanSeconds = 1.8f;
    private const float SpeechShift = 50;
    private const float SpeechShiftSeconds = 0.3f;

    [Bound] private Graphic _maskImage = null!;
    [Bound] private Graphic _flashImage = null!;
    [Bound] private Graphic? _fadeImage;
    [Bound] private Node _imageMoveContainer = null!;
    [Bound] private Node _offsetContainer = null!;

    /// <summary>Leans the background towards a speaker; a line in the middle leaves it where it is.</summary>
    public void SetOffset(Enums.SayDialogAnchor anchor)
    {
        float? x = anchor switch
        {
            Enums.SayDialogAnchor.Left => SpeechShift,
            Enums.SayDialogAnchor.Right => -SpeechShift,
            Enums.SayDialogAnchor.Middle => null,
            _ => throw new ArgumentOutOfRangeException(nameof(anchor), anchor, null),
        };
        if (x != null)
        {
            _offsetContainer.StopTweens();
            _offsetContainer.MoveXTo(x.Value, SpeechShiftSeconds).With(Ease.Linear);
        }
    }

    private IEnumerator MoveToAnchor(string? to, bool immediate)
    {
        if (LocationAnchors.Side(to) is { } side)
        {
            var x = side * AnchorShift;
            // Side 0 is ruled out because a container at 0 also equals -0 and would pass for one
            // at the opposite side.
            var crossesAll = side != 0 && _imageMoveContainer.X == -x;
            // Keeps the speed of a pan even: from 0 to 850 takes 1.8 seconds, from -850 to 850
            // takes 3.6.
            var seconds = (immediate ? 0 : PanSeconds) + (crossesAll ? PanSeconds : 0);
            yield return _imageMoveContainer.MoveXTo(x, seconds).With(Ease.Linear);
        }
    }

    private IEnumerator SetVisibleLocationImage(bool show)
    {
        if (_data is null or { Type: Enums.SetLocationCmdType.Move or Enums.SetLocationCmdType.Look })
        {
            yield break;
        }

        _maskImage.FinishTweens();
        _flashImage.FinishTweens();
        // A cover left by an earlier command is cleared unless this type animates it itself. For a
        // Replace this is all that happens.
        if (Type != Enums.SetLocationCmdType.Set)
        {
            _maskImage.Alpha = 0;
        }

        if (Type != Enums.SetLocationCmdType.Flash)
        {
            _flashImage.Alpha = 0;
        }

        switch (Type)
        {
            case Enums.SetLocationCmdType.Set:
                yield return _maskImage.FadeTo(show ? 0 : 1, FadeDuration);
                break;
            case Enums.SetLocationCmdType.Flash:
                yield return _flashImage.FadeTo(show ? 0 : 1, show ? FadeDuration : 0);
                break;
            // The tint is the same for either value of show: -0.5 gives half-opaque black, and 0
            // clears it. Other types leave it alone, so it outlasts their commands.
            case Enums.SetLocationCmdType.Fade:
                _fadeImage!.FinishTweens();
                var tint = _data.FadeVal > 0 ? Color.White : Color.Black;
                yield return _fadeImage!.ColorTo(tint.WithAlpha(Math.Abs(_data.FadeVal)), _data.FadeDur);
                break;
        }
    }

    private Graphic CreateTint()
    {
        // The copy sits next after the mask under the same parent and starts transparent, so it is
        // unseen until the first Fade.
        var tint = _maskImage.Copy(_maskImage.Node.Parent);
        (tint.Node.Name, tint.Node.Index, tint.Color) = ("fadeImage", _maskImage.Node.Index + 1, Color.Black.WithAlpha(0));
        return tint;
    }
}
