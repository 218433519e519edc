using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpRequest;

namespace Ironlark.Client.Tests;

/// <summary>
/// A text that stands in several places reads one row of the language table in all of them. Every row is worded here
/// by its own name, so that two rows standing for one text show apart.
/// </summary>
public sealed class OneTextEverywhereTests() : StateStage("arena", "raid", "clans", "equipment", "slots", "scenario")
{
    /// <summary>
    /// The ranges of places, the points after a score, the clan of a player without one, the collect caption, the
    /// question about empty drone slots and its caption, the warning before something costly is given up and the
    /// raid's name on an invitation read one row wherever they stand.
    /// </summary>
    [Fact]
    public void EachSharedTextReadsOneRowWhereverItStands()
    {
        // The banner's row is a format of its own around the stage and the raid's name.
        var formats = new Dictionary<string, string> { ["RaidInvitationOf"] = "{0}[{1}]" };
        WordTexts([
            .. typeof(Text)
                .GetFields()
                .Where(field => field.IsLiteral)
                .Select(field =>
                    ((int)field.GetRawConstantValue()!, formats.GetValueOrDefault(field.Name, $"#{field.Name}"))
                ),
        ]);
        var arenaAward = Spawn<zelGUI_ArenaRewardListItem>("PF_Arena_Reward_ListItem");
        var raidAward = Spawn<zelGUI_Raid_Reward_ListItem>("PF_Raid_Reward_ListItem");
        var opponent = Spawn<zelGUI_ArenaUserListItem>("PF_Arena_User_ListItem");
        var duelPlace = Spawn<zelGUI_ArenaVSRankingListItem>("PF_ArenaVS_Ranking_ListItem");
        var raidMission = Spawn<zelGUI_Raid_MissionReward_ListItem>("PF_Raid_MissionReward_ListItem");
        zelTableRaidAward.Instance.m_RaidAward =
        [
            new()
            {
                m_Award_id = 1,
                m_Award_type = AwardType.Ranking,
                m_Min = 4,
                m_Max = 10,
            },
        ];
        var cases = new List<(string Place, string Shown, string Text)>();
        void Read(string place, ListRow row, string label, string text) =>
            cases.Add((place, row.Node.FindDeep(label)!.Get<Label>()!.Text, text));
        void ReadWindow(string place, string window, string label, string text)
        {
            cases.Add((place, TextOf(window, label), text));
            // A question asked next rewrites its words; one not asked shows none.
            if (window == "FrmPopupYesNo")
                Blank(window, label);
        }

        ms_DroneList = [new() { drone_id = 1 }, new() { drone_id = 2 }];
        Answer(PvpInfoDrone.command, 0, "\"result\":[],");
        Flow.Open<zelGUILogic_ArenaBattle>(page => page.DoShow()).Run();
        Run(0.5f);
        Tap("Battle_Btn");
        ReadWindow("arena battle, caption", "FrmPopupYesNo", "Title_Label", "#FormationEmptyTitle");
        ReadWindow("arena battle", "FrmPopupYesNo", "Main_Label", "#FormationEmptyQuestion");

        arenaAward.SetPlacement(AwardType.Ranking, 4, 10, aWritesPoints: false);
        Read("arena award, ranks", arenaAward, "Rank_Label", "#RankRange");
        raidAward.SetRaidRewardList(1);
        Read("raid award, ranks", raidAward, "Rank_Label", "#RankRange");

        arenaAward.SetPlacement(AwardType.Point, 1000, 1000, aWritesPoints: true);
        Read("duel award, points", arenaAward, "Rank_Label", "#Points");
        opponent.SetData_Tutorial();
        Read("arena opponent, points", opponent, "ArenaPoint_Label", "#Points");
        Read("arena opponent, clan", opponent, "ClanName_label", "#NoClan");
        duelPlace.SetDataRank(new HttpResponse.Vs1RankReply.Result { rank = 4, score = 1000 });
        Read("duel place, points", duelPlace, "PvpPointNum_Label", "#Points");
        Read("duel place, clan", duelPlace, "ClanName_label", "#NoClan");

        raidMission.DoShow(0, Color.White);
        Read("raid mission", raidMission, "Reward_State", "#Collect");
        Flow.Open<zelGUILogic_ClanDonateRewardPopup>(popup => popup.DoShow(1, 2, 0)).Run();
        Run();
        ReadWindow("clan donation step", "FrmClanDonateRewardPopup", "Accept_Label", "#Collect");

        FormationSteps.SaveOrAsk([new() { m_DroneID = 1 }, new() { m_DroneID = 0 }], 2, _ => { }, () => { });
        Run();
        ReadWindow("formation", "FrmPopupYesNo", "Main_Label", "#FormationEmptyQuestion");

        zelTableItem.Instance.m_Item.Add(new() { m_Id = 9, m_Grade = EquipGrade.S });
        ms_EquipmentList = [new() { equipment_idx = "best", equip_id = 9 }];
        GrowthMaterialWarning.Confirm(["best"], 0, _ => { }, () => { });
        Run();
        ReadWindow("growth", "FrmPopupYesNo", "Title_Label", "#WarningTitle");

        Flow.ShowEquipPopupRight("best").Run();
        Run();
        Client.Windows.Get<zelGUILogic_EquipPopup>()!.SellEquip("best");
        Run();
        ReadWindow("sale", "FrmPopupYesNo", "Title_Label", "#WarningTitle");

        zelTableStage.Instance.m_Stage.Add(new() { m_Index = 60001, m_Type = StageType.Raid_Real });
        ms_RaidInviteNoti = new()
        {
            m_InviteType = InviteNoti.InviteType.Raid,
            m_StageID = 60001,
            m_Nickname = "Wren",
        };
        Flow.Open<zelGUILogic_RaidInviteTopPopup>(banner => banner.DoShow()).Run();
        Run();
        ReadWindow(
            "raid invitation",
            "FrmRaidInviteTopPopup",
            "RaidDungeon_Label",
            "[ffb249]#RaidInvitationStage[-][#Raid]"
        );

        var details = Client.Windows.Get<zelGUILogic_EquipPopup>()!;
        details.m_LockClick = true;
        details.OnClick_Lock();
        Run();
        ReadWindow("lock changed just now", "FrmItemGetAlarm", "Alarm_Label", "#WaitAMoment");
        Answer(ClanRank.command, 0, "\"result\":[{\"rank\":1,\"clan_idx\":3}],");
        Flow.Open<zelGUILogic_ClanMainRanking>(ranking => ranking.DoShow()).Run();
        Run();
        var refresh = zelGUIResManager
            .Instance.GetGUIWindowGUISystem("FrmClanMainRanking")!
            .Node.FindDeep("Refresh_Btn")!;
        Listener.Of(refresh).Click!(refresh);
        Run();
        ReadWindow("clan ranking refreshed just now", "FrmPopup", "Main_Label", "#WaitAMoment");

        zelTableStage.Instance.m_Stage.Add(new() { m_Index = 7 });
        zelTableStage.Instance.m_Stage.Add(new() { m_Index = 15, m_Stage_id = 5 });
        zelTableStage.Instance.m_Stage.Add(
            new()
            {
                m_Index = 80021,
                m_Type = StageType.Scenario,
                m_Division = 2,
                m_Stage_id = 1,
                m_Limit_index = 15,
            }
        );
        var chapter = Spawn<zelGUI_SenarioMainStage_ListItem>("PF_SenarioMainStage_ListItem");
        chapter.SetSenarioStageData(new() { division = 2 }, 0, 0);
        Read("scenario chapter, stage asked for", chapter, "Stage_Limit", "#StageToOpen");
        zelTableRaidPoint.Instance.m_RaidPoint = [new() { m_Stage_id = 7, m_Raid_point = 300 }];
        ms_RaidDungeonType = 7;
        Answer(RaidDroneInfo.command, 0, "\"result\":[],");
        Flow.Open<zelGUILogic_RaidPopup>(briefing => briefing.DoShow()).Run();
        Run();
        ReadWindow("raid briefing, points", "FrmRaidPopup", "Point_Label", "#PointCount");

        Assert.All(cases, item => Assert.Equal((item.Place, item.Text), (item.Place, item.Shown)));
        // The rows and windows stand here without the tables and models that they name besides their texts.
        Errors.Clear();
    }

