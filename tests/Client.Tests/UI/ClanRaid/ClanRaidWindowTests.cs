/*
 * Opens the clan raid windows on their real layouts with canned web replies, then checks the input
 * lock, the static lists, the labels and the log. Each test first sets the statics of
 * zelGlobalData, the table managers and the reply bytes in Files, keyed by request path, because
 * opening a window already sends its requests. Flow.Open shows the window and Run lets the replies
 * arrive. Lock lifts are counted as "HideLock." lines in Lines while ms_WriteLog is on.
 * Errors.RemoveAll both counts the expected error lines and takes them out of the log.
 */
using static Ironlark.Client.zelGlobalData;
using Code = Ironlark.Protocol.HttpResponse.ResultCodeType;

namespace Ironlark.Client.Tests;

/// <summary>The clan raid windows with their real layouts, against a web that refuses a request.</summary>
public sealed class ClanRaidWindowTests() : FlowStage("clanraid")
{
    [Fact]
    public void ARefusedDroneListLeavesNoPositionsOfTheLastShowing()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        ms_ClanRaidType = StageType.ClanRaid_Desert;
        // Three positions stand in the static list as if from an earlier showing, one of them with
        // a drone. Without them the check for an empty list would pass whatever the popup did.
        ms_ClanRaidDroneList.AddRange([
            new() { position = 1, drone_id = 5 },
            new() { position = 2 },
            new() { position = 3 },
        ]);
        // With three dollar signs, single and double braces are plain JSON text and triple braces
        // insert a value. The code goes out as its number, as the reply's result_code expects.
        Files["/clan/raid/drone/list"] = System.Text.Encoding.UTF8.GetBytes(
            $$$"""{"result_code":{{{(int)Code.LACK_GOLD}}},"token":1}"""
        );

        Flow.Open<zelGUILogic_RaidClanPopup>(window => window.DoShow()).Run();
        Run();

