using System.Collections;

namespace Amberlane.Desktop;

/// <summary>
/// The sound servers worth trying on Linux, best first. A server that is not there is left out: its library would say so
/// on the terminal, the way a sound server's client does without its configuration, and ALSA does without a card.
/// </summary>
internal static class SoundDrivers
{
    public const string Variable = "SDL_AUDIO_DRIVER";

    private const string PipeWireSocket = "pipewire-0";
    private const string PipeWireConfig = "client.conf";

    public static List<string> Available(IDictionary environment, Func<string, bool> exists)
    {
        var drivers = new List<string>();
        if (HasPipeWire(environment, exists))
        {
            drivers.Add("pipewire");
        }

        if (HasPulseAudio(environment, exists))
        {
            drivers.Add("pulseaudio");
        }

        if (exists("/dev/snd"))
        {
            drivers.Add("alsa");
        }

        return drivers;
    }

    /// <summary>A running server, and the client's configuration to reach it with.</summary>
    private static bool HasPipeWire(IDictionary environment, Func<string, bool> exists)
    {
        var remote = Get(environment, "PIPEWIRE_REMOTE") ?? PipeWireSocket;
        var runtime = Get(environment, "PIPEWIRE_RUNTIME_DIR") ?? Get(environment, "XDG_RUNTIME_DIR");
        var socket = Path.IsPathRooted(remote) ? remote : runtime == null ? null : Path.Combine(runtime, remote);
        if (socket == null || !exists(socket))
        {
            return false;
        }

        var home = Get(environment, "HOME");
        var userConfig = Get(environment, "XDG_CONFIG_HOME") ?? (home == null ? null : Path.Combine(home, ".config"));
        string?[] folders =
        [
            Get(environment, "PIPEWIRE_CONFIG_DIR"),
            userConfig == null ? null : Path.Combine(userConfig, "pipewire"),
            "/etc/pipewire",
            "/usr/share/pipewire",
        ];
        var name = Get(environment, "PIPEWIRE_CONFIG_NAME") ?? PipeWireConfig;
        return folders.Any(folder => folder != null && exists(Path.Combine(folder, name)));
    }

    private static bool HasPulseAudio(IDictionary environment, Func<string, bool> exists)
    {
        if (Get(environment, "PULSE_SERVER") != null)
        {
            return true;
        }

        string?[] folders =
        [
            Get(environment, "PULSE_RUNTIME_PATH"),
            Get(environment, "XDG_RUNTIME_DIR") is { } runtime ? Path.Combine(runtime, "pulse") : null,
            "/run/pulse",
            "/var/run/pulse",
        ];
        return folders.Any(folder => folder != null && exists(Path.Combine(folder, "native")));
    }

    private static string? Get(IDictionary environment, string name) =>
        environment[name] is string { Length: > 0 } value ? value : null;
}
