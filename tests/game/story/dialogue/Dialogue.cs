namespace Amberlane.Game.Tests;

/// <summary>Short chapters, and what the tests of lines and menus look at in them.</summary>
internal static class Dialogue
{
    public const string Validation = "/validate/command/sync";
    public const string Crystals8 = """ "Cost": { "Id": "crystal", "Count": 8 } """;

    /// <summary>A chapter that opens on the quay, so that the script's first line is V2.</summary>
    public static TestBook Chapter(string script, string cmds = "") =>
        new($"SetLocation$Set$quay$ToMiddle\n{script}") { Cmds = cmds };

    public static string Reward(string id, int count = 1) => $$""" "Reward": { "Id": "{{id}}", "Count": {{count}} } """;

    extension(TestGame game)
    {
        public Node View => ((Component)game.Player.CurrentView!).Node;

        /// <summary>Waits for the line to end, and taps on.</summary>
        public void Pass(string text)
        {
            game.Settle(text);
            game.Next();
        }

        /// <summary>Waits until the view that says this has come to rest.</summary>
        public void Settle(string text)
        {
            game.WaitForText(text);
            game.Until(() => game.Player.CurrentView is { IsShowDone: true });
            game.Seconds(0.5);
        }

        public UIOptionButton Answer(string text) =>
            game.View.FindAll<UIOptionButton>().Single(each => each.OptionText.Text == text);

        /// <summary>The figure on the answer's price chip; null when it shows none.</summary>
        public string? PriceOf(string text) =>
            game.Answer(text) is { OptionCurrencyGO.Active: true } priced ? priced.OptionCurrencyText.PlainText : null;

        /// <summary>Has the server refuse validations, whatever the purse holds. The client would retry any other code.</summary>
        public void RefuseValidations() => game.Network.Answer(Validation, Wire.Code((int)Enums.ResultCode.NotEnoughItems));
    }
}
