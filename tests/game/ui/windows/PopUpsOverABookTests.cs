namespace Amberlane.Game.Tests;

/// <summary>
/// The windows that come up by themselves while a book is open keep everything that a tap presses out of the place where
/// a reader taps on to read, so that a tap meant for the line lands on their shade or plain panel.
/// </summary>
public sealed class PopUpsOverABookTests
{
    private static readonly TestBook Line = new("SetLocation$Set$quay$ToMiddle\nSay$Middle$The harbour is quiet tonight.$null$neutral");

    /// <summary>Each brings its window up over the open book the way the game does, and gives the window's node.</summary>
    private static readonly Dictionary<string, Func<TestGame, Node>> PopUps = new()
    {
        ["one-time offer"] = game =>
        {
            TheOffer.Reveal(game);
            return game.WaitFor<OneTimeOfferPopup>().Node;
        },
        ["quests waiting"] = game => Shown<QuestInfoPopUp>(game, Enums.UIBaseType.QuestInfoPopUp),
        ["reward"] = game =>
        {
            game.Windows.GetRewardPopUp().Then(popUp =>
            {
                popUp.SetData(null, new RewardData { Id = Constants.CurrencyCrystalId, Count = 100 }, null);
                popUp.Show(null, putToInventory: false);
            });
            return game.WaitFor<RewardPopUp>().Node;
        },
        // The page of a chapter's end takes over from the last line; the rating question comes up over it.
        ["chapter end"] = game =>
        {
            game.ReadToEnd();
            return game.Find<UIChapterEnd>().Node;
        },
        ["rating"] = game => Rating(game).Node,

        // Its later steps follow a tap of the player's on a star and on "Rate", and stand where the first one stood.
        ["rating, after a star"] = game =>
        {
            var window = Rating(game);
            window.SetRate(2);
            return window.Node;
        },
        ["rating, after a poor one"] = game =>
        {
            var window = Rating(game);
            window.SetRate(2);
            game.Seconds(1);
            window.ClickRate();
            return window.Node;
        },
        ["VIP explained"] = game => Shown<VipOfferInfoPopUp>(game, Enums.UIBaseType.VipOfferInfoPopUp),
        // On the week's last day, whose cell is the lowest that takes a tap.
        ["calendar"] = game =>
        {
            var rewards = game.Get<RewardManager>();
            rewards.payload!.dayId = rewards.payload.calendar.Length - 1;
            rewards.payload.calendar[^1].available = true;
            rewards.IsCalendarRewardCollected = false;
            rewards.HandleSceneChange(Enums.SceneViewType.GameplayView);
            return game.WaitFor<CalendarWindow>().Node;
        },
    };

    public static TheoryData<string, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, string>();
            foreach (var language in new[] { Languages.English, "Russian" })
            {
                foreach (var name in PopUps.Keys)
                {
                    cases.Add(name, language);
                }
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Nothing_that_a_tap_presses_stands_where_a_reader_taps_on(string popUp, string language)
    {
        using var game = TestGame.Read(Line, crystals: 0, keys: 3, language);
        game.WaitForLine();
        var window = PopUps[popUp](game);
        game.Seconds(1);
        game.PictureIn(language, $"OverABook_{popUp.Replace(",", "").Replace(' ', '_')}");

        var inTheWay = window.FindAll<Pressable>()
            .Where(control => control.Node.ActiveInTree && control.Answers && ReadingPlace.Meets(control.Node.WorldRect))
            .Select(control => $"{control.Node.Path} at {control.Node.WorldRect}")
            .ToList();
        Assert.True(inTheWay.Count == 0, string.Join("\n", inTheWay));
    }

    private static RateUsWindow Rating(TestGame game)
    {
        game.ReadToEnd();
        game.Get<RateUsManager>().ShowRateWindow();
        var window = game.WaitFor<RateUsWindow>();
        game.Seconds(1);
        return window;
    }

    private static Node Shown<TWindow>(TestGame game, Enums.UIBaseType type)
        where TWindow : UIBase
    {
        game.Windows.Show(type);
        return game.WaitFor<TWindow>().Node;
    }
}
