/*
 * Calls BookSkillLevel on the static episode skill list and checks the level it books and the
 * lines it logs. The list and the log switch are shared by the whole process, so each test sets
 * them first and restores them in a finally block, even when an assertion fails.
 */
namespace Ironlark.Client.Tests;

/// <summary>What the player state books after the server took a skill point.</summary>
public sealed class SkillBookingTests : LoggedWorld
{
    private static readonly zelTableSkillDes.SkillDes Tuning = new()
    {
        m_Skill_id = 7001,
        m_Skill_type = SkillDesType.Passive,
        m_Max_level = 3,
    };

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void ALevelAboveTheCapIsClampedAndToldAsAnErrorWhileLoggingIsOn(bool logging, int errors)
    {
        // The skill already stands at the cap of 3, so one more level would make 4 and must be
        // brought back to 3.
        var learned = new HttpResponse.SkillList.Result { id = Tuning.m_Skill_id, level = 3 };
        zelGlobalData.ms_SkillList_Episode = [learned];
        zelGlobalData.ms_WriteLog = logging;
        try
        {
            Assert.True(zelGlobalData.BookSkillLevel(Tuning.m_Skill_id, SkillPlayType.Episode, Tuning));
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
            zelGlobalData.ms_SkillList_Episode = [];
        }

        Assert.Equal(3, learned.level);
        Assert.Equal(errors, ErrorLines.Count);
    }

    /// <summary>A skill learned without its row starts at level 0, and only the developers hear of the row.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASkillLearnedWithoutItsRowStartsAtNoLevelAndIsADeveloperLine(bool logging)
    {
        zelGlobalData.ms_SkillList_Episode = [];
        zelGlobalData.ms_WriteLog = logging;
        try
        {
            // False tells that the skill was not in the list before; the call still adds it, with
            // level 0.
            Assert.False(zelGlobalData.BookSkillLevel(7002, SkillPlayType.Episode, null));
            Assert.Equal([(7002, 0)], zelGlobalData.ms_SkillList_Episode.Select(skill => (skill.id, skill.level)));
        }
        finally
        {
            zelGlobalData.ms_WriteLog = false;
            zelGlobalData.ms_SkillList_Episode = [];
        }

        Assert.Empty(Lines);
        // Compares both ways: the line must be there with logging on and absent with it off.
        Assert.Equal(logging, InfoLines.Contains("SkillDesTable is Null! : 7002"));
    }
}
