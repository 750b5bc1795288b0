namespace Amberlane.Game;

/// <summary>A notice of the start-up screen. Its texts are built in, because it comes before any term table.</summary>
public abstract class ServicePanel : Component
{
    private const string ShowFlag = "IsShow";

    [Inject] protected EventManager _eventManager = null!;

    [Bound] private FlagAnimator _animator = null!;
    [Bound] private Node _content = null!;
    [Bound] private Label _header = null!;
    [Bound] private Label _description = null!;

    public bool IsShown => _animator.GetFlag(ShowFlag);

    protected static string InLanguage(string english, string russian) => Terms.Current.LanguageCode == "ru" ? russian : english;

    protected void SetShown(bool shown)
    {
        _content.Active |= shown;
        _animator.SetFlag(ShowFlag, shown);
    }

    protected void SetTexts(string header, string description) => (_header.Text, _description.Text) = (header, description);
}
