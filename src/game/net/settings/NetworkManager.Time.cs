using System.Globalization;

namespace Amberlane.Game;

public sealed partial class NetworkManager
{
    private Promise? _appServerTimeRequestPromise;

    /// <summary>The Unix time that the time service gave at start.</summary>
    public static long ServiceServerTimeSeconds => Client.ServiceServerTimeSeconds;

    /// <summary>The game server's Unix time as last read; it does not run on.</summary>
    public static long ServerTimeMillis => Client.ServerTimeMillis;

    public static long GetUnixTimestamp() => TimeUtils.CurrentUnixTimeSeconds;

    public static long GetUnixTimestamp(long ms) => ms / 1000;

    // Taking an unreadable answer as 0 would put every past maintenance in the future.
    public Promise AppServiceServerTimeRequest() => new GetTask<string>(
        () => BuildSettings.Current.TimeServiceAddress,
        text => Client.ServiceServerTimeSeconds = ReadNumber(text) ?? GetUnixTimestamp()).Send();

    /// <summary>Callers that ask while the request is under way share it.</summary>
    public Promise AppServerTimeRequest() => _appServerTimeRequestPromise is { IsDone: false } pending
        ? pending
        : _appServerTimeRequestPromise = new GetTask<string>(
            () => _appServerHost + "/time",
            text => Client.ServerTimeMillis = ReadNumber(text) ?? 0).Send();

    private static long? ReadNumber(string text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;
}
