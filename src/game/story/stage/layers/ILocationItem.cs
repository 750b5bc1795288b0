namespace Amberlane.Game;

/// <summary>Something laid over a location that the story switches on and off.</summary>
public interface ILocationItem
{
    /// <summary>Its name is the item's key, and it is active while the item is seen.</summary>
    Node Node { get; }

    IEnumerator DoShowAnimation();

    IEnumerator DoHideAnimation();

    /// <summary>Shows or hides the item at once.</summary>
    void SetActive(bool isActive);
}
