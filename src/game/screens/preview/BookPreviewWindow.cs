/*
 * Moves a curtain node so that the menu and the preview change places while it stands at 0.
 * Initialize finds the menu view that both animations switch, so it has to run before them.
 * SetData fills the preview and logs the opening, while the two routines only move and toggle
 * nodes.
 */
namespace Amberlane.Game;

/// <summary>The window through which a book is entered. A curtain rises over the menu and leaves the preview behind.</summary>
public sealed class BookPreviewWindow : UIBase
{
    private const float CurtainTravel = 6000;
    private const float CurtainSeconds = 0.5f;

    [Inject] private UIManager _uiManager = null!;
    [Inject] private AnalyticManager _analyticManager = null!;

    [Bound] private UIBookPreview _uiBookPreview = null!;
    [Bound] private Button _closeBtn = null!;
    [Bound] private Node[] _transformsToRebuild = [];
    [Bound] private Node _back = null!;
    [Bound] private Node _previewContainer = null!;
    [Bound] private Group _controls = null!;

    private Node _menuView = null!;

    public override void Initialize()
    {
        _menuView = Scene.Current.FindByTag(nameof(Enums.SceneViewType.MenuView))!;
        _closeBtn.Clicked += () =>
        {
            // Runs before the hide, as it may open the window that suggests other books.
            _uiBookPreview._on_close();
            _uiManager.Hide(UIType);
        };
    }

    public override void SetData(object? data)
    {
        // Null data becomes an empty book id.
        var bookId = data?.ToString() ?? "";
        _uiBookPreview.SetData(bookId);
        _analyticManager.LogEvent_WindowOpen("BookPreviewWindow", "menu", bookId);
    }

    public void RebuildTransforms() => Array.ForEach(_transformsToRebuild, node => node.ArrangeNow());

    protected override IEnumerator DoShowAnimation()
    {
        // A hide that is asked for while the curtain moves is dropped, which would leave the preview over the book.
        _controls.Interactable = false;
        _previewContainer.Active = false;
        Node.Active = true;
        // The curtain runs from -6000 through 0 to 6000, half a second each way, and hiding takes
        // the same path back.
        _back.LocalPosition = _back.LocalPosition.WithY(-CurtainTravel);
        yield return Wait.Seconds(0.01f);
        yield return MoveCurtain(0);
        _previewContainer.Active = true;
        _menuView.Active = false;
        // Arranged once the container is active and before the curtain moves away.
        RebuildTransforms();
        yield return MoveCurtain(CurtainTravel);
        _controls.Interactable = true;
    }

    protected override IEnumerator DoHideAnimation()
    {
        _controls.Interactable = false;
        yield return MoveCurtain(0);
        _previewContainer.Active = false;
        _menuView.Active = true;
        yield return MoveCurtain(-CurtainTravel);
        Node.Active = false;
        // Switched back on only after the window's node is off, so the preview does not reappear
        // behind the leaving curtain.
        _previewContainer.Active = true;
    }

    private Tween MoveCurtain(float y) => _back.MoveLocalYTo(y, CurtainSeconds);
}
