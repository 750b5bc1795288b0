/*
 * Draws pictures at a lottery placed in a chapter and reports what was drawn. The pictures are
 * kept on the chapter record under the lottery's CmdId, and their number sets both the price of
 * the next draw and the limit. A chapter reset keeps that list, so it brings no new free draw.
 */
namespace Amberlane.Server;

/// <summary>Draws illustrations.</summary>
internal sealed class Lottery(Visit visit)
{
    public void Draw(string? bookId, string? chapterId, string? vertex)
    {
        var book = visit.World.Library.Require(bookId);
        var rule = book.FindCommands(chapterId)?.FindLottery(vertex);
        Ignored.Unless(rule is { Items.Count: > 0 }, $"no lottery at '{vertex}'");
        var chapter = visit.Shelf.Find(bookId, chapterId);
        Ignored.Unless(chapter?.Run != null, "the chapter is not open");

        chapter.Draws.TryAdd(rule.CmdId, []);
        var draws = chapter.Draws[rule.CmdId];
        // The first draw is free and each cost buys one more. With two costs, draws two and three
        // pay Costs[0] and Costs[1], and a fourth is ignored.
        Ignored.Unless(draws.Count <= (rule.Costs?.Length ?? 0), "no draw is left");
        if (draws.Count > 0)
            visit.Wallet.Charge(visit.Wallet.StoryPrice(rule.Costs![draws.Count - 1]), book.Id);

        var picture = rule.Pick(visit.World.Random);
        // Checked before the picture joins the list, or a gold one would never count as new.
        if (rule.IsGold(picture) && !draws.Contains(picture))
            visit.Count(Deed.Masterpiece, book.Id);
        draws.Add(picture);
        visit.Count(Deed.Draw, book.Id);
    }

    public IReadOnlyList<string> Draws(string? bookId, string? chapterId, string? vertex) =>
        visit.Shelf.Find(bookId, chapterId)?.Draws.GetValueOrDefault(vertex ?? "") ?? [];

    public object View(string? bookId, string? chapterId, string? vertex)
    {
        var draws = Draws(bookId, chapterId, vertex);
        return new { bookProgresses = visit.Shelf.Progress(), @try = draws.Count, drawing = draws.LastOrDefault("") };
    }
}
