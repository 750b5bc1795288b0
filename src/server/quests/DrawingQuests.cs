namespace Amberlane.Server;

/// <summary>One quest for each lottery: find its rarest picture. Every other picture found before it adds to the reward.</summary>
internal sealed class DrawingQuests(Visit visit)
{
    private QuestRules.DrawingRule Rule => visit.Catalogue.Quests.Drawings;

    public object List(string? locale) => new { quests = Views(locale) };

    public void Collect(string? id)
    {
        var view = Views(null).FirstOrDefault(view => view.id == id);
        Ignored.Unless(view?.state == QuestState.Ready, $"drawing quest '{id}' is not ready");
        Tally.Of(visit.Player.Quests, view.id).Collected++;
        visit.Wallet.Reward(view.reward, view.vipReward);
    }

    // The game tells a drawing quest from the others by its having two tasks or more.
    private IEnumerable<QuestView> Views(string? locale) => (
        from book in visit.World.Library.Books
        from chapter in book.Listing.Chapters
        where chapter.IsReleased(visit.AccountAge)
        from lottery in book.FindCommands(chapter.Id)?.DrawingCmdData ?? []
        where lottery.Items.Count >= 2
        select (Book: book.Id, Chapter: chapter.Id, Lottery: lottery)
    ).Select((place, index) => View(place.Book, place.Chapter, place.Lottery, index + 1, locale));

    private QuestView View(string bookId, string chapterId, LotteryRule lottery, int order, string? locale)
    {
        var id = $"drawing_{bookId}_{chapterId}_{lottery.CmdId}";
        var draws = visit.Lottery.Draws(bookId, chapterId, lottery.CmdId);
        var pictures = lottery.Items.OrderByDescending(item => item.Value).Select(item => item.Key).ToList();
        var title = QuestView.Titled(Rule.Title, locale);

        int Worth(string picture) => lottery.IsGold(picture) ? Rule.Gold : lottery.IsBronze(picture) ? Rule.Bronze : Rule.Silver;
        QuestView.Task Task(string picture) =>
            new(id, picture, draws.Count(drawn => drawn == picture), lottery.IsGold(picture) ? 1 : 0, title)
            {
                reward = { [Currency.Crystal] = Worth(picture) },
            };

        var state = visit.Player.Quests.GetValueOrDefault(id)?.Collected > 0 ? QuestState.Completed
            : draws.Any(lottery.IsGold) ? QuestState.Ready
            : QuestState.InProgress;
        // The quest ends with its masterpiece: pictures drawn after it, for the gallery, do not change what it pays.
        var beforeMasterpiece = draws.TakeWhile(drawn => !lottery.IsGold(drawn)).ToHashSet();
        var crystals = Rule.Gold + pictures.Where(beforeMasterpiece.Contains).Sum(Worth);
        return new QuestView(id, state, order, [.. pictures.Select(Task)], new Goods { [Currency.Crystal] = crystals })
        {
            attributes = { ["order"] = $"{order}" },
        };
    }
}
