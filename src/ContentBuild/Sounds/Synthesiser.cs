/*
 * Renders one sound element to finished samples. Render walks the children in order: a layer is
 * mixed in directly, while notes are read by Score and played on instruments from the book.
 * Everything goes into one Mixdown, which Finish then scales to the peak. Attributes count as read
 * when used, so each check for unread ones must follow the work that reads them.
 */
namespace Ironlark.ContentBuild;

/// <summary>Plays one recipe: its own layers, and its lines of notes on instruments.</summary>
internal sealed class Synthesiser(SoundBook book, Element sound)
{
    private const int BeatsPerBar = 4;

    /// <summary>
    /// At a tempo of 120 a beat lasts 0.5 s and a bar 2 s.
    /// </summary>
    private readonly float _beatSeconds = 60 / sound.Get("tempo", 120f);
    /// <summary>
    /// Layers already rendered, so a note repeated at the same pitch and length is made once.
    /// Mixing only reads the arrays, so they can be shared.
    /// </summary>
    private readonly Dictionary<(string Instrument, float Transpose, float Seconds), float[][]> _played = [];

    private float BarSeconds => BeatsPerBar * _beatSeconds;

    public short[] Render()
    {
        // Without bars the loop length is 0, which makes a one-shot.
        var mix = new Mixdown(sound.Get("bars", 0) * BarSeconds);
        if (sound.Children.Count == 0)
            throw sound.Place.Error($"the sound '{sound["name"]}' is empty");
        foreach (var part in sound.Children)
        {
            if (part.Tag == "layer")
                AddLayer(mix, part);
            else if (part.Tag == "notes")
                AddNotes(mix, part);
            else
                throw part.Place.Unknown("element", part.Tag, ["layer", "notes"]);
            part.RejectUnread();
        }

        float peak = sound.Get("peak", 0.5f),
            room = sound.Get("room", 0f);
        if (peak is <= 0 or > 0.9f)
            throw sound.Place.Error("a peak lies above 0 and at most at 0.9, or the sound may clip");
        // Read so that the check below does not reject the name, which rendering itself has no use
        // for.
        sound.Require("name");
        sound.RejectUnread();
        return mix.Finish(room, peak);
    }

    private static void AddLayer(Mixdown mix, Element part)
    {
        // A layer outside a line of notes has no note to last by, so it must bring its own length.
        part.Require("length");
        float[] samples = new Layer(part).Render(1, 0);
        float start = part.Get("at", 0f),
            every = part.Get("every", 0f);
        for (int i = 0; i < part.Get("times", 1); i++)
            mix.Add(samples, start + i * every, 1, 0);
    }

    private void AddNotes(Mixdown mix, Element part)
    {
        var (notes, steps) = Score.Read(part.Text, part.Place);
        // A step is given in beats: 0.25 at a tempo of 120 is 0.125 s.
        float stepSeconds = _beatSeconds * part.Get("step", 1f);
        // Bars count from 0, and at adds seconds to them.
        float start = part.Get("at", 0f) + part.Get("bar", 0) * BarSeconds;
        float gain = part.Get("gain", 1f),
            pan = part.Get("pan", 0f);
        // Each round starts where the last one's steps end, trailing rests included. With 16 steps
        // of 0.125 s, step 4 of round 1 falls at 20 * 0.125 = 2.5 s.
        for (int round = 0; round < part.Get("times", 1); round++)
        {
            foreach (var note in notes)
            foreach (float[] layer in Play(part, note.Transpose, note.Held * stepSeconds))
                mix.Add(layer, start + (round * steps + note.Step) * stepSeconds, gain, pan);
        }
    }

    private float[][] Play(Element part, float transpose, float seconds)
    {
        string name = part.Require("on");
        if (_played.TryGetValue((name, transpose, seconds), out var known))
            return known;
        // A fresh copy for each new note, so that what was read is judged on this rendering alone
        // and the book stays untouched.
        var instrument =
            book.Instruments.GetValueOrDefault(name)?.Copy()
            ?? throw part.Place.Unknown("instrument", name, book.Instruments.Keys);
        float[][] layers = [.. instrument.Children.Select(layer => new Layer(layer).Render(transpose, seconds))];
        // Only after rendering, when the layers have read all they use.
        instrument.Children.ForEach(layer => layer.RejectUnread());
        return _played[(name, transpose, seconds)] = layers;
    }
}
