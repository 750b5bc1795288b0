using System.Text.Json;

namespace Amberlane.Server;

/// <summary>Charges, records and rewards the choices made in a chapter.</summary>
internal sealed class Choices(Visit visit)
{
    /// <summary>A choice that the game waits for. The dressing room sends ones that lie in earlier chapters.</summary>
    public void Validate(Report report)
    {
        var made = Resolve(report) ?? throw new Ignored($"unknown or unopened: {report}");
        if (made.IsGated)
        {
            // The mark may have come with synced progress, so it spares the player the refusal but earns nothing.
            Ignored.Unless(!made.WasSelected, $"made before, and now gated: {report}");
            throw new Refusal(ResultCode.NotEnoughItems, $"{made.Option!.Gate!.Id} is too low");
        }

        if (made.IsUnpaid)
        {
            visit.Wallet.Charge(visit.Wallet.StoryPrice(made.Option!.Cost), made.Book.Id);
            made.Chapter.PaidOptions.Mark(made.Choice);
            visit.Count(Deed.PaidChoice, made.Book.Id);
        }
        else if (made.WasSelected)
        {
            visit.World.Log.Write($"{visit.UserId} validated again: {report}");
        }
        else if (CommandType.IsMenu(made.Choice.Type) && made.Chapter.Run != null)
        {
            // The game sends its own trigger only for the free choices that it batches.
            visit.Count(Deed.FreeChoice, made.Book.Id);
        }

        Record(made);
    }

    /// <summary>Choices the game has gone past. Nothing is charged, and applying them again changes nothing.</summary>
    public void ValidateBatch(JsonElement[]? entries)
    {
        var skipped = 0;
        foreach (var entry in entries ?? [])
        {
            if (Json.TryRead<Report>(entry) is { } report
                && Resolve(report) is { IsUnpaid: false, IsGated: false, Chapter.Run: not null } made)
                Record(made);
            else
                skipped++;
        }

        if (skipped > 0)
            visit.World.Log.Write($"batch of {visit.UserId}: skipped {skipped} unknown, unpaid or gated choices");
    }

    private void Record(Made made)
    {
        var (book, chapter, choice, option, reputations, _) = made;

        // Every line of a chapter is reported; only those with a reward are worth keeping.
        if (option != null || choice.Type != CommandType.Say)
            chapter.Run?.SelectedOptions.Mark(choice);
        if (option == null)
            return;

        if (option.CurrencyRewards.Any() && chapter.RewardedOptions.Mark(choice))
        {
            foreach (var amount in option.CurrencyRewards)
                visit.Wallet.Credit(amount);
        }

        if (book.FindReputation(option.Reward?.Id) is { } scale && chapter.Run?.ReputationGained.Mark(choice) == true)
            reputations.Gain(scale, option.Reward!.Count);
    }

    private Made? Resolve(Report report)
    {
        if (visit.World.Library.Find(report.BookId) is not { } book
            || visit.Shelf.Find(report.BookId, report.ChapterId) is not { } chapter
            || Choice.Parse(report.TypeId, report.CmdId, report.OptionId) is not { } choice
            || !book.Has(report.ChapterId, choice))
            return null;

        var option = book.FindCommands(report.ChapterId)?.FindOption(choice.Type, choice.Vertex, choice.Index);

        // A look is bought once for the whole book: whichever look choice offers it again, for that character and as that
        // kind, it is paid for.
        var isBoughtLook = Look.At(book, report.ChapterId!, choice) is { } look
            && Look.Bought(book, visit.Shelf.Find(report.BookId)!).Contains(look);
        return new Made(book, chapter, choice, option, new Reputations(visit, book), isBoughtLook);
    }

    /// <summary>A choice as the game names it.</summary>
    public sealed record Report(
        string? BookId = null, string? ChapterId = null, string? TypeId = null, string? CmdId = null, int? OptionId = null);

    /// <summary>A choice in its place; one without a configured option is free and grants nothing.</summary>
    private sealed record Made(
        Book Book, ChapterRecord Chapter, Choice Choice, Option? Option, Reputations Reputations, bool IsBoughtLook)
    {
        public bool IsUnpaid => Option is { IsPriced: true } && !Chapter.PaidOptions.Has(Choice) && !IsBoughtLook;

        public bool IsGated => !Reputations.Passes(Option?.Gate);

        public bool WasSelected => Chapter.Run?.SelectedOptions.Has(Choice) == true;
    }
}
