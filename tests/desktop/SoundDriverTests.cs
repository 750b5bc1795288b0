/*
 * Checks which sound drivers are offered for a given environment and set of existing paths. Both
 * are passed to SoundDrivers.Available, so the sound system of the machine that runs the test has
 * no effect.
 */
using System.Collections;

namespace Amberlane.Desktop.Tests;

public sealed class SoundDriverTests
{
    private const string Runtime = "/run/user/1000";

    /// <summary>
    /// PipeWire needs both its socket and a client.conf, so the socket alone yields nothing, while
    /// PulseAudio is content with its socket or PULSE_SERVER. The last case lists the paths in
    /// reverse, and the result still starts with pipewire.
    /// </summary>
    [Theory]
    // No server and no card, as on a bare machine whose sound server's library has no configuration.
    [InlineData("", "", "")]
    [InlineData("", "/usr/lib/x86_64-linux-gnu/libpipewire-0.3.so.0", "")]
    [InlineData("", "/run/user/1000/pipewire-0", "")]
    [InlineData("", "/run/user/1000/pipewire-0 /usr/share/pipewire/client.conf", "pipewire")]
    [InlineData("PIPEWIRE_CONFIG_DIR=/opt/pw", "/run/user/1000/pipewire-0 /opt/pw/client.conf", "pipewire")]
    [InlineData("HOME=/home/ada", "/run/user/1000/pipewire-0 /home/ada/.config/pipewire/client.conf", "pipewire")]
    [InlineData("PIPEWIRE_REMOTE=/tmp/pw", "/tmp/pw /etc/pipewire/client.conf", "pipewire")]
    [InlineData("", "/run/user/1000/pulse/native", "pulseaudio")]
    [InlineData("PULSE_SERVER=tcp:127.0.0.1", "", "pulseaudio")]
    [InlineData("", "/dev/snd", "alsa")]
    [InlineData("", "/dev/snd /run/user/1000/pulse/native /run/user/1000/pipewire-0 /etc/pipewire/client.conf",
        "pipewire,pulseaudio,alsa")]
    public void OnlyTheSoundServersThatAreThereAreTried(string variables, string paths, string expected)
    {
        // Set in all cases, since the default sockets are looked for below this folder.
        var environment = new Hashtable { ["XDG_RUNTIME_DIR"] = Runtime };
        foreach (var pair in variables.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            environment[pair.Split('=')[0]] = pair.Split('=')[1];
        }

        // A path exists just when it is listed in full; its parent folders do not count.
        var present = paths.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet();

        Assert.Equal(expected, string.Join(',', SoundDrivers.Available(environment, present.Contains)));
    }
}
