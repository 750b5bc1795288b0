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
    private static readonly (double X, double Y) RaisedLastAnswer = (576, 1280);
    private static readonly (double X, double Y) NameField = (576, 1150), ConfirmName = (576, 1284);
    private static readonly (double X, double Y) RewardNotice = (576, 1261), DontShowAgain = (358, 1542), KeepReading = (576, 1389);

    // Today's tile is tapped on its head, clear of the glow that turns behind its gift.
    private static readonly (double X, double Y) TodaysGift = (150, 752), CloseCalendar = (1052, 277);

    /// <summary>
    /// What takes a reader on where a tap on the line does not: a look's choice, and the last answer of a menu, at the foot
    /// or, for a menu that stands above the line's box, higher up.
    /// </summary>
    private static readonly (double X, double Y)[] Answers = [ChooseLook, LastAnswer, RaisedLastAnswer];

    public static bool IsMenu(Pixels pixels) => pixels.IsAmber(MenuTab.X, MenuTab.Y) && pixels.IsAmber(Continue.X, Continue.Y);

    public static bool IsReading(Pixels pixels) => pixels.IsPaper(Paper.X, Paper.Y);

    public static bool ShowsTheDaysGift(Pixels pixels) => pixels.At(TodaysGift.X, TodaysGift.Y) is { R: > 0.75, B: < 0.3 };

    /// <summary>Waits for a primary button, and presses it once it stands still. Gives back when the press was made.</summary>
    public static long PressButton(this PublishedProgram program, (double X, double Y) button, string what)
    {
        program.WaitFor(what, pixels => pixels.IsAmber(button.X, button.Y));
        return program.Press(button, what);
    }

    /// <summary>A new player's first start, from the consent to the menu with the day's gift taken, then quits.</summary>
    public static void FirstStart(this PublishedProgram program)
    {
        program.Start();
        program.PressButton(Agree, "the consent dialog");
        program.PressButton(NoticeOk, "the start-up notice");

        program.WaitFor("the default book's first line", IsReading);
        program.ReadOn(TimeSpan.FromSeconds(8));
        program.GoHome();

        // Today's tile has an orange head.
        program.WaitFor("the day's gift", ShowsTheDaysGift);
        program.Press(TodaysGift, "the day's gift", reach: 30);
        program.WaitForRest();
        program.Press(CloseCalendar, "the calendar's close button", IsMenu);
        program.Stop();
    }

    /// <summary>A later start, up to the menu.</summary>
    public static void StartToMenu(this PublishedProgram program)
    {
        program.Start();
        program.PressButton(NoticeOk, "the start-up notice");
        program.WaitFor("the menu", IsMenu);
    }

    /// <summary>
    /// Leaves the book by the home button in its top area, which a tap at the top brings out for a few seconds. While a
    /// book is still being set up the area does not come, and the home button does nothing: both taps are then made
    /// again, told, until the home button leaves the book for the menu or the day's gift over it.
    /// </summary>
    public static void GoHome(this PublishedProgram program)
    {
        for (var tap = 1; ; tap++)
        {
            if (program.Look() is { } pixels && (IsMenu(pixels) || ShowsTheDaysGift(pixels)))
            {
                return;
            }

            // The area ignores a tap while it slides, as it does when it goes of itself. Its home button is watched on
            // its own: the buttons below it sparkle now and then, and the area goes again soon.
            program.TapWhenStill(TopArea, "the top of the screen", reach: 40, alsoStill: [Home]);
            if (program.TryPress(Home, "the home button", pixels => IsMenu(pixels) || ShowsTheDaysGift(pixels), seconds: 6, reach: 40) != null)
            {
                return;
            }

            if (tap == 10)
            {
                throw new TimeoutException("Ten taps at the top and on the home button did not leave the book.");
            }

            Console.WriteLine("  the home button did not leave the book, and the top of the screen and it are tapped again");
        }
    }

    /// <summary>Continues the last book from the menu.</summary>
    public static void OpenBook(this PublishedProgram program)
    {
        program.WaitFor("the menu's book", pixels => pixels.IsAmber(Continue.X, Continue.Y));
        program.Press(Continue, "the menu's book", pixels => !IsMenu(pixels));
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
            var after = program.Look();
            if (after != null && after.DiffersBelow(before, StoryTop))
            {
                moved++;
            }
            else if (!answered && after != null)
            {
                // Only what has stood still since the last look takes a press; the rest is tried at the next turn.
                foreach (var button in Answers.Where(button => !after.MovedNear(before, button)))
                {
                    program.Tap(button.X, button.Y);
                }
            }
        }

        return moved;
    }

    // The buttons are told by their width: a gold icon above the name field is as amber as they are.
    private static bool ShowsRewardNotice(Pixels pixels) =>
        pixels.IsAmber(RewardNotice.X - 276, RewardNotice.Y) && pixels.IsAmber(RewardNotice.X + 276, RewardNotice.Y);

    private static bool ShowsNameEntry(Pixels pixels) =>
        pixels.IsAmber(ConfirmName.X - 160, ConfirmName.Y) && pixels.IsAmber(ConfirmName.X + 160, ConfirmName.Y);

    /// <summary>Answers the name field or a reward's notice, when one is up, and says whether it did.</summary>
    private static bool AnswerPrompt(PublishedProgram program, Pixels pixels)
    {
        if (ShowsRewardNotice(pixels))
        {
            program.TapWhenStill(DontShowAgain, "the reward notice's box");
            program.Press(KeepReading, "the reward notice's button", now => !ShowsRewardNotice(now));
            return true;
        }

        if (ShowsNameEntry(pixels))
        {
            program.TapWhenStill(NameField, "the name field");
            program.Type("Ada");
            program.Press(ConfirmName, "the name's confirm button", now => !ShowsNameEntry(now));
            return true;
        }

        return false;
    }
}
