namespace Amberlane.Server;

/// <summary>Passes that open a book's chapters for free while they run.</summary>
internal sealed class DayPasses(Visit visit)
{
    private ShopRules Shop => visit.Catalogue.Shop;
    private State Held => visit.Player.DayPasses;

    public bool Covers(string bookId) => Held.Started.Any(pass => pass.Book == bookId && pass.Ends > visit.Now);

    public object View()
    {
        var passes = Listed().ToLookup(pass => pass.IsFree, View);
        return new { dayPasses = passes[true], paidDayPasses = passes[false] };
    }

    /// <summary>Starts a free pass. For a paid one it only notes the book, which the payment does not name.</summary>
    public void Activate(string? id, string? bookId)
    {
        var pass = Listed().FirstOrDefault(pass => pass.Rule.Id == id && pass.Book == bookId);
        Ignored.Unless(pass != null && !(Ends(pass) > visit.Now), "the pass is not on offer");
        if (pass.IsFree || Held.Prepaid.Remove(pass.Rule.Id))
            Start(pass.Rule, pass.Book);
        else
            Held.Reserved[pass.Rule.Id] = pass.Book;
    }

    public void Cancel(string? id, string? bookId)
    {
        Ignored.Unless(id != null && bookId != null && Held.Reserved.GetValueOrDefault(id) == bookId, "nothing is reserved");
        Held.Reserved.Remove(id);
    }

    /// <summary>A payment that finds no reservation is not lost: it starts the next pass the player picks.</summary>
    public void Paid(string id)
    {
        if (Held.Reserved.Remove(id, out var bookId) && Array.Find(Shop.DayPasses, rule => rule.Id == id) is { } rule)
            Start(rule, bookId);
        else
            Held.Prepaid.Add(id);
    }

    private void Start(ShopRules.DayPass rule, string bookId)
    {
        Held.Started.RemoveAll(pass => pass.Id == rule.Id && pass.Book == bookId);
        Held.Started.Add(new Period(rule.Id, bookId, visit.Now.AddSeconds(rule.Duration)));
    }

    // The game shows only the first pass it has heard of for a book, so a paid one is held back while a free one is to be had.
    private IEnumerable<Pass> Listed()
    {
        var finished = visit.Player.Books.Values.Sum(book => book.Chapters.Values.Count(chapter => chapter.Rewarded));
        var live = (
            from rule in Shop.DayPasses
            from book in visit.World.Library.Books
            where rule.Books?.Contains(book.Id) ?? HasPricedChapter(book)
            let pass = new Pass(rule, book.Id, IsFree: !Shop.Products.Any(product => product.DayPass == rule.Id))
            where !(pass.IsFree && Ends(pass) <= visit.Now)
            select pass).ToList();
        return live.Where(pass => finished >= pass.Rule.AfterChapters
            && (pass.IsFree || Ends(pass) != null || !live.Any(other => other.IsFree && other.Book == pass.Book)));
    }

    private bool HasPricedChapter(Book book) =>
        book.Listing.Chapters.Any(chapter => chapter.Cost is { IsPrice: true } && chapter.IsReleased(visit.AccountAge));

    private DateTimeOffset? Ends(Pass pass) => Held.Started.Find(held => held.Id == pass.Rule.Id && held.Book == pass.Book)?.Ends;

    private object View(Pass pass) => new
    {
        id = pass.Rule.Id,
        type = pass.IsFree ? "free" : "paid",
        book = pass.Book,
        @new = Ends(pass) == null,
        tillEnd = visit.SecondsTill(Ends(pass)),
        duration = pass.Rule.Duration,
    };

    public sealed class State
    {
        public List<Period> Started { get; init; } = [];

        /// <summary>The book that each paid pass is being bought for.</summary>
        public Dictionary<string, string> Reserved { get; init; } = [];
        public List<string> Prepaid { get; init; } = [];
    }

    public sealed record Period(string Id, string Book, DateTimeOffset Ends);

    private sealed record Pass(ShopRules.DayPass Rule, string Book, bool IsFree);
}
