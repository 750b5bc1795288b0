/*
 * Keeps the user properties: named values that are stored in preferences and sent to the analytics
 * targets and the crash reporter. CreateProperties makes them, and each constructor at once
 * assigns its stored value, which runs through SetPropertyInt or SetPropertyBool into SetProperty.
 * InitAnalytic must therefore fill the target list first, because Targets throws while it is null.
 * The properties themselves are null until then, so UpdateProfile and StoreCurrencies also need
 * that step done.
 */
using System.Globalization;
using Amberlane.Sdk;

namespace Amberlane.Game;

public sealed partial class AnalyticManager
{
    /// <summary>
    /// Balances at the last StoreCurrencies. Both are zero until its first call, so the differences
    /// then equal the full balances.
    /// </summary>
    private int _storedCrystal;
    private int _storedKey;

    public AnalyticPropertyBool Payer { get; private set; } = null!;

    public AnalyticPropertyBool SoundMuted { get; private set; } = null!;

    public AnalyticPropertyBool AdsOrPayEventSent { get; private set; } = null!;

    public AnalyticPropertyInt BalanceCrystal { get; private set; } = null!;

    public AnalyticPropertyInt BalanceKey { get; private set; } = null!;

    public AnalyticPropertyInt BooksCompleted { get; private set; } = null!;

    public AnalyticPropertyInt RewardedAdViewed { get; private set; } = null!;

    public AnalyticPropertyInt PaymentsCount { get; private set; } = null!;

    public AnalyticPropertyInt RAM { get; private set; } = null!;

    public AnalyticPropertyInt Width { get; private set; } = null!;

    public AnalyticPropertyInt Height { get; private set; } = null!;

    /// <summary>Takes the balances from the inventory; called after every profile.</summary>
    public void UpdateProfile()
    {
        BalanceCrystal.Value = _inventoryManager.Count(Constants.CurrencyCrystalId);
        BalanceKey.Value = _inventoryManager.Count(Constants.CurrencyKeyId);
    }

    /// <summary>Marks the balances before a reward, so that a gain is reported only when the server has credited it.</summary>
    public void StoreCurrencies() => (_storedCrystal, _storedKey) = (BalanceCrystal.Value, BalanceKey.Value);

    /// <summary>
    /// Negative when crystals were spent since the mark: 100 stored and 80 now give -20. It
    /// compares the property and not the inventory, so a reward shows here once UpdateProfile has
    /// run.
    /// </summary>
    public int CrystalDiff() => BalanceCrystal.Value - _storedCrystal;

    public int KeysDiff() => BalanceKey.Value - _storedKey;

    public void SetProperty(string name, string value)
    {
        Targets.ForEach(target => target.SetProperty(name, value));
        _pluginsManager.CrashlyticsSetCustomKeys(name, value);
    }

    public void SetPropertyInt(string name, int value) => SetProperty(name, value.ToString(CultureInfo.InvariantCulture));

    public void SetPropertyBool(string name, bool value) => SetProperty(name, value ? "True" : "False");

    private void CreateProperties()
    {
        // The second argument is the preferences key; renaming one loses the value already stored
        // under it.
        Payer = new("Payer", "analytic_payer", SetPropertyBool);
        SoundMuted = new("SoundMuted", "analytic_sound_muted", SetPropertyBool);
        AdsOrPayEventSent = new("AdsOrPayEventSent", "analytic_event_adsorpay_sent", SetPropertyBool);
        BalanceCrystal = new("BalanceCrystal", "analytic_balance_crystal", SetPropertyInt);
        BalanceKey = new("BalanceKey", "analytic_balance_key", SetPropertyInt);
        BooksCompleted = new("BooksCompleted", "analytic_books_completed", SetPropertyInt);
        RewardedAdViewed = new("RewardedAdViewed", "analytic_rewarded_ads_viewed", SetPropertyInt);
        PaymentsCount = new("PaymentsCount", "analytic_payments_count", SetPropertyInt);
        RAM = new("RAM", "analytic_RAM", SetPropertyInt);
        Width = new("Width", "analytic_screen_width", SetPropertyInt);
        Height = new("Height", "analytic_screen_height", SetPropertyInt);

        // The device values are measured anew on every start and overwrite what the constructors
        // have just restored.
        RAM.Value = (int)Device.MemoryMegabytes;
        // Units times pixels per unit, rounded: 360.2 units at 3 pixels each make 1080.6, sent as
        // 1081.
        Width.Value = (int)MathF.Round(Screen.Width * Screen.PixelsPerUnit);
        Height.Value = (int)MathF.Round(Screen.Height * Screen.PixelsPerUnit);
    }
}
