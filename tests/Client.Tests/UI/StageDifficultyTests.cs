/*
 * Runs StageDifficulty.Show on labels and marks built by hand, and checks that the level's
 * localized word is written, that both labels take the level's colour and that only that level's
 * marks stay lit: one for easy, two for normal, three for hard.
 */
namespace Ironlark.Client.Tests;

public sealed class StageDifficultyTests : FlowStage
{
    [Theory]
    [InlineData(StageLevelType.Easy, Text.DifficultyEasy, "E..|...|...")]
    [InlineData(StageLevelType.Normal, Text.DifficultyNormal, "...|NN.|...")]
    [InlineData(StageLevelType.Hard, Text.DifficultyHard, "...|...|HHH")]
    public void ThePreparationShowsTheWordInItsColourAndOneTwoOrThreeMarks(StageLevelType level, int word, string shown)
    {
        var root = new Node("Preparation");
        var (said, asked) = (root.AddChild("Word").Add<Label>(), root.AddChild("Asked").Add<Label>());
        // The first letter of a mark's name tells its group, so "...|NN.|..." reads: N0 and N1
        // lit, the rest dark.
        var marks = "ENH"
            .Select(kind => Enumerable.Range(0, 3).Select(n => root.AddChild($"{kind}{n}")).ToList())
            .ToList();
        // Marks of an earlier stage go.
        marks.ForEach(kind => kind.ForEach(mark => mark.SetActive(true)));

        StageDifficulty.Show(level, said, asked, marks[0], marks[1], marks[2]);

        var color = zelGlobalData.GetLabelColorByStageLevelType(level);
        Assert.Equal((Localized.Str(word), color, color), (said.Text, said.Color, asked.Color));
        Assert.Equal(
            shown,
            string.Join("|", marks.Select(kind => string.Concat(kind.Select(m => m.ActiveSelf ? m.Name[0] : '.'))))
        );
    }
}
