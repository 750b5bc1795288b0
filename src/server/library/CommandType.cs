/*
 * Names the command types as strings and sorts them into menus and the rest. ChapterScript makes
 * the same strings from a command's CMD_ field by lowering its first letter, so a constant that
 * differs in case or spelling stops matching the chapter's script.
 */
namespace Amberlane.Server;

/// <summary>The kinds of story command that the game reports.</summary>
internal static class CommandType
{
    public const string Say = "say";
    public const string SayMenu = "sayMenu";
    public const string SayMenuMiddle = "sayMenuMiddle";
    public const string SelectItem = "selectItem";
    public const string SelectOption = "selectOption";
    public const string SelectCharacterOption = "selectCharacterOption";
    public const string ItemMenu = "itemMenu";
    public const string MultipleItemMenu = "multipleItemMenu";
    public const string PlayerInput = "playerInput";
    public const string Drawing = "drawing";
    public const string MiniGame = "miniGame";
    public const string LayerLocation = "layerLocation";
    public const string ShotCharacter = "shotCharacter";

    public static bool IsMenu(string? type) =>
        type is SayMenu or SayMenuMiddle or SelectItem or SelectOption or SelectCharacterOption or ItemMenu or MultipleItemMenu;

    /// <summary>
    /// Builds on IsMenu, so a menu type added there is known here too. Null is neither.
    /// </summary>
    public static bool IsKnown(string? type) =>
        IsMenu(type) || type is Say or PlayerInput or Drawing or MiniGame or LayerLocation or ShotCharacter;
}
