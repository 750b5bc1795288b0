/*
 * Connects the game's mixer to an SDL audio stream. The constructor chooses drivers, opens the
 * stream and then follows the game's pause state; if a step fails it logs that and leaves the
 * stream null, and Dispose copes with that. SDL calls Feed on another thread, which finds the
 * mixer through a GCHandle.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Amberlane.Desktop;

/// <summary>Plays the game's mixer on the default sound device. Where there is none, the game runs silent.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>
    /// Counted in floats across all channels: 512 frames of two channels would be 1024 floats, or
    /// 4096 bytes.
    /// </summary>
    private const int ChunkSamples = 512 * AudioMixer.Channels;

    private readonly Runtime _runtime;
    private readonly SDL_AudioStream* _stream;
    private GCHandle<AudioMixer> _mixer;

    public SoundDevice(Runtime runtime)
    {
        _runtime = runtime;
        // Native code cannot hold a managed reference, so Feed gets this handle as a pointer. It
        // also keeps the mixer alive meanwhile.
        _mixer = new GCHandle<AudioMixer>(runtime.Own<AudioMixer>());
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        if (!ChooseDriver())
        {
            Log.Info("There is no sound device, so the game runs silent (no sound server and no sound card).");
            return;
        }

        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioMixer>.ToIntPtr(_mixer));
        }

        // Covers both a failed start of the audio subsystem and a failed opening, as either leaves
        // the field null.
        if (_stream == null)
        {
            Log.Info($"There is no sound device, so the game runs silent ({SDL_GetError()}).");
            return;
        }

        runtime.PauseChanged += SetPaused;
        // SDL opens the stream paused, so this call is what starts the sound when the game is
        // running.
        SetPaused(runtime.IsPaused);
    }

    public void Dispose()
    {
        // Does nothing if the constructor returned before subscribing.
        _runtime.PauseChanged -= SetPaused;
        // The stream must go before the handle, which Feed may use for as long as the stream
        // exists.
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    /// <summary>Leaves out the sound servers that are not there. False when no way of playing sound is left to try.</summary>
    private static bool ChooseDriver()
    {
        // A driver named in the environment is left for SDL to obey.
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(SoundDrivers.Variable) is { Length: > 0 })
        {
            return true;
        }

        var drivers = SoundDrivers.Available(
            Environment.GetEnvironmentVariables(), path => File.Exists(path) || Directory.Exists(path));
        if (drivers.Count > 0)
        {
            // SDL tries the names in the order given, and reads the hint when the audio subsystem
            // starts.
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, string.Join(',', drivers));
        }

        return drivers.Count > 0;
    }

    /// <summary>Runs on the device's thread whenever it is short of samples.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Sends whole chunks, rounding up. With chunks of 4096 bytes, a request for 5000 leaves
        // 904 and then -3192, so two chunks go out and the stream keeps the surplus.
        for (; wantedBytes > 0; wantedBytes -= ChunkSamples * sizeof(float))
        {
            GCHandle<AudioMixer>.FromIntPtr(mixer).Target.Read(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }

    private void SetPaused(bool paused) =>
        _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
}
