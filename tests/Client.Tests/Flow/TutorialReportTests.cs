using static Ironlark.Protocol.TutorialGroupState;

namespace Ironlark.Client.Tests;

public sealed class TutorialReportTests : FlowStage
{
    private const string Path = "/tutorial/done";

    private readonly List<TutorialGroupState> _confirmed = [];

    public TutorialReportTests()
    {
        Managers.AddChild("Http").Add<HttpNetwork>().SetURL("http://game.test");
        // An answer without its list of rewards, as a lesson that grants nothing may be answered.
        Files[Path] = """{"result_code":0,"token":7}"""u8.ToArray();
    }

    [Fact]
    public void OverlappingReportsEachKeepTheirGroupAndCallback()
    {
        Report(TU_Shop);
        Report(TU_Clan);
        Run(0.5f);
        Assert.Equal([TU_Shop, TU_Clan], _confirmed);
        Assert.Equal([(int)TU_Shop, (int)TU_Clan], zelGlobalData.ms_TutorialGroupID);
        Assert.False(IsLocked);
    }

    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { (int)TU_F_Episode_EpisodePlay, (int)TU_F_SuperNova })]
    public void SkippingTheForcedLessonsReportsThoseNotDoneInTurnThenLiftsTheLockAndGoesOn(int[] notDone)
    {
        var forced = Enum.GetValues<TutorialGroupState>().Where(group => group is > 0 and <= TU_F_SuperNova);
        zelGlobalData.ms_TutorialGroupID = [.. forced.Select(group => (int)group).Except(notDone)];
        int wentOn = 0;
        zelGlobalData.ForcedTutorialsReported.Follow(Managers, () => true, () => wentOn++);
        zelMainSystem.ShowLock();

        zelGlobalData.SkipAllForceTutorial(ForceTutorialState.Skip);
        Run(0.5f);

        Assert.Equal(notDone.Select(group => group.ToString()), Posts.Select(post => Field(post.Body, "tutorial_idx")));
        Assert.Equal(1, wentOn);
        Assert.False(IsLocked);
    }

    // Each confirmed report sends the next before its answer is done with the lock: lifted then, the input would be
    // free while the rest of the lessons are still being reported, and a press could leave the screen that waits for
    // the walk to end.
    [Fact]
    public void TheSkipKeepsTheInputLockedWhileItsNextReportIsOnItsWay()
    {
        var forced = Enum.GetValues<TutorialGroupState>().Where(group => group is > 0 and <= TU_F_SuperNova);
        zelGlobalData.ms_TutorialGroupID =
        [
            .. forced.Select(group => (int)group).Except([(int)TU_F_Episode_EpisodePlay, (int)TU_F_SuperNova]),
        ];

        int lifted = zelMainSystem.LocksLifted;

        zelGlobalData.SkipAllForceTutorial(ForceTutorialState.Skip);
        Run(0.5f);

        Assert.Equal(2, Posts.Count(post => post.Path == Path));
        // Once, as the walk ends.
        Assert.Equal(1, zelMainSystem.LocksLifted - lifted);
        Assert.False(IsLocked);
    }

    [Fact]
    public void ARefusedReportOfTheSkipStopsTheWalkAndTellsThoseWhoWait()
    {
        Files[Path] = """{"result_code":1,"token":7}"""u8.ToArray();
        var heard = new List<string>();
        zelGlobalData.ForcedTutorialsReported.Follow(Managers, () => true, () => heard.Add("reported"));
        zelGlobalData.ForcedTutorialSkipRefused.Follow(Managers, () => true, () => heard.Add("refused"));

        zelGlobalData.SkipAllForceTutorial(ForceTutorialState.Skip);
        Run(0.5f);

        Assert.Equal(["refused"], heard);
        Assert.Equal(1, Posts.Count(post => post.Path == Path));
        Assert.Equal(1, Errors.RemoveAll(line => line == "TutorialDone recv Error: FAIL"));
        Assert.False(IsLocked);
    }

    private static string Field(string body, string member) =>
        System.Text.Json.Nodes.JsonNode.Parse(body)![member]!.ToString();

    [Fact]
    public void ARefusedReportIsNotMistakenForTheNextOne()
    {
        byte[] accepted = Files[Path];
        Files[Path] = """{"result_code":1,"token":7}"""u8.ToArray();
        Report(TU_Shop);
        Run(0.5f);
        Assert.Equal(["FrmPopup"], Shown);
        Assert.Equal(1, Errors.RemoveAll(line => line == "TutorialDone recv Error: FAIL"));

        Files[Path] = accepted;
        Report(TU_Clan);
        Run(0.5f);
        Assert.Equal([TU_Clan], _confirmed);
    }

    // The second report is answered as the server stands once the first has been refused: it waited its turn.
    [Fact]
    public void AReportWaitsForTheAnswerToTheOneBeforeIt()
    {
        byte[] accepted = Files[Path];
        Files[Path] = """{"result_code":1,"token":7}"""u8.ToArray();
        Flow.Send_TutorialDone(TU_Shop, () => _confirmed.Add(TU_Shop), () => Files[Path] = accepted);
        Report(TU_Clan);
        Run(0.5f);

        Assert.Equal([TU_Clan], _confirmed);
        Assert.Equal(2, Posts.Count(post => post.Path == Path));
        Assert.Equal(1, Errors.RemoveAll(line => line == "TutorialDone recv Error: FAIL"));
        Assert.Equal(["FrmPopup"], Shown);
    }

    // The rewards of a lesson show only once the server has taken it: a refusal must still let the screen behind go
    // on, or the lobby that waits for the popup's close never answers its buttons. The lesson is reported next time.
    [Fact]
    public void ARefusedLessonsRewardsShowNothingAndLetTheirCallerGoOn()
    {
        Files[Path] = """{"result_code":1,"token":7}"""u8.ToArray();
        zelGlobalData.CompleteLesson(TU_Outpost);
        int wentOn = 0;
        Popups.LessonRewards(() => wentOn++);
        Run(0.5f);

        Assert.Equal(1, wentOn);
        Assert.Equal(["FrmPopup"], Shown);
        Assert.Equal(1, Errors.RemoveAll(line => line == "TutorialDone recv Error: FAIL"));
        Assert.Equal(TU_Outpost, zelGlobalData.ms_TutorialComplete);
        Assert.False(zelGlobalData.IsDoneTutorial(TU_Outpost));
    }

    [Fact]
    public void AForcedTutorialThatLeadsToSomethingNotBuiltIsSkipped()
    {
        zelGlobalData.ms_ForceTutorialState = ForceTutorialState.Ongoing;
        NotBuilt.Reach("Anything");
        Run(3);
        Assert.True(zelGlobalData.IsDoneTutorial(TU_F_SuperNova));
        Assert.False(IsLocked);
    }

    [Fact]
    public void AnotherPilotsFindNeitherAlarmsNorEndsTheLesson()
    {
        zelGlobalData.ms_ForceTutorialState = ForceTutorialState.Ongoing;
        // The find's banner stays up for the common table's notice time.
        Managers.Add<zelTableCommon>(table => table.m_NoticeAlarmTime = 1);
        var find = new pn.CChatNormalNotify { user_idx = zelGlobalData.ms_UserIdx + 1, nickname = "Vesna" };
        zelGlobalData.AddNormalLink(find);
        Run(3);
        Assert.Empty(Shown);
        Assert.False(zelGlobalData.IsDoneTutorial(TU_F_SuperNova));
        Assert.Equal(ForceTutorialState.Ongoing, zelGlobalData.ms_ForceTutorialState);
    }

    [Fact]
    public void ABattleStepOfAnUnknownTypeEndsAtOnceAndNeitherAlarmsNorEndsTheLesson()
    {
        zelGlobalData.ms_ForceTutorialState = ForceTutorialState.Ongoing;
        Managers.Add<zelLocalRealGameServer>();
        var battle = new Node("Battle").Add<zelGameSystem>(battle =>
        {
            battle.Enabled = false;
            battle.m_CurrentStage = new() { m_Type = StageType.Dungeon_Episode };
            battle.m_GameState = zelGameSystem.GameState.PlayIng;
        });
        battle.m_LevelList.Add(new(new zelTableStageLevel.Level { m_Type = (LevelDataType)99, m_Index = 1 }));

        battle.PrcessLevelData();
        Run(3);

        Assert.Empty(Shown);
        Assert.False(zelGlobalData.IsDoneTutorial(TU_F_SuperNova));
        Assert.Equal(ForceTutorialState.Ongoing, zelGlobalData.ms_ForceTutorialState);
        Assert.Null(battle.m_CurrentLevelData);
    }

    private void Report(TutorialGroupState group) => Flow.Send_TutorialDone(group, () => _confirmed.Add(group));
}
