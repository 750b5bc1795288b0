/*
 * Gives the menu tests short ways to look up a book, read visible labels, find a section or its
 * row, and make a single card.
 */
namespace Amberlane.Game.Tests;

/// <summary>Looks at the menu's cards.</summary>
internal static class Shelf
{
    public static BookData Book(string id) => ConfigManager.BookListConfigData.FindBook(id)!;

    public static List<string> Texts(this Node node) =>
        [.. node.FindAll<Label>().Where(label => label.Node.ActiveInTree).Select(label => label.PlainText)];

    extension(TestGame game)
    {
        // Searches beside the last played book, under the same parent, so that book's node must be
        // in the tree.
        public Node Section(string name) => game.Find<UILastPlayedBook>().Node.Parent!.Find(name)!;

        public IReadOnlyList<string> Row(string name) => game.Section(name).Require<BookRow>().BookIds;

        /// <summary>A library card of its own, above everything.</summary>
        public UIBookMini Card(string bookId)
        {
            var card = GameApp.AppTemplate("BookViewRow").Instantiate<UIBookMini>(game.Root);
            card.SetData(bookId);
            return card;
        }
    }
}
