namespace Amberlane.Game;

/// <summary>An answer: its text and, as the command asks, a price, a reputation gate or the icon of its reward.</summary>
public sealed partial class UIOptionButton : Component
{
    [Inject] private BankManager _bankManager = null!;

    [Bound] public Node OptionGO = null!;
    [Bound] public Label OptionText = null!;
    [Bound] public Button OptionButton = null!;
    [Bound] public Node OptionReputationGO = null!;
    [Bound] public Image OptionReputationImage = null!;

    [Bound] private Node[] _transformsToRebuild = [];
    [Bound] private ImageEffect? _uiGrayScale;

    private bool _rebuildLayout;

    public event Action? onClick;

    private List<Shape> Images => field ??= OptionGO.FindAll<Shape>();

    public void SetText(string? text)
    {
        SetActive(true);
        OptionText.Text = text ?? "";
    }

    public void SetActive(bool active) => OptionGO.Active = active;

    /// <summary>While it is off, clicks are ignored and the look stays as it is.</summary>
    public void EnableButton(bool enabled) => OptionButton.Enabled = enabled;

    /// <summary>Shows the icon of what the answer gives, or none.</summary>
    public void SetReputation(Sprite? icon)
    {
        OptionReputationGO.Active = icon != null;
        OptionReputationImage.Sprite = icon;
    }

    public IEnumerator SetupGreyScale(bool enable) => GreyScale.Apply(Images, _uiGrayScale, enable);

    public void FadeImages(float endAlpha, float duration) => Images.ForEach(image => image.FadeTo(endAlpha, duration));

    public void RebuildTransforms() => Array.ForEach(_transformsToRebuild, node => node.ArrangeNow());

    protected override void OnCreated() => OptionButton.Clicked += () => onClick?.Invoke();

    protected override void OnEnabled()
    {
        _rebuildLayout = true;
        _bankManager.OnVIPStatusUpdate += RedrawPrice;

        // The status may have changed while the answer was being prepared out of sight.
        RedrawPrice();
    }

    protected override void OnDisabled() => _bankManager.OnVIPStatusUpdate -= RedrawPrice;

    protected override void OnLateFrame()
    {
        if (_rebuildLayout)
        {
            _rebuildLayout = false;
            RebuildTransforms();
        }
    }
}
