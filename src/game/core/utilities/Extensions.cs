namespace Amberlane.Game;

/// <summary>Option and category masks, and the prices that the player pays.</summary>
public static partial class Extensions
{
    private const int OptionCount = 30;

    /// <summary>The bit of the option with that index in a mask: 2 for the first option, 4 for the second.</summary>
    public static int GetIntegerOptionType(int index) =>
        index is >= 0 and < OptionCount ? 2 << index : throw new ArgumentOutOfRangeException(nameof(index));

    public static bool IsExistsInMask(int mask, int option) => (mask & option) == option;

    public static bool IsExistsInMask(int mask, Enums.OptionType option) => IsExistsInMask(mask, (int)option);

    public static bool IsExistsInCategory(int mask, int category) => IsExistsInMask(mask, category);

    public static bool IsExistsInCategory(int mask, Enums.BookCategoryType category) => IsExistsInMask(mask, (int)category);

    /// <summary>The lowest option bit of the mask, or -1 when it has none.</summary>
    public static int GetFirstMaskedValue(int mask) => (mask & int.MaxValue) == 0 ? -1 : mask & -mask;

    public static int ApplyPriceFixer(int price) => (int)MathF.Ceiling(price * (ConfigManager.MainConfigData?.PriceFixer ?? 1));

    /// <summary>A VIP player's price, which is never below 1.</summary>
    public static int ApplyPriceDiscount(int price) =>
        Math.Max(1, (int)MathF.Ceiling(price * (1 - (ConfigManager.MainConfigData?.Vip?.VIPDiscount ?? 0))));

    public static double GetRemainingSecondsFromUnixTimestamp(double origin, double delay) =>
        origin + delay - TimeUtils.CurrentUnixTimeSeconds;

    public static int GetRemainingTimesCountFromUnixTimestamp(double origin, double delay) =>
        (int)((origin - TimeUtils.CurrentUnixTimeSeconds) / delay);
}
