/*
 * Draws one story object as a clickable chip, either a character's figure or an item's icon, over
 * a background chosen by emotion. Setup picks the kind and may adjust the emotion before the
 * background is looked up. Clicks are passed on through onClick.
 */
namespace Amberlane.Game;

/// <summary>The chip of the item menus: a character or an item over the background of an emotion.</summary>
public sealed class UICharItemView : Component
{
    private const string Smile = "smile";

    [Bound] private Button _button = null!;
    [Bound] private Image _itemIcon = null!;
    [Bound] private CharacterView _characterView = null!;
    [Bound] private Image _itemBackground = null!;
    [Bound] private EmotionSprites _emotionsSprites = null!;
    [Bound] private ImageEffect? _uiGrayScale;

    public event Action? onClick;

    private List<Shape> CharItemViewImages => field ??= Node.FindAll<Shape>();

    public void Setup(string? type, string? id, string? emotion, string curBookId)
    {
        // Both nodes are set on each call, so a reused chip drops its earlier kind; an unknown
        // type hides both.
        _characterView.Node.Active = type == "character";
        _itemIcon.Node.Active = type == "item";
        switch (type)
        {
            case "character":
                // A character given "paid" gets the smile for both figure and background.
                emotion = emotion == "paid" ? Smile : emotion;
                _characterView.SetData(id ?? "", emotion ?? CharacterView.Neutral, true);
                break;
            case "item":
                // A neutral item gets the smile background, but a null emotion is not replaced and
                // falls to the neutral one.
                emotion = emotion == CharacterView.Neutral ? Smile : emotion;
                _itemIcon.Sprite = ConfigManager.BookConfigData[curBookId].FindItem(id)?.Icon;
                break;
            default:
                GameLogger.Log($"Unknown type object {type}!");
                break;
        }

        _itemBackground.Sprite = _emotionsSprites.Get(emotion);
    }

    /// <summary>
    /// Only "Left" passes false; null counts like any other value and passes true.
    /// </summary>
    public void SetCharacterTurn(string? turn) => _characterView.SetTurn(turn != "Left");

    public void EnableButton(bool enabled) => _button.Interactable = enabled;

    public IEnumerator SetupGreyScale(bool enable) => GreyScale.Apply(CharItemViewImages, _uiGrayScale, enable);

    protected override void OnCreated() => _button.Clicked += () => onClick?.Invoke();
}
