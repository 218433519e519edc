/*
 * Builds sounds from their XML recipes and measures the samples that come out. Each test first
 * puts recipes into the workshop's sounds folder and then calls Clips, which writes a template per
 * name, rebuilds, and loads the clips back from the bundle; the recipes must be in place before
 * that call. AssertClean holds the checks on peak, ends and loop seam that two of the tests share.
 */
namespace Ironlark.ContentBuild.Tests;

public sealed class SoundTests : IDisposable
{
    private readonly Workshop _workshop = new();

    public void Dispose() => _workshop.Dispose();

    private const int FullScale = short.MaxValue;

    /// <summary>Every recipe as the build makes it: below full scale, and silent where it starts, ends and loops.</summary>
    [Fact]
    public void No_shipped_sound_clips_or_clicks()
    {
        _workshop.CopyShipped("sounds");
        var names = Directory
            .GetFiles(_workshop.PathOf("sounds"))
            .SelectMany(file => Element.Parse(File.ReadAllText(file), file).Children)
            .Where(element => element.Tag == "sound")
            .Select(sound => sound.Require("name"));

        var clips = Clips([.. names]);
        Assert.Equal(3, clips.Count(clip => clip.Stereo));
        Assert.All(clips, AssertClean);
    }

    /// <summary>A loop whose bar line falls at the loudest moment of a held note.</summary>
    [Fact]
    public void A_loop_starts_near_silence_and_runs_on_across_its_seam()
    {
        _workshop.Write(
            "sounds/A.xml",
            """
            <sounds>
              <sound name='A' tempo='120' bars='1'><layer pitch='110.25' at='1' length='2' attack='0.2' release='0.2' /></sound>
            </sounds>
            """
        );
        var clip = Clips("A")[0];
        // One bar at tempo 120 is four beats of half a second each, hence 2 seconds.
        Assert.Equal(2, clip.Length, 0.01f);
        AssertClean(clip);
    }

    private static void AssertClean(AudioClip clip)
    {
        // Widened to int first, because Math.Abs throws on short.MinValue.
        int peak = clip.Samples.Max(sample => Math.Abs((int)sample));
        Assert.True(peak is >= 3000 and <= (int)(0.9f * FullScale) + 1, $"{clip.Name} peaks at {peak}");
        int channels = clip.Stereo ? 2 : 1;
        for (int channel = 0; channel < channels; channel++)
        {
            // Stereo samples are interleaved, so each channel takes every second sample; a jump
            // between neighbours means nothing across channels.
            int[] wave = [.. clip.Samples.Where((_, i) => i % channels == channel).Select(sample => (int)sample)];
            if (!clip.Stereo)
            {
                Assert.True(Math.Abs(wave[0]) + Math.Abs(wave[^1]) <= 20, $"{clip.Name} starts or ends with a click");
                continue;
            }
            // The first time a loop plays, it starts from silence; after that its end runs into its start as
            // smoothly as the music runs on either side of the seam.
            Assert.True(Math.Abs(wave[0]) <= FullScale / 100, $"{clip.Name} starts at {wave[0]}");
            // The step from the last sample to the first is held against the steps among the 320
            // samples on either side. The two zipped runs are one sample apart, so pair 319 is the
            // seam itself and is left out. With a largest step of 100 nearby, the seam may jump
            // 150; in near silence it may still jump 40.
            int seam = Math.Abs(wave[0] - wave[^1]);
            int around = wave[^320..]
                .Concat(wave[..320])
                .Zip(wave[^319..].Concat(wave[..321]), (from, to) => Math.Abs(to - from))
                .Where((_, i) => i != 319)
                .Max();
            Assert.True(
                seam <= Math.Max(around * 3 / 2, 40),
                $"{clip.Name} jumps {seam} at its seam, {around} near it"
            );
        }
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
        // A wave falls through zero once a cycle, so one second of C#5, about 554 Hz, gives about
        // 554 falls.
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
