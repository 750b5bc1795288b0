namespace Amberlane.Game;

/// <summary>Carries the buttons that the menu and the reading screen share to their places in each.</summary>
public sealed class SideButtonsDock : Component
{
    public const string ViewTag = "SharedButtons";

    private const string ReadingLayerTag = "SharedButtonsLayer";

    [Inject] private EventManager _eventManager = null!;

    [Bound] private Node _body = null!;
    [Bound] private Node[] _buttons = [];
    [Bound] private Node[] _menuPlaces = [];
    [Bound] private Node[] _bookPlaces = [];

    private Node? _home;

    protected override void OnBound() => _eventManager.OnSceneViewChanged += Follow;

    private void Follow(Enums.SceneViewType view)
    {
        // Inside the reading screen, so that its tutorial, its debug panel and its blocker cover them like its own buttons.
        _home ??= Node.Parent;
        Node.SetParent(view == Enums.SceneViewType.GameplayView ? Scene.Current.FindByTag(ReadingLayerTag) : _home);

        var places = view == Enums.SceneViewType.MenuView ? _menuPlaces : _bookPlaces;
        foreach (var (button, place) in _buttons.Zip(places))
        {
            button.WorldPosition = place.WorldPosition;
        }

        // They read the configuration when they are first shown, and the first loading screen is still fetching it.
        _body.Active = view != Enums.SceneViewType.LoaderView;
    }
}
