/*
 * Keeps the overlay inactive until Show, which switches it on without a fade.
 */
namespace Amberlane.Game;

public sealed partial class SetLocationAnimHelper : Component
{
    public void SetData(bool isShowTitle) => Node.Active = false;

    public void Show(float fadeDuration) => Node.Active = true;

    public void Hide() => Node.Destroy();
}
