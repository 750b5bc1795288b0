using System.ComponentModel;
using System.Diagnostics;

namespace Amberlane.Engine;

/// <summary>Opens web addresses in the player's browser.</summary>
public sealed class Browser
{
    public static Browser Current => Runtime.Current.Own<Browser>();

    /// <summary>What is done with an address that has passed the check.</summary>
    public Action<Uri> Launcher { get; set; } = Launch;

    /// <summary>Returns whether the address was handed on. Anything but http and https is refused with a warning.</summary>
    public static bool Open(string? url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Log.Warning($"\"{url}\" is not a web address and was not opened.");
            return false;
        }

        try
        {
            Current.Launcher(address);
            return true;
        }
        catch (Win32Exception error)
        {
            Log.Warning($"No browser could be started for {address}: {error.Message}");
            return false;
        }
    }

    // The address is one argument of a known program, so nothing in it is ever read as a command.
    private static void Launch(Uri address) => (OperatingSystem.IsWindows()
        ? Process.Start("rundll32", ["url.dll,FileProtocolHandler", address.AbsoluteUri])
        : Process.Start(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [address.AbsoluteUri])).Dispose();
}
