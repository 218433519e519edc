namespace Ironlark.Client.Tests;

/// <summary>The banner of a sequential or repeated episode run, set up with the HUD on its real layout.</summary>
public sealed class HudRepeatBannerTests() : FlowStage("hud")
{
    // The banner names the stage by the act that its difficulty's tab shows, not by the table's division: the first
    // act of the second difficulty is division 3, which the map never shows.
    [Fact]
    public void ASequentialRunNamesTheStageByTheActItsMapShowsAndItsNumber()
    {
        new Node("Stages").Add<zelTableStage>(table =>
            table.m_Stage = [
                Row(101, division: 1, grade: 1),
                Row(301, division: 3, grade: 2),
                Row(305, division: 3, grade: 2, stage: 5),
            ]
        );
        Managers.Add<zelTableStageRewardWeekly>();
        new Node("Battle").Add<zelGameSystem>(battle =>
            (battle.Enabled, battle.m_CurrentStage) = (false, new() { m_Type = StageType.Dungeon_Episode })
        );
        (zelGlobalData.ms_PlayStageIndex, zelGlobalData.ms_AutoReplay) = (305, EpisodePlayRepeatType.Sequential);
        zelGUILogic_Ingame? shown = null;
        Flow.Open<zelGUILogic_Ingame>(hud => shown = hud).Run();
        Run();

        shown!.DoInit();

        // No pilot stands in this battle, so her skill buttons are not set.
        Errors.RemoveAll(line => line == "zelActor is Null!");
        Assert.Equal("ACT1-5", TextOf("FrmIngame", "RepeatPopup_Label"));
    }

    private static zelTableStage.Stage Row(int index, int division, int grade, int stage = 1) =>
        new()
        {
            m_Index = index,
            m_Type = StageType.Dungeon_Episode,
            m_Division = division,
            m_Stage_grade = grade,
            m_Stage_id = stage,
        };
}
