using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The end of a supernova play and the chain of reports after it, under one loading overlay.</summary>
public sealed class SuperNovaEndTests : StateStage
{
    private const int Stage = 7;
    private const int KillMission = 1;
    private const string Won = "\"result\":{\"clear\":{\"gold\":0,\"exp\":0}},";

    public SuperNovaEndTests()
        : base("hud")
    {
        Managers.Add<zelLanguage>();
        zelTableStage.Instance.m_Stage = [new() { m_Index = Stage, m_Nor_mon_count = 3 }];
        zelTableMission.Instance.m_Mission =
        [
            new()
            {
                m_Id = KillMission,
                m_Mission_type = MissionType.Kill_Monsters,
                m_Mission_sub_type = 1,
            },
        ];
        ms_SelectStageIndex = Stage;
        ms_SuperNovaKillCount = 5;
        Flow.m_GameState = GameState.Single_Ingame;
    }

    private int Sent(string path) => Posts.Count(post => post.Path.EndsWith(path, StringComparison.Ordinal));

    /// <summary>A refused end is told in an episode's words; the player is left where the play ended.</summary>
    [Fact]
    public void ARefusedEndIsToldAndGoesNoFurther()
    {
        zelLanguage.Instance!.m_Language = [new() { m_Index = Text.EpisodeStarsRefused, m_English = "Stars refused" }];
        zelLanguage.Instance!.InitLevelMap();
        ms_WriteLog = true;
        Answer("/play/nova/end", (int)ResultCodeType.STAR_COUNT_ERROR_EPISODE);
        try
        {
            Flow.ShowInGameResult_SuperNova().Run();
            Run();
        }
        finally
        {
            ms_WriteLog = false;
        }

        ExpectError("PlayNovaEnd recv Error: 62");
        Assert.Equal("Stars refused", TextOf("FrmPopup", "Main_Label"));
        Assert.DoesNotContain("ShowLock.", Notes);
        Assert.False(IsLocked);
        Tap("Okay_Btn");
        Assert.Equal(GameState.Single_Ingame, Flow.m_GameState);
        Assert.DoesNotContain(zelMainSystem.LoadingGameWindow, Shown);
    }

    /// <summary>
    /// A refused mission report ends the chain there, and a refused ticket list before the result: neither leads on to
    /// the result, and the overlay is lifted.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 0, 1)]
    public void ARefusedLinkOfTheChainEndsItWithoutTheResult(bool aMissionRunning, int aReports, int aTicketLists)
    {
        if (aMissionRunning)
            ms_MissionListDoing = [new() { id = KillMission }];
        Answer("/play/nova/end", members: Won);
        Answer("/mission/update", (int)ResultCodeType.NOT_PROGRESS_MISSION);
        Answer("/ticket/list", 1);

        Flow.ShowInGameResult_SuperNova().Run();
        Run();
        Tap("Okay_Btn");
        Run();

        Assert.Equal((aReports, aTicketLists), (Sent("/mission/update"), Sent("/ticket/list")));
        Assert.Equal(GameState.Single_Ingame, Flow.m_GameState);
        Assert.False(IsLocked);
        Errors.RemoveAll(line => line.Contains(" recv Error: ", StringComparison.Ordinal));
    }

    /// <summary>
    /// A supernova reports its kills less its bosses, and the mission takes what the server counts of them: no more
    /// than the monsters that the stage is built with.
    /// </summary>
    [Fact]
    public void AReportedKillMissionTakesWhatTheServerCounts()
    {
        zelTableMission.Instance.m_Mission[0].m_Mission_value = 25;
        ms_MissionListDoing = [new() { id = KillMission, value = 0 }];
        Answer("/play/nova/end", members: Won);
        Answer("/mission/update");
        Answer("/ticket/list", 1);

        Flow.ShowInGameResult_SuperNova().Run();
        Run();

        Assert.Equal(
            ["5"],
            Posts
                .Where(post => post.Path.EndsWith("/mission/update", StringComparison.Ordinal))
                .Select(post => System.Text.Json.Nodes.JsonNode.Parse(post.Body)!["count"]!.ToString())
        );
        Assert.Equal(3, GetMissionInfo(KillMission)!.value);
        Errors.RemoveAll(line => line.Contains(" recv Error: ", StringComparison.Ordinal));
    }
}
