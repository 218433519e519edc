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
}
