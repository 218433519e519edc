using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Ironlark.Desktop;

/// <summary>Plays a mixer on the default audio device. Without a device the game is silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int Channels = 2;
    private const int ChunkSamples = 512 * Channels;

    private readonly SDL_AudioStream* _stream;
    private readonly bool _started;
    private GCHandle _mixer;

    public AudioOutput(AudioMixer mixer)
    {
        _mixer = GCHandle.Alloc(mixer);
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Channels,
            freq = AudioMixer.SampleRate,
        };
        QuietenAlsa();
        _started = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (_started)
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
                &format,
                &Feed,
                GCHandle.ToIntPtr(_mixer)
            );
        if (_stream is null)
            Log.Warning($"There will be no sound: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        // The window ends the library once nothing else holds a part of it.
        if (_started)
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixer.Free();
    }

    // Without a sound card, the Linux sound library prints a page of complaints of its own; the warning above says
    // all that the player needs.
    private static void QuietenAlsa()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(
                &Ignore
            );
    }

    // The library passes the values of its format after these, which a C function is free to ignore.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format) { }

    // Runs on the device's own thread, so a long frame never starves it.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int ChunkBytes = ChunkSamples * sizeof(float);
        float* samples = stackalloc float[ChunkSamples];
        for (int fed = 0; fed < bytesWanted; fed += ChunkBytes)
        {
            ((AudioMixer)GCHandle.FromIntPtr(mixer).Target!).Mix(new Span<float>(samples, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)samples, ChunkBytes);
        }
    }
}
