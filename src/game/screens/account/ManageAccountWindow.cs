/*
 * Animates the window around UIStorageCompare, which holds its content and logic. Initialize ties
 * that content to the compare event, and Set_data then asks the UI manager to show the window.
 * SetData ignores its argument because the saved game arrives through the event.
 */
namespace Amberlane.Game;

/// <summary>Opens when the identity that the player has signed in with already owns another saved game.</summary>
public sealed class ManageAccountWindow : UIBase
{
    private const float HideSeconds = 0.2f;

    [Inject] private EventManager _eventManager = null!;

    [Bound] private Group _container = null!;
    [Bound] private Node _back = null!;

    private UIStorageCompare Content => Node.Require<UIStorageCompare>();

    public override void Initialize() => _eventManager.OnShowStorageComparePopUp += Content.Set_data;

    public override void SetData(object? data)
    {
    }

    protected override IEnumerator DoShowAnimation()
    {
        yield return UIStorageCompare.PopIn(_container, _back, stretch: 1.05f);
    }

    protected override IEnumerator DoHideAnimation()
    {
        _back.ScaleTo(0, HideSeconds).With(Ease.InQuad);
        _container.FadeTo(0, HideSeconds);
        // Blocks taps at once, since Content.Hide switches the buttons back on while the window is
        // still fading.
        _container.Interactable = false;
        Content.Hide();
        yield return Wait.Seconds(HideSeconds);
        Node.Active = false;
    }
}
