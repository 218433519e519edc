namespace Ironlark.Client;

/// <summary>
/// The colour codes of the grades in a label's markup, as the chat and the notice banner write a found item's name,
/// and the studio's mark before the name of a rare item.
/// </summary>
public static class GradeMarkup
{
    private const string StudioMark = "[D97A41FF][T.A.R.N][-]";

    /// <summary>A rare item's name after the studio's mark.</summary>
    public static string StudioName(string aName) => Localized.Str(Text.StudioItemName, StudioMark, aName);

    // Grades 1 to 8; drones have grades up to 6 only.
    private static readonly string[] Colours =
    [
        "",
        "[BFBFBF]",
        "[E5D6BD]",
        "[6EAC7E]",
        "[73BAD2]",
        "[ECE689]",
        "[A055A1]",
        "[D9AD41]",
        "[FB1E0D]",
    ];

    /// <summary>The colour code of a grade from 1 to the kind's top grade; none for any other.</summary>
    public static string Colour(int aGrade, int aTop) => aGrade >= 1 && aGrade <= aTop ? Colours[aGrade] : "";
}
