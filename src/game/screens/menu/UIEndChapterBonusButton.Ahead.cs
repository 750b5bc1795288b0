/*
 * Offers a static target node that always reads as null.
 */
namespace Amberlane.Game;

public sealed partial class UIEndChapterBonusButton : Component
{
    public static Node? targetTransform => null;
}