        Assert.Empty(ms_ClanRaidDroneList);
        Assert.False(IsLocked);
        // RemoveAll returns how many lines it removed, so this also fails if the refusal is logged
        // twice.
        Assert.Equal(1, Errors.RemoveAll(line => line == "ClanRaidDroneList recv Error: LACK_GOLD"));
    }

    [Fact]
    public void TheListsAreAskedForWithTheInputFreeAndARefusedClearListLeavesNoRewardDue()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        ms_ClanRaidType = StageType.ClanRaid_Desert;
        ms_Userinfo = new() { clan_idx = 1 };
        Files["/clan/raid/members"] = """{"result_code":0,"token":1,"result":[]}"""u8.ToArray();
        Files["/clan/raid/clear/list"] = System.Text.Encoding.UTF8.GetBytes(
            $$$"""{"result_code":{{{(int)Code.LACK_GOLD}}},"token":1}"""
        );
        // A leftover entry, so that an empty list after the refusal shows that the window cleared
        // it.
        ms_ClanRaidClearList.Add(5);
        Flow.Open<zelGUILogic_RaidClanList>(window => window.DoShow()).Run();
        Run();
        Assert.Empty(ms_ClanRaidClearList);
        // The refused clear list does not close the window or keep it from showing.
        Assert.Contains("FrmRaidClanList", Shown);

        // One frame: the members are asked for, and their reply is not in yet.
        Windows.Bound<zelGUILogic_RaidClanList>()!.DoShow();
        Run(0.02f);

        // The request for the members is still out at this point, and the player must be able to
        // press already. The full Run after it lets the replies in.
        Assert.False(IsLocked);
        Run();
        // One request for each of the two showings, so a refusal the first time does not stop the
        // window from asking again. The two error lines below match them.
        Assert.Equal(2, Posts.Count(post => post.Path == "/clan/raid/clear/list"));
        Assert.False(IsLocked);
        Assert.Equal(2, Errors.RemoveAll(line => line == "ClanRaidClearList recv Error: LACK_GOLD"));
    }

    /// <summary>
    /// The lists' replies lift the lock, which the window has already lifted as it showed: a refused member list only
    /// by the error popup's own lift, a refused clear list by one more, both lists stored by one.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("/clan/raid/members", 1)]
    [InlineData("/clan/raid/clear/list", 2)]
    public void EachListReplyLiftsTheLockAsOftenAsItsAnswer(string aRefused, int aLifts)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableStage>();
        ms_ClanRaidType = StageType.ClanRaid_Desert;
        ms_Userinfo = new() { clan_idx = 1 };
        // Both lists are answered well for the first showing. The refusal is put in place only
        // afterwards, so it meets a window that is already open and settled.
        foreach (string path in new[] { "/clan/raid/members", "/clan/raid/clear/list" })
            Files[path] = """{"result_code":0,"token":1,"result":[]}"""u8.ToArray();
        Flow.Open<zelGUILogic_RaidClanList>(window => window.DoShow()).Run();
        Run();
        if (aRefused != "")
            Files[aRefused] = System.Text.Encoding.UTF8.GetBytes(
                $$$"""{"result_code":{{{(int)Code.LACK_GOLD}}},"token":1}"""
            );

        // One frame: the members are asked for, and their reply is not in yet.
        Windows.Bound<zelGUILogic_RaidClanList>()!.DoShow();
        Run(0.02f);
        // The log goes on only after the frame in which DoShow lifts the lock itself, and counting
        // starts at the present end of Lines. What is counted is therefore the lifts made by the
        // replies alone: with the clear list refused, two.
        ms_WriteLog = true;
        int from = Lines.Count;
        Run();
        ms_WriteLog = false;

        Assert.Equal(aLifts, Lines.Skip(from).Count(line => line == "HideLock."));
        Assert.False(IsLocked);
        // The lines are removed without a count, since the case with nothing refused writes none.
        Errors.RemoveAll(line => line.EndsWith("recv Error: LACK_GOLD", StringComparison.Ordinal));
    }

    /// <summary>
    /// A refused request of the main page's or the set-up popup's opening lifts the lock once: by the general error
    /// popup, which lifts it itself, or after a wrong pilot's own popup.
    /// </summary>
    [Theory]
    [InlineData("main", "/clan/raid/stage/list", Code.LACK_GOLD)]
    [InlineData("main", "/clan/raid/stage/division", Code.LACK_GOLD)]
    [InlineData("popup", "/clan/raid/drone/list", Code.LACK_GOLD)]
    [InlineData("popup", "/clan/raid/skill/slot", Code.LACK_GOLD)]
    [InlineData("popup", "/clan/raid/drone/list", Code.ERROR_CHARACTERTYPE)]
    [InlineData("popup", "/clan/raid/skill/slot", Code.ERROR_CHARACTERTYPE)]
    public void ARefusedOpeningLiftsTheLockOnce(string aWindow, string aRefused, Code aCode)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableStage>();
        ms_ClanRaidType = StageType.ClanRaid_Desert;
        ms_Userinfo = new() { clan_idx = 1 };
        // Every request of both windows gets a good answer first, and the refused path is
        // overwritten last. The order matters: the other way round, the good answer would replace
        // the refusal.
        foreach (string path in new[] { "/clan/raid/stage/list", "/clan/raid/stage/division" })
            Files[path] = """{"result_code":0,"token":1,"result":[]}"""u8.ToArray();
        Files["/clan/raid/drone/list"] = """{"result_code":0,"token":1,"result":[]}"""u8.ToArray();
        Files["/clan/raid/skill/slot"] = """{"result_code":0,"token":1,"result":1}"""u8.ToArray();
        Files[aRefused] = System.Text.Encoding.UTF8.GetBytes($$$"""{"result_code":{{{(int)aCode}}},"token":1}""");

        // Here the log is on before the window opens, so a lift made at any point of the opening
        // is counted, and the expected total is still one.
        ms_WriteLog = true;
        int from = Lines.Count;
        if (aWindow == "main")
            Flow.Open<zelGUILogic_RaidClanMain>(window => window.DoShow()).Run();
        else
            Flow.Open<zelGUILogic_RaidClanPopup>(window => window.DoShow()).Run();
        Run();
        ms_WriteLog = false;

        Assert.Equal(1, Lines.Skip(from).Count(line => line == "HideLock."));
        Assert.False(IsLocked);
        // Whichever code is refused, the player is told by a popup.
        Assert.Contains("FrmPopup", Shown);
        Errors.RemoveAll(line => line.Contains(" recv Error: ", StringComparison.Ordinal));
    }

    [Fact]
    public void AMemberOfAnotherClanListShowsNoNameOfTheRowsLastShowing()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableStage>();
        Managers.Add<zelTableClanRaidAward>();
        Managers.Add<zelTableClanRaidReward>();
        ms_ClanRaidType = StageType.ClanRaid_Desert;
        ms_Userinfo = new() { clan_idx = 1 };
        // The raid's member reply carries only a user_idx, so the name and level shown must come
        // from this list. User 7 is in it and user 8 is not.
        ms_ClanMemberList.Add(
            new()
            {
                user_idx = 7,
                nickname = "Vega",
                level = 30,
            }
        );
        Files["/clan/raid/clear/list"] = """{"result_code":0,"token":1,"result":[]}"""u8.ToArray();
        Files["/clan/raid/members"] =
            """{"result_code":0,"token":1,"result":[{"rank":1,"user_idx":7,"score":5,"count":1}]}"""u8.ToArray();
        Flow.Open<zelGUILogic_RaidClanList>(window => window.DoShow()).Run();
        Run();
        // Proves that the labels were filled at first, without which the blank labels checked at
        // the end would show nothing.
        Assert.Equal("Vega", TextOf("FrmRaidClanList", "RaidClanDungeonScore_Name_Label"));

        // The same rank and score now belong to user 8, for whom the clan's member list has no
        // entry.
        Files["/clan/raid/members"] =
            """{"result_code":0,"token":1,"result":[{"rank":1,"user_idx":8,"score":5,"count":1}]}"""u8.ToArray();
        // Shows the same window again instead of opening a new one, so text left on it from the
        // first showing could still appear.
        Windows.Bound<zelGUILogic_RaidClanList>()!.DoShow();
        Run();

        // With no member found, the name and the level must both be blanked; a row that merely
        // skipped them would still read "Vega" and her level.
        Assert.Equal("", TextOf("FrmRaidClanList", "RaidClanDungeonScore_Name_Label"));
        Assert.Equal("", TextOf("FrmRaidClanList", "RaidClanDungeonScore_LV_Num_Label"));
    }

    /// <summary>
    /// A stage's clear reward that is refused is told in the row's own words, and its line is the developers', written
    /// only while the switch is on.
    /// </summary>
    [Theory]
    [InlineData(Code.NONE_CLANRAID_CLEARREWARD, false)]
    [InlineData(Code.MAXIMUM_CLANPOINT, true)]
    [InlineData(Code.MAXIMUM_CLANPOINT, false)]
    public void ARefusedClearRewardIsNotedForTheDevelopers(Code code, bool writeLog)
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        ms_Userinfo = new() { clan_idx = 1 };
        Files["/clan/raid/clear/recv"] = System.Text.Encoding.UTF8.GetBytes(
            $$$"""{"result_code":{{{(int)code}}},"token":1}"""
        );
        // The row is spawned alone under a bare node, so its reward button can be tested without
        // the list window and its requests.
        var row = Windows.Spawn<zelGUI_RaidClanList_Stage_ListItem>(
            zelGUILogic_RaidClanList.m_RaidStageListItem,
            Managers.AddChild("Rows")
        );

        ms_WriteLog = writeLog;
        row.OnClick_ClearReward();
        Run();

        // The popup appears whether the switch is on or off; only the log line depends on it.
        Assert.Contains("FrmPopup", Shown);
        // This line ends in the code's number, whereas the error lines of the lists end in its
        // name.
        Assert.Equal(writeLog, Notes.Contains($"ClanRaidClearRecv recv Error: {(int)code}"));
    }

    /// <summary>
    /// The set-up popup and a stage row note a stage without its boss row for the developers, as information.
    /// </summary>
    [Theory]
    [InlineData("popup", true)]
    [InlineData("stage list", true)]
    [InlineData("popup", false)]
    [InlineData("stage list", false)]
    public void AStageWithoutItsBossRowIsNoted(string aWindow, bool writeLog)
    {
        // The switch is set before the window opens, because the note is written during the
        // opening.
        ms_WriteLog = writeLog;
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableStage>().m_Stage =
        [
            new()
            {
                m_Index = 9,
                m_Type = StageType.ClanRaid_Desert,
                m_Division = 1,
                m_Stage_id = 1,
                m_Boss_ID = 77,
            },
        ];
        // Type, division and stage id match the single stage row above, so the stage itself is
        // found and only its boss is missing.
        ms_ClanRaidType = StageType.ClanRaid_Desert;
        ms_ClanRaidDivision = 1;
        ms_ClanRaidStageID = 1;
        ms_Userinfo = new() { clan_idx = 1 };
        // Added without rows, so the lookup of boss 77 finds nothing. That is the gap this test is
        // about.
        Managers.Add<zelTableMonster>();
        Managers.Add<zelTableDrone>();
        // The level of the stage, as every stage of a clan raid has.
        Managers.Add<zelTableClanRaid>().m_ClanRaid =
        [
            new() { m_Stage_id = (int)StageType.ClanRaid_Desert, m_Stage_type = 1 },
        ];
        Managers.Add<zelTableClanRaidAward>();
        Managers.Add<zelTableClanRaidReward>();
        foreach (string path in new[] { "/clan/raid/drone/list", "/clan/raid/members", "/clan/raid/clear/list" })
            Files[path] = """{"result_code":0,"token":1,"result":[]}"""u8.ToArray();
        // The first tab's raid skill is slotted, and the tables lack its row.
        Files["/clan/raid/skill/slot"] = """{"result_code":0,"token":1,"result":1}"""u8.ToArray();
        Managers.Add<zelTableRaidSkillLevel>();

        if (aWindow == "popup")
            Flow.Open<zelGUILogic_RaidClanPopup>(window => window.DoShow()).Run();
        else
            Flow.Open<zelGUILogic_RaidClanList>(window => window.DoShow()).Run();
        Run();

        // The line must turn up among the notes and nowhere else: not as an error or a warning,
        // even with the switch on.
        Assert.DoesNotContain(Errors, line => line.StartsWith("BossID is None"));
        Assert.Equal(writeLog, Notes.Contains("BossID is None: 77"));
        Assert.DoesNotContain(Warnings, line => line.StartsWith("BossID is None"));
        // The popup's raid skill without its row is a developer's note too.
        Assert.Equal(writeLog && aWindow == "popup", Notes.Contains("RaidSkillID is None."));
    }

    /// <summary>A tab shows the raid skill whose id is the tab's number, whatever drone job its row names.</summary>
    [Fact]
    public void ATabShowsTheRaidSkillOfItsNumber()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableStage>().m_Stage =
        [
            new()
            {
                m_Index = 9,
                m_Type = StageType.ClanRaid_Desert,
                m_Division = 1,
                m_Stage_id = 1,
            },
        ];
        ms_ClanRaidType = StageType.ClanRaid_Desert;
        ms_ClanRaidDivision = 1;
        ms_ClanRaidStageID = 1;
        Managers.Add<zelTableMonster>();
        Managers.Add<zelTableDrone>();
        Files["/clan/raid/drone/list"] = """{"result_code":0,"token":1,"result":[]}"""u8.ToArray();
        Files["/clan/raid/skill/slot"] = """{"result_code":0,"token":1,"result":1}"""u8.ToArray();
        // The two rows are crossed on purpose: job 1 names skill 2 and job 2 names skill 1. A
        // lookup by job would therefore show the wrong name on both tabs.
        Managers.Add<zelTableRaidSkillLevel>().m_RaidSkillLevel =
        [
            new()
            {
                m_Raid_skill_job_type = 1,
                m_Skill_id = 2,
                m_Raid_skill_level = 1,
            },
            new()
            {
                m_Raid_skill_job_type = 2,
                m_Skill_id = 1,
                m_Raid_skill_level = 1,
            },
        ];
        Managers.Add<zelTableSkillCharacter>(table =>
            table.m_SkillList = [
                new()
                {
                    m_ID = 1,
                    m_SkillLevel = 1,
                    m_Memo = "Guard",
                },
                new()
                {
                    m_ID = 2,
                    m_SkillLevel = 1,
                    m_Memo = "Strike",
                },
            ]
        );

        Flow.Open<zelGUILogic_RaidClanPopup>(window => window.DoShow()).Run();
        Run();
        // The first tab takes the row with m_Skill_id 1, whose memo is "Guard". By job type it
        // would have been skill 2, "Strike".
        Assert.Equal("Lv.1 Guard", TextOf("FrmRaidClanPopup", "Skill_Name"));

        // The second tab takes the row with m_Skill_id 2, although that row names job 1.
        Tap("Skill2_Tab");
        Run();
        Assert.Equal("Lv.1 Strike", TextOf("FrmRaidClanPopup", "Skill_Name"));
    }

    /// <summary>A dungeon with the clan's raid under way hides its create button and shows the raid.</summary>
    [Fact]
    public void ADungeonUnderWayHidesItsCreateButton()
    {
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableStage>().m_Stage =
        [
            new()
            {
                m_Index = 9,
                m_Type = StageType.ClanRaid_Desert,
                m_Division = 1,
                m_Stage_id = 2,
                m_Boss_ID = 77,
            },
        ];
        // The full health against which the reply's remaining health is measured.
        Managers.Add<zelTableMonster>().m_Monster = [new() { m_ID = 77, m_HP = 1000 }];
        ms_Userinfo = new() { clan_idx = 1 };
        // The raid names its stage by stage_idx 9, the m_Index of the row above, and through that
        // row leads to boss 77.
        Files["/clan/raid/stage/list"] =
            """{"result_code":0,"token":1,"result":[{"stage_type":9,"stage_idx":9,"remain_hp":500,"count":1}]}"""u8.ToArray();
        Files["/clan/raid/stage/division"] = """{"result_code":0,"token":1,"result":[]}"""u8.ToArray();

        Flow.Open<zelGUILogic_RaidClanMain>(window => window.DoShow()).Run();
        Run();

        var page = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmRaidClanMain")!.Node);
        Assert.False(page.Find("Dungeon01_StageCreat").ActiveSelf);
        Assert.True(page.Find("Dungeon01_Stage_Select").ActiveSelf);
        // No raid runs in the second dungeon, so its create button stays, which shows that hiding
        // is decided for each dungeon by itself.
        Assert.True(page.Find("Dungeon02_StageCreat").ActiveSelf);
        // 500 health left of the boss's 1000 reads as 50%.
        Assert.Equal("50%", page.Label("Dungeon01_Monster_HP").Text);
    }
}
