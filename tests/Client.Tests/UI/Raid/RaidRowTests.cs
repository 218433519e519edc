using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

/// <summary>Rows of the raid windows, made from their real templates.</summary>
public sealed class RaidRowTests : FlowStage
{
    private const int Raid = 60001;
    private const int Opener = 1305;
    private const int EasysFirst = 1101;

    public RaidRowTests()
        : base("raid")
    {
        ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.RaidOpensWith, m_English = "Clear episode\n {0}-{1} \nto unlock" },
                new() { m_Index = Text.DifficultyNormal, m_English = "Normal" },
                new() { m_Index = Text.DifficultyAct, m_English = "{0} {1}" },
            ]
        );
        Managers.Add<zelTableCommon>();
        Managers.Add<zelTableStage>(table =>
            table.m_Stage = [
                new()
                {
                    m_Index = EasysFirst,
                    m_Division = 1,
                    m_Stage_id = 1,
                    m_Stage_grade = 1,
                    m_Type = StageType.Dungeon_Episode,
                },
                new()
                {
                    m_Index = Opener,
                    m_Division = 3,
                    m_Stage_id = 5,
                    m_Stage_grade = 2,
                    m_Type = StageType.Dungeon_Episode,
                },
                new()
                {
                    m_Index = Raid,
                    m_Limit_index = Opener,
                    m_Type = StageType.Raid_Real,
                },
            ]
        );
    }

    /// <summary>
    /// A locked dungeon names the episode stage that opens it by the act its difficulty's tab shows and its number:
    /// the third division is Normal's first act.
    /// </summary>
    [Fact]
    public void ALockedDungeonNamesTheActAndNumberOfTheStageThatOpensIt()
    {
        var row = Client.Windows.Spawn<zelGUI_Raid_Dungeon_ListItem>(
            "PF_Raid_Dungeon_ListItem",
            Managers.AddChild("List")
        );

        row.DoShow(false, zelTableStage.Instance.GetStageByIndex(Raid)!, Color.White);

        var binder = new WindowBinder(row.Node);
        Assert.True(binder.Find("Dungeon_Disable").ActiveSelf);
        Assert.Equal("Clear episode\n Normal 1-5 \nto unlock", binder.Label("Dungeon_LimitIndex").Text);
    }

    /// <summary>A ranking's empty record is logged by the ranking it came in, and its row keeps no badge nor place.</summary>
    [Theory]
    [InlineData(true, "RaidRank is null.")]
    [InlineData(false, "RaidFriendRank is null.")]
    public void AnEmptyRankingRecordIsLoggedByItsRanking(bool aTotal, string aLine)
    {
        var row = Client.Windows.Spawn<zelGUI_Raid_Ranking_ListItem>(
            "PF_Raid_Ranking_ListItem",
            Managers.AddChild("List")
        );

        if (aTotal)
            row.SetDataRankAll(null);
        else
            row.SetDataRankFriend(null);

        Assert.Equal([aLine], Errors);
        Errors.Clear();
        var binder = new WindowBinder(row.Node);
        Assert.DoesNotContain(["Rank_Label", "1_Deco", "2_Deco", "3_Deco"], name => binder.Find(name).ActiveSelf);
    }

    /// <summary>An empty candidate is logged, and her row is put away.</summary>
    [Fact]
    public void AnEmptyInvitationCandidateIsLoggedAndHidden()
    {
        var row = Client.Windows.Spawn<zelGUI_Raid_FriendInvite_ListItem>(
            "PF_Raid_FriendInvite_ListItem",
            Managers.AddChild("List")
        );

        row.UpdateInviteInfo(null);

        Assert.Equal(["None ClanMember!"], Errors);
        Errors.Clear();
        Assert.False(row.Node.ActiveSelf);
    }

    /// <summary>An invitation candidate's level and score are written bare; the layout captions the level.</summary>
    [Fact]
    public void AnInvitationCandidateShowsHerLevelAndScoreBare()
    {
        var row = Client.Windows.Spawn<zelGUI_Raid_FriendInvite_ListItem>(
            "PF_Raid_FriendInvite_ListItem",
            Managers.AddChild("List")
        );

        row.UpdateInviteInfo(
            new()
            {
                level = 31,
                score = 8300,
                nickname = "Bea",
            }
        );

        var binder = new WindowBinder(row.Node);
        Assert.Equal(("31", "8300"), (binder.Label("Level_label").Text, binder.Label("Score").Text));
    }

    /// <summary>
    /// The player's own place notes for the developers every drone of her raid set-up that the drone table lacks, an
    /// empty slot's drone 0 among them, and leaves its background empty.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOwnPlaceLogsEachDroneThatTheTableLacks(bool writeLog)
    {
        ms_WriteLog = writeLog;
        Managers.Add<zelTableDrone>();
        ms_RaidDroneList.AddRange([new() { slot = 1, drone_id = 0 }, new() { slot = 2, drone_id = 9999 }]);
        var row = Client.Windows.Spawn<zelGUI_Raid_User_ListItem>("PF_Raid_User_ListItem", Managers.AddChild("List"));

        row.SetMyRaidSkillNDroneInfo();

        Assert.Equal(
            writeLog ? ["dronedata is null. DroneID : 0", "dronedata is null. DroneID : 9999"] : [],
            Notes.Where(line => line.StartsWith("dronedata"))
        );
        Assert.Equal(0, new WindowBinder(row.Node).Find("Drone_BackGround_2").Children.Length);
    }

    /// <summary>A place that a member leaves keeps her last line up for the rest of its three seconds.</summary>
    [Fact]
    public void APlaceThatEmptiesKeepsItsBubbleForItsTime()
    {
        var row = Client.Windows.Spawn<zelGUI_Raid_User_ListItem>("PF_Raid_User_ListItem", Managers.AddChild("List"));
        var bubble = new WindowBinder(row.Node).Find("ChatBG");
        row.ShowChatBG(
            new() { m_RaidChattingTextType = RaidChaatingTextType.NormalText, m_Message = "Ready when you are" }
        );
        Run();

        row.UserNoneSetAcitve(false);
        Run(1);

        Assert.True(bubble.ActiveSelf);
        Run(3);
        Assert.False(bubble.ActiveSelf);
    }

    /// <summary>
    /// The player's place only shows or hides her ready mark, keeping the caption that her last ready answer wrote;
    /// a member's place offers the leader the kick button whether or not she is ready herself, and nobody else.
    /// </summary>
    [Theory]
    [InlineData(RaidState.Room_Ready, true, true)]
    [InlineData(RaidState.Room_NotReady, true, true)]
    [InlineData(RaidState.Room_Ready, false, false)]
    [InlineData(RaidState.Room_NotReady, false, false)]
    public void APlaceShowsTheReadyMarkAndTheKickByTheRoomsState(RaidState state, bool leading, bool kick)
    {
        Managers.Add<zelTableDrone>();
        Managers.Add<zelTableCharacter>();
        ms_UserIdx = 7;
        ms_Raid_LeaderIdx = leading ? 7UL : 8UL;
        ms_Raid_State = state;
        ms_CharacterList = [new() { character_type = ms_LastSelect_CharacterID = (int)PCType.Ghost, level = 3 }];
        ms_RaidUserInfoList.Add(new() { user_idx = 8, nickname = "Bea" });
        var own = Client.Windows.Spawn<zelGUI_Raid_User_ListItem>("PF_Raid_User_ListItem", Managers.AddChild("Own"));
        var other = Client.Windows.Spawn<zelGUI_Raid_User_ListItem>(
            "PF_Raid_User_ListItem",
            Managers.AddChild("Other")
        );
        var mark = new WindowBinder(own.Node).Label("Ready");
        mark.Text = "Set by the answer";

        own.SetRaidMyInfo();
        other.SetRaidInUserInfo(1);

        Assert.Equal((state == RaidState.Room_Ready, "Set by the answer"), (mark.Node.ActiveSelf, mark.Text));
        Assert.Equal(kick, new WindowBinder(other.Node).Find("GetOut_Btn").ActiveSelf);
    }

    /// <summary>Without its row template the quick start opens with no rows and its OK disabled, and does not fail.</summary>
    [Fact]
    public void TheQuickStartWithoutItsRowTemplateOpensEmpty()
    {
        zelGUIResManager.Instance.m_UIResDataList.RemoveAll(data =>
            data.m_UIResName == zelGUILogic_RaidMainPopup.m_QuickStartListItem
        );

        Flow.ShowRaidMainPopup().Run();
        Run();

        Assert.Contains("FrmRaidMainPopup", Shown);
        Assert.Empty(Scenes.FindAll<zelGUI_Raid_QuickStart_ListItem>());
        var window = Client.Windows.Bound<zelGUILogic_RaidMainPopup>()!.m_Window.Node;
        Assert.False(new WindowBinder(window).Find<Button>("Okay_Btn").Interactable);
    }
}
