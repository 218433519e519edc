using static Ironlark.Protocol.TutorialGroupState;

namespace Ironlark.Client.Tests;

public sealed class TutorialOverlayTests() : FlowStage("tutorial")
{
    [Fact]
    public void AClickStepWhoseFrameIsMissingIsNotedAndPutsTheOverlayAway()
    {
        zelGlobalData.ms_WriteLog = true;
        zelTableTutorial.TutorialTalkItem step = new()
        {
            m_TutorialType = TutorialOut_ViewType.ClickObject,
            m_ClickFrmName = "Nowhere",
        };
        Managers.Add<zelTableTutorial>(table =>
            table.m_TutorialOutList.Add(
                new()
                {
                    m_GroupIndex = TU_Shop,
                    m_TutorialItemList = [new() { m_MainIndex = 1, m_TutorialTalkList = [step] }],
                }
            )
        );

        Flow.ShowTutorial(TU_Shop, null, 0).Run();
        Run(1);

        // A developer's note, at the information level, while the switch is on.
        Assert.Equal(1, Notes.Count(line => line == "튜토리얼 클릭 창이 없음. FrmName : Nowhere"));
        Assert.DoesNotContain("FrmTutorial", Shown);
    }

    /// <summary>
    /// An item or a step that the table lacks is an error written whatever the developers' switch says: the overlay
    /// goes, and the lesson's callback does not run.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "메인 튜토리얼 데이터가 없음 MainIndex : TU_Shop\t MainIdx2")]
    [InlineData(1, 1, "튜토리얼 데이터가 없음 MainIndex : TU_Shop\t SubIndex : 1")]
    public void AMissingItemOrStepIsAnErrorWrittenAlwaysAndPutsTheOverlayAway(int item, int step, string error)
    {
        Managers.Add<zelTableTutorial>(table =>
            table.m_TutorialOutList.Add(
                new()
                {
                    m_GroupIndex = TU_Shop,
                    m_TutorialItemList = [new() { m_MainIndex = 1, m_TutorialTalkList = [new()] }],
                }
            )
        );
        zelGlobalData.ms_TutorialMainIdx = item;
        zelGlobalData.ms_TutorialSubIdx = step;
        bool completed = false;

        Flow.ShowTutorial(TU_Shop, _ => completed = true, 0).Run();
        Run(1);

        Assert.Equal([error], Errors);
        Errors.Clear();
        Assert.DoesNotContain("FrmTutorial", Shown);
        Assert.False(completed);
    }

    /// <summary>An empty hint is told to the developers while their switch is on; the step goes on either way.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEmptyHintIsToldAndTheStepGoesOn(bool developerLog)
    {
        zelGlobalData.ms_WriteLog = developerLog;
        zelTableTutorial.TutorialTalkItem step = new()
        {
            m_TutorialType = TutorialOut_ViewType.ClickObject,
            m_ClickFrmName = "Lobby_Episode",
        };
        Managers.Add<zelTableTutorial>(table =>
            table.m_TutorialOutList.Add(
                new()
                {
                    m_GroupIndex = TU_F_Episode,
                    m_TutorialItemList = [new() { m_MainIndex = 1, m_TutorialTalkList = [step] }],
                }
            )
        );

        Flow.ShowTutorial(TU_F_Episode, null, 0).Run();
        Run(1);
        zelGlobalData.ms_WriteLog = false;

        Assert.Equal(developerLog ? 1 : 0, Notes.Count(line => line == "string NULL ClickFrmName: Lobby_Episode"));
        Assert.Contains("FrmTutorial", Shown);
    }
}
