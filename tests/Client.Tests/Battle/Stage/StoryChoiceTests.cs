/*
 * Checks that ChooseStories keeps a stage's start or end story just when the tutorial table has
 * lines for the pilot played. The pilot comes from a static field, the stage from m_CurrentStage.
 * The stage's index leads to the story rows, and their group ids lead to the tutorial rows.
 */
namespace Ironlark.Client.Tests;

public sealed class StoryChoiceTests : LoggedWorld
{
    // The pilot played, and the pilots for whom the tutorial table has the lines of the start and end stories.
    [Theory]
    [InlineData(PCType.Ghost, PCType.Ghost, PCType.None, true, true)]
    [InlineData(PCType.Rory, PCType.Ghost, PCType.Rory, false, true)]
    [InlineData(PCType.Samurai, PCType.Ghost, PCType.Rory, false, false)]
    public void A_first_play_has_only_the_stories_with_lines_for_the_pilot_played(
        PCType aPilot,
        PCType aStartLines,
        PCType aEndLines,
        bool aStart,
        bool aEnd
    )
    {
        // The selected pilot is static and outlives the test, so it is kept here and put back even
        // when an assertion fails.
        int pilot = zelGlobalData.ms_LastSelect_CharacterID;
        try
        {
            zelGlobalData.ms_LastSelect_CharacterID = (int)aPilot;
            new Node("Stories").Add<zelTableStageStory>(table =>
                table.m_StageStory = [
                    new()
                    {
                        m_ID = 1,
                        m_Stage_id = 9101,
                        m_Stage_Level_Type = LevelDataType.StartPoint,
                        m_Tutorial_Group_Id = 70,
                    },
                    new()
                    {
                        m_ID = 2,
                        m_Stage_id = 9101,
                        m_Stage_Level_Type = LevelDataType.GameOver,
                        m_Tutorial_Group_Id = 71,
                    },
                ]
            );
            // For Rory, group 70 has lines for Ghost alone, so the start story stays null, while
            // group 71 has his own and the end story is set. A row marked None serves Ghost too.
            new Node("Tutorials").Add<zelTableTutorial>(table =>
                table.m_TutorialInList = [
                    new() { m_GroupID = 70, m_ActorType = aStartLines },
                    new() { m_GroupID = 71, m_ActorType = aEndLines },
                ]
            );
            var battle = new Node("Battle").Add<zelGameSystem>(battle => battle.Enabled = false);
            // This index must equal the m_Stage_id of both story rows for either to be found.
            battle.m_CurrentStage = new() { m_Index = 9101, m_Type = StageType.Dungeon_Episode };

            battle.ChooseStories();

            Assert.Equal((aStart, aEnd), (battle.m_StroyBegin is not null, battle.m_StroyEnd is not null));
        }
        finally
        {
            zelGlobalData.ms_LastSelect_CharacterID = pilot;
        }
    }
}
