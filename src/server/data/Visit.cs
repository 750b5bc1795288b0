namespace Amberlane.Server;

/// <summary>One player at one moment, for the length of a request. The features reach each other through it.</summary>
internal sealed class Visit
{
    private Visit(World world, string userId, Player player) => (World, UserId, Player, Now) = (world, userId, player, world.Now);

    public World World { get; }
    public string UserId { get; }
    public Player Player { get; set; }
    public DateTimeOffset Now { get; }

    public Catalogue Catalogue => World.Catalogue;
    public TimeSpan AccountAge => Now - Player.CreatedAt;

    public Wallet Wallet => new(this);
    public Profile Profile => new(this);
    public Storage Storage => new(this);
    public Links Links => new(this);
    public Shelf Shelf => new(this);
    public Chapters Chapters => new(this);
    public Choices Choices => new(this);
    public Bookmarks Bookmarks => new(this);
    public Lottery Lottery => new(this);
    public Quests Quests => new(this);
    public DailyQuests DailyQuests => new(this);
    public DrawingQuests DrawingQuests => new(this);
    public Calendar Calendar => new(this);
    public Payments Payments => new(this);
    public Offers Offers => new(this);
    public DayPasses DayPasses => new(this);
    public Moneybox Moneybox => new(this);
    public ChapterBonus ChapterBonus => new(this);
    public Incomes Incomes => new(this);
    public Adverts Adverts => new(this);

    /// <summary>The server runs no timers: whatever fell due since the player's last request happens here.</summary>
    public static Visit Begin(World world, string userId, Player player)
    {
        var visit = new Visit(world, userId, player);
        visit.Wallet.RestoreKeys();
        visit.Moneybox.Expire();
        visit.Quests.Renew();

        var today = new DateTimeOffset(visit.Now.UtcDateTime.Date, TimeSpan.Zero);
        if (player.Day.Start < today)
        {
            player.Day = new DayRecord { Start = today };
            visit.Count(Deed.Login);
        }

        return visit;
    }

    /// <summary>Counts something the player did towards every quest that asks for it.</summary>
    public void Count(string deed, string bookId = "")
    {
        DailyQuests.Count(deed, bookId);
        Quests.Count(deed, bookId);
    }

    /// <summary>Rounded up, so that a countdown never ends before the thing it waits for; 0 once it has passed.</summary>
    public long SecondsTill(DateTimeOffset? moment) => moment > Now ? (long)Math.Ceiling((moment.Value - Now).TotalSeconds) : 0;

    /// <summary>-1 stands for never.</summary>
    public long SecondsSince(DateTimeOffset? moment) =>
        moment == null ? -1 : Math.Max(0, (long)(Now - moment.Value).TotalSeconds);

    public bool HasWaited(long seconds, DateTimeOffset? since) => since == null || SecondsSince(since) >= seconds;

    public void Save() => World.Players.Save(UserId, Player);
}
