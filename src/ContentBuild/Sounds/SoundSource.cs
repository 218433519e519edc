/*
 * Answers requests for audio clips by rendering recipes on demand. The book is shared through the
 * job, and the samples are cached under the recipe's text, so an edited recipe is rendered anew.
 */
using System.Runtime.InteropServices;

namespace Ironlark.ContentBuild;

/// <summary>Gives templates the recipes of content/sounds as clips.</summary>
internal sealed class SoundSource : IAssetSource
{
    /// <summary>
    /// Null for other asset types and for names the book lacks.
    /// </summary>
    public Asset? Find(Job job, Type type, string name)
    {
        if (type != typeof(AudioClip))
            return null;
        var book = job.Shared(SoundBook.Read);
        if (!book.Sounds.ContainsKey(name))
            return null;
        byte[] samples = job.Cached(book.Describe(name), () => Render(book, name));
        return new AudioClip
        {
            Name = name,
            Samples = MemoryMarshal.Cast<byte, short>(samples).ToArray(),
            SampleRate = Mixdown.SampleRate,
            Stereo = book.Sounds[name].Peek("bars") is not null,
        };
    }

    /// <summary>
    /// Works on a copy, as rendering tracks which attributes were read and the book is shared.
    /// </summary>
    private static byte[] Render(SoundBook book, string name) =>
        MemoryMarshal.AsBytes(new Synthesiser(book, book.Sounds[name].Copy()).Render().AsSpan()).ToArray();
}
