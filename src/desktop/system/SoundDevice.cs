using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Quillanor.Desktop;

/// <summary>The default loudspeakers, which pull their samples from a mixer.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private readonly SDL_AudioStream* _stream;
    private GCHandle _mixer;

    /// <summary>Opens the device. Where there is none the mixer is left unconnected, and the game runs silent.</summary>
    public SoundDevice(AudioMixer mixer)
    {
        // Without a sound card ALSA has nothing to offer but a page of complaints on the console.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        _mixer = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = AudioMixer.Channels, freq = AudioMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(_mixer));
        if (_stream is null)
        {
            Log.Info($"Playing without sound: {SDL_GetError()}");
            return;
        }

        mixer.ConnectDevice();
        SetPaused(false);
    }

    public void SetPaused(bool isPaused)
    {
        if (_stream is not null)
            _ = isPaused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _mixer.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        const int blockLength = 256 * AudioMixer.Channels;
        const int blockBytes = blockLength * sizeof(float);
        var mixer = (AudioMixer)GCHandle.FromIntPtr(handle).Target!;
        var block = stackalloc float[blockLength];
        for (var sent = 0; sent < wantedBytes; sent += blockBytes)
        {
            mixer.Read(new Span<float>(block, blockLength));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }
}
