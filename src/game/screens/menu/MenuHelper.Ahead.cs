/*
 * Holds a static instance that reads as null and a button field.
 */
namespace Amberlane.Game;

public sealed partial class MenuHelper : Component
{
    public static MenuHelper? instance => null;

    public Component vipBtn = null!;
}
