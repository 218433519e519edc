namespace Ironlark.ContentBuild.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly Workshop _workshop = new();

    public void Dispose() => _workshop.Dispose();

    [Fact]
    public void No_shipped_sound_clips_or_clicks()
    {
        _workshop.CopyShipped("sounds");
        var names = Directory
            .GetFiles(_workshop.PathOf("sounds"))
            .SelectMany(file => Element.Parse(File.ReadAllText(file), file).Children)
            .Where(element => element.Tag == "sound")
            .Select(sound => sound.Require("name"));

        Assert.All(
            Clips([.. names]),
            clip =>
            {
                Assert.InRange(clip.Samples.Max(sample => Math.Abs((int)sample)), 3000, 30000);
                if (clip.Stereo)
                    Assert.InRange(Math.Abs(clip.Samples[0] - clip.Samples[^2]), 0, 400);
                else
                    Assert.InRange(Math.Abs(clip.Samples[0]) + Math.Abs(clip.Samples[^1]), 0, 20);
            }
        );
    }

    [Fact]
    public void A_note_has_its_pitch_and_length()
    {
        _workshop.Write(
            "sounds/A.xml",
            """
            <sounds>
              <instrument name='tone'><layer release='0.001' /></instrument>
              <sound name='A' tempo='120'><notes on='tone'>C#5 -</notes></sound>
            </sounds>
            """
        );
        var clip = Clips("A")[0];
        Assert.Equal(1, clip.Length, 0.01f);
        Assert.InRange(
            clip.Samples.Zip(clip.Samples[1..]).Count(pair => pair is { First: > 0, Second: <= 0 }),
            553,
            556
        );
    }

    private List<AudioClip> Clips(params string[] names)
    {
        var templates = names.Select(name => $"<template name='{name}'><AudioSource Clip='{name}' /></template>");
        _workshop.Write("templates/Sounds.xml", $"<templates bundle='a'>{string.Concat(templates)}</templates>");
        _workshop.Rebuilt();
        return [.. _workshop.Open(Output.Bundle("a")).LoadAll<AudioSource>().Select(source => source.Clip!)];
    }
}
