namespace Amberlane.Game.Tests;

/// <summary>Looks at the menu's cards.</summary>
internal static class Shelf
{
    public static BookData Book(string id) => ConfigManager.BookListConfigData.FindBook(id)!;

    public static List<string> Texts(this Node node) =>
        [.. node.FindAll<Label>().Where(label => label.Node.ActiveInTree).Select(label => label.PlainText)];

    extension(TestGame game)
    {
        /// <summary>The shown texts whose lines reach out of their labels, as a player would see them clipped or overlapping.</summary>
        public List<string> OverhangingTexts()
        {
            const float Slack = 2;
            return
            [
                .. from label in game.Root.FindAll<Label>()
                   where label is { IsLive: true, PlainText.Length: > 0 } && label.Node.ActiveInTree
                   let box = label.Node.Rect
                   from line in Enumerable.Range(0, label.LineCount).Select(label.LineExtent)
                   where line.X < box.X - Slack || line.Max.X > box.Max.X + Slack
                       || line.Y < box.Y - Slack || line.Max.Y > box.Max.Y + Slack
                   select label.PlainText,
            ];
        }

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
