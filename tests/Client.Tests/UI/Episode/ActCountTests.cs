namespace Ironlark.Client.Tests;

public sealed class ActCountTests
{
    /// <summary>A difficulty button pressed on a difficulty without acts keeps the act and difficulty shown.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void ADifficultyPressedWithoutActsChangesNothing(int grade)
    {
        var episodes = new zelGUILogic_EpisodeMain
        {
            m_EndAct = 0,
            m_Grade = 2,
            m_ActId = 6,
        };

        (grade == 1 ? (Action)episodes.OnClick_EasyBtn : episodes.OnClick_HellBtn)();

        Assert.Equal((2, 6), (episodes.m_Grade, episodes.m_ActId));
    }
}
