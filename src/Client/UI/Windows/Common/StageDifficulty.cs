namespace Ironlark.Client;

/// <summary>
/// How hard a stage is for the player's gear, as every battle preparation shows it: the word, its colour, which the
/// gear score asked for takes too, and one easy, two normal or three hard marks, the others hidden.
/// </summary>
internal static class StageDifficulty
{
    public static void Show(
        StageLevelType aLevel,
        Label aWord,
        Label aAsked,
        IReadOnlyList<Node> aEasy,
        IReadOnlyList<Node> aNormal,
        IReadOnlyList<Node> aHard
    )
    {
        var color = zelGlobalData.GetLabelColorByStageLevelType(aLevel);
        (aAsked.Color, aWord.Color) = (color, color);
        (int word, var marks, int count) = aLevel switch
        {
            StageLevelType.Easy => (Text.DifficultyEasy, aEasy, 1),
            StageLevelType.Normal => (Text.DifficultyNormal, aNormal, 2),
            _ => (Text.DifficultyHard, aHard, 3),
        };
        aWord.Text = Localized.Str(word);
        foreach (var mark in aEasy.Concat(aNormal).Concat(aHard))
            mark.SetActive(false);
        foreach (var mark in marks.Take(count))
            mark.SetActive(true);
    }
}
