using SDL;

namespace Ironlark.Desktop.Tests;

public sealed class AudioTests
{
    [WindowFact]
    public void WithoutASoundDeviceTheGamePlaysOnInSilence()
    {
        using var stage = new Stage();
        new Node("Ears").Add<AudioListener>();
        var source = new Node("Sound").Add<AudioSource>();
        source.Clip = new AudioClip { Samples = [.. Enumerable.Repeat((short)16384, 4410)] };
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "no-such-driver");
        try
        {
            using var output = new AudioOutput(World.Current.System<AudioMixer>());
            source.Play();
            stage.Run(5);
            Assert.False(source.IsPlaying);
        }
        finally
        {
            SDL3.SDL_ResetHint(SDL3.SDL_HINT_AUDIO_DRIVER);
        }
    }

    /// <summary>
    /// The game closes its sound and then its window. Each ends only its own part of the window system, which a
    /// process that keeps the video between windows relies on, and the last part ends the library, as before.
    /// </summary>
    [WindowFact]
    public void TheSoundEndsItsOwnPartAndTheWindowTheLibrary()
    {
        SDL3.SDL_SetHint(SDL3.SDL_HINT_AUDIO_DRIVER, "dummy");
        var stage = new Stage();
        var output = new AudioOutput(World.Current.System<AudioMixer>());
        Assert.Equal(SDL_InitFlags.SDL_INIT_AUDIO, SDL3.SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO));

        output.Dispose();
        Assert.Equal((SDL_InitFlags)0, SDL3.SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO));
        Assert.Equal(SDL_InitFlags.SDL_INIT_VIDEO, SDL3.SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO));
        stage.Dispose();
        Assert.Equal((SDL_InitFlags)0, SDL3.SDL_WasInit(0));
        Assert.Null(SDL3.SDL_GetHint(SDL3.SDL_HINT_AUDIO_DRIVER));
    }
}
