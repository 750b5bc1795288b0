/*
 * Remembers which options of a story command the player chose, bought or used up, as int masks
 * kept per book and then per command. PutOption is the one writer that sets bits, and the queries
 * go through FindMask and Holds. A purchase is moved to the paid choices the first time
 * ContainsSelectedOption asks about it, so that query can change and save the state. The maps
 * belong to _state, which must be loaded before these methods are called.
 */
using OptionMasks = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, int>>;

namespace Amberlane.Game;

public sealed partial class InventoryManager
{
    /// <summary>
    /// This is the state's own map, so a change made through it changes the state directly and
    /// saves nothing.
    /// </summary>
    public OptionMasks SelectedOptions => _state.SelectedOptions;

    /// <summary>
    /// Free and paid choices lie under separate book keys, "b1$free" and "b1$paid" for book b1,
    /// which lets ResetSelectedOptions drop the free ones alone.
    /// </summary>
    public void PutSelectedOption(bool isFree, string cmdType, string bookId, string chapterId, string cmdId, int optionId) =>
        PutOption(SelectedOptions, ChoicesKey(bookId, isFree), ChoiceKey(chapterId, cmdType, cmdId), optionId);

    /// <summary>Whether the option was chosen. A free choice at the command decides alone, even beside a paid one.</summary>
    public bool ContainsSelectedOption(string cmdType, string bookId, string chapterId, string cmdId, int optionId)
    {
        // A purchase still on record answers first, before either kind of choice is looked up.
        if (PurchasedOptionExits(bookId, chapterId, cmdId, optionId))
        {
            ConvertPurchasedOption(cmdType, bookId, chapterId, cmdId, optionId);
            return true;
        }

        // The fallback turns on a missing entry, not on a missing bit: a free mask that lacks the
        // option gives false even if the paid mask holds it.
        var key = ChoiceKey(chapterId, cmdType, cmdId);
        var mask = FindMask(SelectedOptions, ChoicesKey(bookId, isFree: true), key)
            ?? FindMask(SelectedOptions, ChoicesKey(bookId, isFree: false), key);
        return Holds(mask, optionId);
    }

    /// <summary>
    /// Purchases are keyed without a command type, so the caller has to supply the type when one is
    /// converted.
    /// </summary>
    public bool PurchasedOptionExits(string bookId, string chapterId, string cmdId, int optionId) =>
        Holds(FindMask(_state.PurchasedOptions, bookId, CommandKey(chapterId, cmdId)), optionId);

    /// <summary>Forgets the free choices of a chapter or, without a chapter, of the whole book. Paid ones stay.</summary>
    public void ResetSelectedOptions(string? bookId, string? chapterId)
    {
        if (string.IsNullOrEmpty(bookId) || !SelectedOptions.TryGetValue(ChoicesKey(bookId, isFree: true), out var choices))
        {
            return;
        }

        if (string.IsNullOrEmpty(chapterId))
        {
            // Dropping the book's free map clears all its chapters at once. Neither branch of this
            // method saves.
            SelectedOptions.Remove(ChoicesKey(bookId, isFree: true));
            return;
        }

        // The whole first segment is compared, so resetting "c1" leaves "c10$..." alone; a chapter
        // id must therefore not contain '$'. ToList collects the matches before the first removal
        // changes the map.
        choices.Keys.Where(key => key.Split('$')[0] == chapterId).ToList().ForEach(key => choices.Remove(key));
    }

    /// <summary>Records that a one-use option was taken.</summary>
    public void PutDeactivatedOption(string bookId, string chapterId, string cmdId, int optionId) =>
        PutOption(_state.DeactivatedOptions, bookId, CommandKey(chapterId, cmdId), optionId);

    public bool DeactivatedOptionExits(string bookId, string chapterId, string cmdId, int optionId) =>
        Holds(FindMask(_state.DeactivatedOptions, bookId, CommandKey(chapterId, cmdId)), optionId);

    public void ClearDeactivatedOptions(string bookId) => _state.DeactivatedOptions.Remove(bookId);

    /// <summary>
    /// ContainsSelectedOption and ResetSelectedOptions find choices only through these suffixes, so
    /// changing one orphans the choices already stored.
    /// </summary>
    private static string ChoicesKey(string bookId, bool isFree) => bookId + (isFree ? "$free" : "$paid");

    // The progress migration splits this key again, so its order and separator are fixed.
    private static string ChoiceKey(string chapterId, string cmdType, string cmdId) => $"{chapterId}${cmdType}${cmdId}";

    /// <summary>
    /// The purchased and the deactivated options share this key form, with an underscore where
    /// ChoiceKey has a dollar sign.
    /// </summary>
    private static string CommandKey(string chapterId, string cmdId) => $"{chapterId}_{cmdId}";

    /// <summary>
    /// Null means that nothing was recorded, which ContainsSelectedOption must tell apart from a
    /// recorded mask without the bit.
    /// </summary>
    private static int? FindMask(OptionMasks masks, string bookKey, string key) =>
        masks.TryGetValue(bookKey, out var book) && book.TryGetValue(key, out var mask) ? mask : null;

    private static bool Holds(int? mask, int optionId) =>
        Extensions.IsExistsInMask(mask ?? 0, Extensions.GetIntegerOptionType(optionId));

    /// <summary>
    /// The bit is merged into the mask, so options add up: a mask of 1 with bit 4 becomes 5, and
    /// putting the same option again changes nothing. It saves in either case.
    /// </summary>
    private void PutOption(OptionMasks masks, string bookKey, string key, int optionId)
    {
        var bit = Extensions.GetIntegerOptionType(optionId);
        var book = masks.GetOrCreate(bookKey);
        book[key] = book.GetValueOrDefault(key) | bit;
        _saveManager.Save();
    }

    // Only the queried option moves: the others bought at that command wait for their own queries.
    private void ConvertPurchasedOption(string cmdType, string bookId, string chapterId, string cmdId, int optionId)
    {
        // A failure is only logged, and the query still answers true because the purchase was
        // found before the move began.
        try
        {
            // The choice is recorded and saved before the purchase is cleared, so the option is
            // never missing from both maps. If that save is loaded again, the next query repeats
            // the move with the same result.
            PutSelectedOption(false, cmdType, bookId, chapterId, cmdId, optionId);
            var purchases = _state.PurchasedOptions[bookId];
            var key = CommandKey(chapterId, cmdId);
            // Only this option's bit is cleared: 5 without bit 4 leaves 1, and the entry goes once
            // nothing is left.
            purchases[key] &= ~Extensions.GetIntegerOptionType(optionId);
            if (purchases[key] == 0)
            {
                purchases.Remove(key);
            }
        }
        catch (Exception error)
        {
            GameLogger.LogError(error.Message);
        }
    }
}
