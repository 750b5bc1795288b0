namespace Amberlane.Game;

/// <summary>Carries the buttons that the menu and the reading screen share to their places in each.</summary>
public sealed class SideButtonsDock : Component
{
    public const string ViewTag = "SharedButtons";

    [Inject] private EventManager _eventManager = null!;

    [Bound] private Node _body = null!;
    [Bound] private Node[] _buttons = [];
    [Bound] private Node[] _menuPlaces = [];
    [Bound] private Node[] _bookPlaces = [];

    protected override void OnBound() => _eventManager.OnSceneViewChanged += Follow;

    private void Follow(Enums.SceneViewType view)
    {
        var places = view == Enums.SceneViewType.MenuView ? _menuPlaces : _bookPlaces;
        foreach (var (button, place) in _buttons.Zip(places))
        {
            button.WorldPosition = place.WorldPosition;
        }

        // They read the configuration when they are first shown, and the first loading screen is still fetching it.
        _body.Active = view != Enums.SceneViewType.LoaderView;
    }
}
