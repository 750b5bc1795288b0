/*
 * Checks UIHelper.GetWindowCategory against fixed lists of window numbers, for each value of
 * Enums.UIBaseType; a number in none of the lists must give an empty string, so a new window with
 * a category fails until listed.
 */
namespace Amberlane.Game.Tests;

public sealed class WindowCategoryTests
{
    // By the windows' numbers, as analytics knows them.
    private static readonly int[] Menu = [0, 2, 5, 6, 7, 8, 9, 12, 18, 21, 22, 27];
    private static readonly int[] Book = [1, 10, 11, 20, 23, 24, 25, 28, 29, 30, 33, 34];
    private static readonly int[] All = [13, 26, 32];

    [Fact]
    public void Openings_are_reported_as_of_the_menu_the_book_or_both_and_no_other_window_is_reported()
    {
        var windows = Enum.GetValues<Enums.UIBaseType>();
        Assert.Contains(Enums.UIBaseType.SpendConfirmWindow, windows);

        foreach (var window in windows)
        {
            var id = (int)window;
            // The first list that holds the number decides: 13 passes Menu and Book and gives
            // "all".
            var expected = Menu.Contains(id) ? "menu" : Book.Contains(id) ? "book" : All.Contains(id) ? "all" : "";
            Assert.True(expected == UIHelper.GetWindowCategory(window), $"{window} ({id}) is reported as '{UIHelper.GetWindowCategory(window)}'");
        }
    }
}
