namespace Amberlane.Bench;

/// <summary>The ways through the game that the measurements of the published program take, with the places they tap.</summary>
internal static class Player
{
    /// <summary>The primary buttons of the consent dialog and the start-up notice.</summary>
    public static readonly (double X, double Y) Agree = (300, 1520), NoticeOk = (420, 1400);

    /// <summary>The reading screen: a spot on the picture above the line, and the paper of the line's box.</summary>
    public static readonly (double X, double Y) Picture = (576, 800), Paper = (100, 1400);

    /// <summary>The menu: the amber star of its first tab, and the button that continues the last book.</summary>
    public static readonly (double X, double Y) MenuTab = (115, 1942), Continue = (813, 704);

    private static readonly (double X, double Y) TopArea = (576, 20), Home = (94, 96);
    private static readonly (double X, double Y) TodaysGift = (150, 966), CloseCalendar = (1052, 414);

    public static bool IsMenu(Pixels pixels) => pixels.IsAmber(MenuTab.X, MenuTab.Y) && pixels.IsAmber(Continue.X, Continue.Y);

    public static bool IsReading(Pixels pixels) => pixels.IsPaper(Paper.X, Paper.Y);

    public static void Press(this PublishedProgram program, (double X, double Y) button, string what)
    {
        program.WaitFor(what, pixels => pixels.IsAmber(button.X, button.Y));
        program.Tap(button.X, button.Y);
    }

    /// <summary>A new player's first start, from the consent to the menu with the day's gift taken, then quits.</summary>
    public static void FirstStart(this PublishedProgram program)
    {
        program.Start();
        program.Press(Agree, "the consent dialog");
        program.Press(NoticeOk, "the start-up notice");

        program.WaitFor("the default book's first line", IsReading);
        program.GoHome();

        // Today's tile has an orange head.
        program.WaitFor("the day's gift", pixels => pixels.At(TodaysGift.X, TodaysGift.Y) is { R: > 0.75, B: < 0.3 });
        program.WaitForRest();
        program.Tap(TodaysGift.X, TodaysGift.Y);
        program.WaitForRest();
        program.Tap(CloseCalendar.X, CloseCalendar.Y);
        program.WaitFor("the menu", IsMenu);
        program.Stop();
    }

    /// <summary>A later start, up to the menu.</summary>
    public static void StartToMenu(this PublishedProgram program)
    {
        program.Start();
        program.Press(NoticeOk, "the start-up notice");
        program.WaitFor("the menu", IsMenu);
    }

    /// <summary>Leaves the book by the home button in its top area, which a tap at the top brings out.</summary>
    public static void GoHome(this PublishedProgram program)
    {
        for (var attempt = 1; ; attempt++)
        {
            program.WaitForRest();
            program.Tap(TopArea.X, TopArea.Y);
            Thread.Sleep(TimeSpan.FromSeconds(1.5));
            program.Tap(Home.X, Home.Y);
            try
            {
                program.WaitFor("the book to close", pixels => !IsReading(pixels), seconds: 5);
                return;
            }
            catch (TimeoutException) when (attempt < 3)
            {
                // The top area ignores a tap while it slides away after a line.
            }
        }
    }

    public static void OpenBook(this PublishedProgram program)
    {
        program.Press(Continue, "the menu's book");
        program.WaitFor("a line of the book", IsReading);
    }
}
