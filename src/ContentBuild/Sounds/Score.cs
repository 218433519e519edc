using System.Text.RegularExpressions;

namespace Ironlark.ContentBuild;

/// <summary>A note of a score: when it starts and how long it is held, in steps, and its pitch against A4.</summary>
internal readonly record struct Note(int Step, int Held, float Transpose);

/// <summary>
/// Reads a line of steps: a note (<c>F#3</c>, <c>Bb4</c>), a chord (<c>A3+C4+E4</c>), a drum hit (<c>x</c>), a hold
/// (<c>-</c>) or a rest (<c>.</c>). Bar lines (<c>|</c>) are for the reader.
/// </summary>
internal static partial class Score
{
    public const float ConcertPitch = 440;

    private const string Semitones = "C D EF G A B";
    private const int SemitonesUpToA4 = 57;

    [GeneratedRegex("^([A-G])([#b]?)([0-8])$")]
    private static partial Regex NoteName { get; }

    public static (List<Note> Notes, int Steps) Read(string line, Place place)
    {
        string[] steps = line.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);
        var notes = new List<Note>();
        foreach (var (index, step) in steps.Index().Where(step => step.Item is not ("." or "-")))
        {
            int held = 1 + steps.Skip(index + 1).TakeWhile(next => next == "-").Count();
            notes.AddRange(step.Split('+').Select(name => new Note(index, held, TransposeOf(name, place))));
        }
        return (notes, steps.Length);
    }

    private static float TransposeOf(string name, Place place)
    {
        if (name == "x")
            return 1;
        if (NoteName.Match(name) is not { Success: true, Groups: var parts })
            throw place.Error($"'{name}' is not a note");
        int accidental = parts[2].Value switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
        int semitone = 12 * int.Parse(parts[3].Value) + Semitones.IndexOf(parts[1].Value[0]) + accidental;
        return MathF.Pow(2, (semitone - SemitonesUpToA4) / 12f);
    }
}