    private static void Blank(string window, string label) =>
        new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem(window)!.Node).Label(label).Text = "";

    private T Spawn<T>(string template)
        where T : ListRow => Windows.Spawn<T>(template, Managers.AddChild(template));
}

/// <summary>The shipped words of a text that stands in several places.</summary>
public sealed class OneTextEverywhereShippedTests : IDisposable
{
    private readonly World _world = new();

    public OneTextEverywhereShippedTests()
    {
        foreach (string file in Directory.GetFiles(BuiltContent.BuiltIn))
            _world.Mount(Bundle.Open(File.ReadAllBytes(file)));
        Scenes.Load("Managers");
        _world.Step(0.02f);
        zelGlobalData.ms_Languagetype = LanguageType.English;
        TestBundles.Offer(
            "restableglobal_1_1.1.1",
            File.ReadAllBytes(Path.Combine(BuiltContent.Data, "restableglobal_1_1.1.1" + BuiltContent.BundleExtension))
        );
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The new day's notice stands in the stage popup, after Launch, and on the supernova panel, whose clock ran out
    /// with nothing pressed: it tells of the refresh and asks for no press of its own.
    /// </summary>
    [Fact]
    public void TheNewDaysNoticeReadsRightOnTheStagePopupAndTheSupernovaPanel() =>
        Assert.DoesNotContain("Launch", Localized.Str(Text.EpisodeDayChanged));
}
