/*
 * Checks when reminders are scheduled, withdrawn and turned into toasts, and which clicks on them
 * are reported. Losing the focus schedules them, and regaining it or reading on clears them. Tests
 * move the game's clock past a due time instead of waiting, then look at the schedule, the toast
 * and the analytics events.
 */
using Amberlane.Sdk;

namespace Amberlane.Game.Tests;

public sealed class NotificationTests
{
    [Theory]
    [InlineData(3, "English", "Collect Rewards", 0)]
    [InlineData(2, "Italian", "Keys Restored", 20)]
    [InlineData(0, "Russian", "Ключи восстановлены!", 60)]
    public void Reminders_exist_only_while_the_window_is_not_focused(int keys, string language, string firstTitle, int keyMinutes)
    {
        using var game = TestGame.Start(keys: keys, language: language);
        var untilNewDay = (int)Math.Round(game.Get<RewardManager>().AdsCountdownRemaining / 60);
        game.Runtime.SetFocus(false);

        var reminders = game.Services.Notifications.Scheduled.ToList();
        Assert.Equal(firstTitle, reminders[0].Title);
        // Each missing key takes 20 minutes: 2 of 3 keys give 20, none gives 60. With all 3 the
        // value is 0 and is filtered out, so the new-day reminder comes first.
        Assert.Equal(
            new[] { keyMinutes, untilNewDay, 24 * 60, 48 * 60, 72 * 60, 168 * 60 }.Where(minutes => minutes > 0),
            reminders.Select(reminder => (int)Math.Round((reminder.FireTime - Time.LocalNow).TotalMinutes)));

        game.Runtime.SetFocus(true);
        Assert.Empty(game.Services.Notifications.Scheduled);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, 0)]
    public void Opening_a_chapter_schedules_its_reminder_unless_reminders_are_off(int notifyUser, int expected)
    {
        using var game = TestGame.Start();
        game.Plugins.NotifyUser = notifyUser;
        game.OpenBook("harbour");
        Assert.Equal(
            Enumerable.Repeat("The ferry will not wait", expected),
            game.Services.Notifications.Scheduled.Select(reminder => reminder.Title));

        game.Runtime.SetFocus(false);
        // Losing the focus sets the chapter reminder to 90 seconds from now. With reminders off,
        // the daily ones must be missing too.
        var soon = game.Services.Notifications.Scheduled.Count(reminder => reminder.FireTime == Time.LocalNow.AddSeconds(90));
        Assert.Equal((expected, expected > 0), (soon, game.Services.Notifications.Scheduled.Any()));
    }

    [Fact]
    public void Reading_on_in_a_window_that_never_heard_it_was_focused_again_puts_the_reminders_and_toast_away()
    {
        using var game = TestGame.Start();
        game.OpenBook("harbour");
        var line = game.WaitForLine();
        game.Runtime.SetFocus(false);
        // One second past the 90 after which the chapter's reminder is due.
        game.Clock.Advance(TimeSpan.FromSeconds(91));
        game.WaitForText("The ferry will not wait");

        // The window system says nothing: the player only taps the story on.
        game.Next();
        Assert.True(game.Runtime.HasFocus);
        Assert.Empty(game.Services.Notifications.Scheduled);
        Assert.NotEqual(line, game.WaitForLine());
        game.Seconds(5.5);
        Assert.Null(LocalScreen.Find(Toast.ScreenName));

        game.Runtime.SetFocus(false);
        // This time the tap comes before the reminder is due, so passing the same 91 seconds must
        // not raise a toast.
        game.Next();
        game.Clock.Advance(TimeSpan.FromSeconds(91));
        game.Seconds(1);
        Assert.Null(LocalScreen.Find(Toast.ScreenName));
    }

    [Fact]
    public void A_due_reminder_is_a_toast_whose_click_is_reported_once()
    {
        using var game = TestGame.Start(keys: 2);
        // This falls due while the window is focused, so it must pass without a toast. The
        // negative delay below is refused with -1.
        game.Plugins.BuildNotification(1, "Unseen", "The player is here.");
        Assert.Equal(-1, game.Plugins.BuildNotification(-1, "Late", "Text"));
        game.Seconds(2);
        Assert.Null(LocalScreen.Find(Toast.ScreenName));

        game.Runtime.SetFocus(false);
        // With 2 of 3 keys the next one is due after 20 minutes, so 21 is just past it.
        game.Clock.Advance(TimeSpan.FromMinutes(21));
        game.WaitForText("Keys Restored");
        game.Runtime.SetFocus(true);
        game.TapOn(Toast.ScreenName, "toast");
        // Losing and regaining the focus once more must not report the same click again.
        game.Runtime.SetFocus(false);
        game.Runtime.SetFocus(true);

        foreach (var action in Enum.GetValues<PushActionType>())
        {
            game.Services.Push.Deliver($"push_{action}", "A new chapter", "The night train is leaving.", action);
            game.TapOn(Toast.ScreenName, "toast");
        }

        // All the pushes are tapped, but ActionTaken is the one action that is reported, next to
        // the single local click.
        Assert.Equal(
            [
                "NotificationName=android_channel_1 NotificationType=Local",
                "NotificationName=push_ActionTaken NotificationType=Push",
            ],
            game.Events("NotificationOpen"));
    }
}
