namespace Ironlark.Client.Tests;

/// <summary>The stage popup's start request, on the real window.</summary>
public sealed class EpisodeStartTests() : StateStage("episode", "drones", "slots")
{
    /// <summary>
    /// A refused first play of a repeat series ends the series, so that the next press of start asks for a plain
    /// play, which costs no gold, rather than a repeat again. Both refusals are the developers' lines.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedRepeatStartEndsTheSeriesSoThatTheNextStartIsPlain(bool developerLog)
    {
        zelGlobalData.ms_WriteLog = developerLog;
        zelTableStage.Instance.m_Stage = [new() { m_Index = 1, m_Type = StageType.Dungeon_Episode }];
        zelGlobalData.ms_SelectStageIndex = 1;
        Answer("/play/episode/repeat/start", (int)HttpResponse.ResultCodeType.NONE_CLEAR_THREE_EPISODE);
        Answer("/play/episode/start", (int)HttpResponse.ResultCodeType.DISABLE_EPISODE);
        Flow.Open<zelGUILogic_EpisodePopup>(_ => { }).Run();
        Run();
        var popup = Client.Windows.Bound<zelGUILogic_EpisodePopup>()!;
        zelGlobalData.ChooseAutoReplay(EpisodePlayRepeatType.Repeat);

        popup.GameStart();
        Run(0.5f);
        Tap("Okay_Btn");
        popup.GameStart();
        Run(0.5f);

        Assert.Equal(
            ["/play/episode/repeat/start", "/play/episode/start"],
            Posts.Select(post => post.Path.Replace(Server, ""))
        );
        Assert.Equal(EpisodePlayRepeatType.None, zelGlobalData.ms_AutoReplay);
        Assert.DoesNotContain(Errors, line => line.Contains("recv Error"));
        Assert.Equal(
            developerLog ? ["PlayEpisodeRepeatStart recv Error: 54", "PlayEpisodeStart recv Error: 52"] : [],
            Notes.Where(note => note.Contains("recv Error"))
        );
    }

    /// <summary>
    /// The briefing names the rows that it cannot build as errors, whatever the log switch says: a reward whose row
    /// template is missing, and the boss of a stage that the tables lack.
    /// </summary>
    [Fact]
    public void TheBriefingLogsARewardWithoutItsTemplateAndABossWithoutItsStageAsErrors()
    {
        zelGlobalData.ms_WriteLog = false;
        zelTableStage.Instance.m_Stage =
        [
            new()
            {
                m_Index = 1,
                m_Type = StageType.Dungeon_Episode,
                m_Stage_grade = 1,
                m_Item_reward = [7],
            },
        ];
        zelTableStageRewardClear.Instance.m_StageRewardClear = [new() { m_Index = 11, m_Type = 1 }];
        zelGlobalData.ms_SelectStageIndex = 1;
        zelGUIResManager.Instance.m_UIResDataList.RemoveAll(data => data.m_UIResName == "PF_Equip_Item_Slot");
        Flow.Open<zelGUILogic_EpisodePopup>(popup => popup.DoShow()).Run();
        Run();
        Assert.Equal(1, Errors.RemoveAll(line => line == "not finde ui res name: PF_Equip_Item_Slot"));

        zelGlobalData.ms_SelectStageIndex = 404;
        Client.Windows.Bound<zelGUILogic_EpisodePopup>()!.LoadMonsterLoad().Run();
        Run(0.5f);
        Assert.Equal(1, Errors.RemoveAll(line => line == "not find stage id: 404"));
        // The made-up stage has no boss and no betting drops.
        Errors.Clear();
    }
}
