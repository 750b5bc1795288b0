namespace Amberlane.Bench;

/// <summary>The ways through the game that the measurements of the published program take, with the places they tap.</summary>
internal static class Player
{
    // The top area, which comes and goes by itself, ends above this; the story is told below it.
    private const double StoryTop = 200;

    /// <summary>The primary buttons of the consent dialog and the start-up notice.</summary>
    public static readonly (double X, double Y) Agree = (300, 1520), NoticeOk = (420, 1400);

    /// <summary>The paper of the reading screen's box for a line.</summary>
    public static readonly (double X, double Y) Paper = (100, 1400);

    /// <summary>The menu: the amber star of its first tab, and the button that continues the last book.</summary>
    public static readonly (double X, double Y) MenuTab = (115, 1930), Continue = (813, 704);

    private static readonly (double X, double Y) TopArea = (576, 20), Home = (94, 96), Line = (576, 1000);
    private static readonly (double X, double Y) ChooseLook = (576, 1907), LastAnswer = (576, 1805);
    private static readonly (double X, double Y) NameField = (576, 1568), ConfirmName = (576, 1700);
    private static readonly (double X, double Y) RewardNotice = (576, 1261), DontShowAgain = (358, 1542), KeepReading = (576, 1389);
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
        program.ReadOn(TimeSpan.FromSeconds(8));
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

    /// <summary>
    /// Leaves the book by the home button in its top area, which a tap at the top brings out. The area ignores a tap
    /// while it slides, so both taps are repeated until the menu, or the day's gift over it, is up.
    /// </summary>
    public static void GoHome(this PublishedProgram program)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            if (program.Look() is { } pixels && (IsMenu(pixels) || pixels.At(TodaysGift.X, TodaysGift.Y) is { R: > 0.75, B: < 0.3 }))
            {
                return;
            }

            program.Tap(TopArea.X, TopArea.Y);
            Thread.Sleep(TimeSpan.FromSeconds(1.2));
            program.Tap(Home.X, Home.Y);
            Thread.Sleep(TimeSpan.FromSeconds(1.5));
        }

        throw new TimeoutException("The home button did not lead to the menu.");
    }

    /// <summary>Continues the last book from the menu, which takes no tap while it comes in.</summary>
    public static void OpenBook(this PublishedProgram program)
    {
        for (var attempt = 1; ; attempt++)
        {
            program.Press(Continue, "the menu's book");
            try
            {
                program.WaitFor("the book to open", pixels => !IsMenu(pixels), seconds: 5);
                break;
            }
            catch (TimeoutException) when (attempt < 3)
            {
            }
        }

        program.WaitForRest();
    }

    /// <summary>
    /// Taps the line every half second for a while, and answers what a tap does not move on: a name is typed and
    /// confirmed, a reward's notice is put away for good, and a look or the last answer is taken.
    /// Gives back how many taps moved the story on.
    /// </summary>
    public static int ReadOn(this PublishedProgram program, TimeSpan during)
    {
        var (moved, clock) = (0, System.Diagnostics.Stopwatch.StartNew());
        while (clock.Elapsed < during)
        {
            if (program.Look() is not { } before)
            {
                continue;
            }

            // A prompt takes its answer before the tap: a tap beside it only brings out the top area.
            var answered = AnswerPrompt(program, before);
            if (!answered)
            {
                program.Tap(Line.X, Line.Y);
            }

            Thread.Sleep(TimeSpan.FromMilliseconds(400));
            if (program.Look() is { } after && after.DiffersBelow(before, StoryTop))
            {
                moved++;
            }
            else if (!answered)
            {
                program.Tap(ChooseLook.X, ChooseLook.Y);
                program.Tap(LastAnswer.X, LastAnswer.Y);
            }
        }

        return moved;
    }

    /// <summary>Answers the name field or a reward's notice, when one is up, and says whether it did.</summary>
    private static bool AnswerPrompt(PublishedProgram program, Pixels pixels)
    {
        // The buttons are told by their width: a gold icon above the name field is as amber as they are.
        if (pixels.IsAmber(RewardNotice.X - 276, RewardNotice.Y) && pixels.IsAmber(RewardNotice.X + 276, RewardNotice.Y))
        {
            program.Tap(DontShowAgain.X, DontShowAgain.Y);
            program.Tap(KeepReading.X, KeepReading.Y);
            return true;
        }

        if (pixels.IsAmber(ConfirmName.X - 160, ConfirmName.Y) && pixels.IsAmber(ConfirmName.X + 160, ConfirmName.Y))
        {
            program.Tap(NameField.X, NameField.Y);
            program.Type("Ada");
            program.Tap(ConfirmName.X, ConfirmName.Y);
            return true;
        }

        return false;
    }
}
