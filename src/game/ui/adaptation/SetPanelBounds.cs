/*
 * Moves a panel's anchors when the safe area is smaller than the screen. OnStarted calls
 * ForceApplySafeArea if the area differs from the one last applied. Depending on _adaptDelta, the
 * anchors are shifted by a fixed step or set to the area's own edges. The finding is kept in the
 * runtime's Findings, which the static HasSafeArea reads.
 */
namespace Amberlane.Game;

/// <summary>Keeps a panel clear of a notch or of rounded corners.</summary>
public sealed class SetPanelBounds : Component
{
    [Bound] private Node _panel = null!;
    [Bound] private bool _adaptDelta = true;
    [Bound] private float _delta = 0.03f;
    [Bound] private bool _adaptAnchorMinNeg;
    [Bound] private bool _adaptAnchorMinPos;
    [Bound] private bool _adaptAnchorMaxNeg;
    [Bound] private bool _adaptAnchorMaxPos;
    [Bound] private bool _adaptAnchorMin;
    [Bound] private bool _adaptAnchorMax;

    private Rect _lastSafeArea;

    /// <summary>Whether some panel has met a safe area smaller than the screen.</summary>
    public static bool HasSafeArea => Runtime.Current.Own<Findings>().HasSafeArea;

    /// <summary>A panel that adapts by a delta is shifted again by every call.</summary>
    public void ForceApplySafeArea()
    {
        _lastSafeArea = Screen.SafeArea;
        // Edges as fractions of the screen: on 1000 by 2000, an area at (0, 100) sized 1000 by
        // 1800 gives min (0, 0.05) and max (1, 0.95).
        var min = new Vector2(_lastSafeArea.X, _lastSafeArea.Y) / Screen.Size;
        var max = min + (new Vector2(_lastSafeArea.Width, _lastSafeArea.Height) / Screen.Size);
        // The tolerance absorbs rounding in the divisions. An area that fills the screen changes
        // neither the panel nor the flag.
        if (min.LengthSquared() < 1e-10f && Vector2.DistanceSquared(max, Vector2.One) < 1e-10f)
        {
            return;
        }

        GameLogger.Log("HandleSafeArea for panel: " + _panel.Name);
        Runtime.Current.Own<Findings>().HasSafeArea = true;
        if (_adaptDelta)
        {
            _panel.AnchorMin += Shift(_adaptAnchorMinNeg, _adaptAnchorMinPos);
            _panel.AnchorMax += Shift(_adaptAnchorMaxNeg, _adaptAnchorMaxPos);
        }
        else
        {
            // Absolute values, so repeated calls with the same area give the same anchors.
            _panel.AnchorMin = _adaptAnchorMin ? min : _panel.AnchorMin;
            _panel.AnchorMax = _adaptAnchorMax ? max : _panel.AnchorMax;
        }
    }

    protected override void OnStarted()
    {
        if (Screen.SafeArea != _lastSafeArea)
        {
            ForceApplySafeArea();
        }
    }

    /// <summary>
    /// Vertical only, and independent of the notch's size; with both flags set the steps cancel
    /// out.
    /// </summary>
    private Vector2 Shift(bool down, bool up) => new(0, (up ? _delta : 0) - (down ? _delta : 0));

    private sealed class Findings
    {
        public bool HasSafeArea;
    }
}
