/*
 * Turns a report of a watched video into its reward. Check picks the kind from the fields that are
 * filled in, and each kind tests its own limit before paying. Ladder, quest and bank videos go
 * through Pay, which enforces the cool-down; a chapter's video is instead paid once per chapter
 * record, and the moneybox handles its own. A report that fails a test throws Ignored, so it never
 * reaches the general video count.
 */
namespace Amberlane.Server;

/// <summary>Pays for rewarded videos. A report carries no proof, so limits and cool-downs are all that guards them.</summary>
internal sealed class Adverts(Visit visit)
{
    private MainConfig.AdRules Rules => visit.Catalogue.Config.Ads;

    public void Check(Payload report)
    {
        // The order of the branches matters, as the first match decides. A quest step of 0 counts
        // as a ladder view only when a row comes with it; otherwise the later fields are tried.
        if (report is { QuestStep: 0, LadderRow: { } row })
            ClimbLadder(row);
        else if (report.QuestStep is > 0 and var step)
            AdvanceQuest(step);
        else if (report.BankSlot != null)
            PayBankRow(report.BankSlot);
        else if (report.FinishedChapter?.Split("|$|") is [var bookId, var chapterId])
            PayChapterEnd(bookId, chapterId);
        else if (report.MoneyboxFill != null)
            visit.Moneybox.OpenByVideo();
        else
            throw new Ignored("unknown kind of video");
        visit.Count(Deed.Video);
    }

    // The advert quest's first video is reported exactly like a ladder row, so that one view advances both and pays once.
    private void ClimbLadder(int row)
    {
        var day = visit.Player.Day;
        // Rows are paid strictly in turn: after two ladder videos only row 2 is accepted, so a
        // repeated report of row 1 earns nothing.
        Ignored.Unless(row == day.LadderVideos && row < Rules.NewRewards.Length, $"ladder row {row} is not next");
        Pay(Rules.NewRewards[row], day.LastLadderVideo);
        day.LadderVideos++;
        day.LastLadderVideo = visit.Now;
        if (visit.DailyQuests.AdvertQuest is { Count: 0 })
            visit.Count(Deed.QuestVideo);
    }

    private void AdvanceQuest(int step)
    {
        var quest = visit.DailyQuests.AdvertQuest;
        Ignored.Unless(quest?.Count == step && Rules.DailyAds.Length > 0, $"quest step {step} is not next");
        // Steps past the end of the list keep paying its last entry: with three entries, step 5
        // pays index 2.
        Pay(Rules.DailyAds[Math.Min(step, Rules.DailyAds.Length - 1)], quest.CountedAt);
        visit.Count(Deed.QuestVideo);
    }

    private void PayBankRow(string slot)
    {
        var video = Rules.CurrentBank.Where((_, index) => slot == $"bank_{index}").SingleOrDefault()
            ?? throw new Ignored($"unknown bank row '{slot}'");
        Pay(video, visit.Player.BankVideos.TryGetValue(slot, out var last) ? last : null);
        visit.Player.BankVideos[slot] = visit.Now;
    }

    private void PayChapterEnd(string bookId, string chapterId)
    {
        var reward = visit.World.Library.Require(bookId).FindChapter(chapterId)?.AdsReward;
        var chapter = visit.Shelf.Find(bookId, chapterId);
        // The video pays only after the chapter's own reward was given, and once, even if the
        // chapter is read again.
        Ignored.Unless(reward != null && chapter is { Rewarded: true, VideoRewarded: false }, "the chapter has no video to pay");
        chapter.VideoRewarded = true;
        visit.Wallet.Credit(reward);
    }

    private void Pay(MainConfig.Video video, DateTimeOffset? previous)
    {
        // Throws before anything is credited, so callers must update their counters and times only
        // after this call.
        Ignored.Unless(visit.HasWaited(video.DelayInSeconds, previous), "the cool-down is running");
        visit.Wallet.Credit(video);
    }
}
