/*
 * Tells keys and crystals, which are credited as balances, from the VIP ids, which stand for a
 * length of time: "vipHour" counted 3 times gives three hours.
 */
namespace Amberlane.Server;

/// <summary>The item ids that the server pays out.</summary>
internal static class Currency
{
    public const string Key = "key";
    public const string Crystal = "crystal";

    public static bool Is(string item) => item is Key or Crystal;

    public static TimeSpan? VipUnit(string item) => item switch
    {
        "vipDay" => TimeSpan.FromDays(1),
        "vipHour" => TimeSpan.FromHours(1),
        "vipMinute" => TimeSpan.FromMinutes(1),
        _ => null,
    };
}
