using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>The chapter rows of the scenario page, on its real layout.</summary>
public sealed class ScenarioChapterRowTests() : StateStage("scenario")
{
    /// <summary>
    /// A chapter row's click locks the input, moves the mark and shows its stage, whose panel lifts the lock again.
    /// </summary>
    [Fact]
    public void AChaptersRowLocksTheInputUntilItsStageIsShown()
    {
        ms_WriteLog = true;
        zelTableStage.Instance.m_Stage =
        [
            .. new[] { 1, 2 }.Select(division => new zelTableStage.Stage
            {
                m_Index = 80000 + division,
                m_Type = StageType.Scenario,
                m_Division = division,
                m_Stage_id = 1,
            }),
        ];
        string far = FormatServerTime(Time.Now.AddDays(30));
        Answer(
            "/play/chapter/open",
            members: $$"""
            "result":[{"division":1,"end":"{{far}}"},{"division":2,"end":"{{far}}"}],
            """
        );
        Answer("/play/chapter/list", members: "\"result\":[],");
        Answer("/play/scenario/list", members: "\"result\":[],");
        Flow.Open<zelGUILogic_ScenarioMain>(main => main.DoShow()).Run();
        Run(0.5f);
        var rows = Scenes
            .FindAll<zelGUI_SenarioMainStage_ListItem>()
            .OrderBy(row => row.m_ChapterOpen.division)
            .ToList();
        Assert.Equal((2, false), (rows.Count, IsLocked));
        // The made-up stages have no first-clear reward: a developer note, here for the page.
        Assert.Equal(1, Notes.RemoveAll(line => line == "StageRewardTable is Null! : 0"));
        Notes.Clear();

        PressAt(rows[1].Node.FindDeep("Row_Btn")!.Position.AsVector2());
        ms_WriteLog = false;

        Assert.Equal(
            (false, true),
            (rows[0].Node.FindDeep("Active")!.ActiveSelf, rows[1].Node.FindDeep("Active")!.ActiveSelf)
        );
        Assert.Equal(["ShowLock.", "HideLock."], Notes.Where(line => line is "ShowLock." or "HideLock."));
        Assert.False(IsLocked);
        Assert.Contains("StageRewardTable is Null! : 0", Notes);
    }
}
