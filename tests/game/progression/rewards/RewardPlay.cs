namespace Amberlane.Game.Tests;

/// <summary>Steps that the tests of the quest screens share.</summary>
internal static class RewardPlay
{
    public static void OpenRewards(this TestGame game)
    {
        game.Get<UIManager>().Show(Enums.UIBaseType.TopPanel);
        game.Get<UIManager>().Show(Enums.UIBaseType.RewardWindow);
        game.WaitFor<RewardWindow>();
        game.Seconds(0.5);
    }

    public static List<T> Rows<T>(this TestGame game)
        where T : QuestRow => game.Root.FindAll<T>().FindAll(row => row.Node.ActiveInTree);

    public static QuestRow RowOf(this TestGame game, string id) =>
        game.Rows<QuestRow>().Single(row => row.QuestId.StartsWith(id));

    public static Button Button(this Component row) => row.Node.FindAll<Button>().Single(button => button.Node.ActiveInTree);

    public static string Texts(this Component row) => string.Join('|', row.Node.FindAll<Label>()
        .Where(label => label.Node.ActiveInTree && label.Text != "").Select(label => label.Text.Trim()));

    /// <summary>Taps a row's button, and waits for the flight and whatever follows it.</summary>
    public static void Collect(this TestGame game, Component row)
    {
        game.Tap(row.Button());
        game.Seconds(4);
    }

    public static void PictureInBothLanguages(this TestGame game, string name)
    {
        foreach (var (language, suffix) in new[] { ("Russian", ".ru"), (Languages.English, "") })
        {
            Terms.Current.Language = language;

            // The server writes the quests' titles in the language of the request.
            game.Await(game.Get<QuestManager>().UpdateAllQuestLists());
            game.Frames();
            game.Picture(name + suffix);
        }
    }

    public static void MakeFreeChoices(this TestGame game, int count)
    {
        for (var choice = 0; choice < count; choice++)
        {
            game.Get<QuestManager>().TriggerDailyQuest(Constants.MakeFreeChoiceQuestId);
            game.Seconds(0.2);
        }
    }

    /// <summary>The server and the top panel both have that many crystals, and agree on the keys.</summary>
    public static void AssertCrystals(this TestGame game, int crystals)
    {
        var panel = game.Find<TopPanel>();
        Assert.Equal(
            (crystals, $"{crystals}", $"{game.Server.Keys}"),
            (game.Server.Crystals,
                panel.GetCurrencyIndicatorText(Enums.CurrencyType.Crystal),
                panel.GetCurrencyIndicatorText(Enums.CurrencyType.Key)));
    }
}
