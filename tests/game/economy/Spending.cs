namespace Amberlane.Game.Tests;

/// <summary>A very short chapter, for what spending in it and finishing it set off.</summary>
internal static class Spending
{
    public const string PaidAnswer = "Up the lighthouse";

    /// <param name="price">Of <see cref="PaidAnswer"/>; without one the chapter has no choice.</param>
    public static TestBook Chapter(int? price = null) => price == null ? new("Say$Middle$The end$null$neutral") : new($"""
        SetLocation$Set$quay$ToMiddle
        SayMenu$Where to?$You$neutral${PaidAnswer}$Home$null -> 3 4
        Say$Middle$What a view.$null$neutral -> end
        Say$Middle$Early to bed.$null$neutral -> 3
        """)
    {
        Cmds = $$"""
            "SayMenuCmdData": [{ "CmdId": "V2", "Options": [{ "Cost": { "Id": "crystal", "Count": {{price}} } }, {}] }]
            """,
    };

    /// <summary>Reads to the chapter's end and goes on to the menu.</summary>
    public static void FinishChapter(this TestGame game)
    {
        game.ReadToEnd();
        game.Tap(game.Find<UIChapterEnd>().Node.FindByName("menu")!);
        game.Until(() => game.Get<SceneViewManager>().CurrentViewType == Enums.SceneViewType.MenuView);
        game.Seconds(1);
        game.Get<UIManager>().ForceHide(Enums.UIBaseType.BooksToReadWindow);
    }
}
