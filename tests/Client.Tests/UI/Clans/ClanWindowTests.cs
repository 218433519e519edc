using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The clan windows with their real layouts, filled from the clan records that the player state holds.</summary>
public sealed class ClanWindowTests() : FlowStage("clans")
{
    private const ulong Me = 7;
    private const int Skin = 1,
        Symbol = 101;

    /// <returns>The language before, for the test to put back.</returns>
    private LanguageType ShowTexts()
    {
        var language = ms_Languagetype;
        ms_Languagetype = LanguageType.English;
        Managers.Add<zelLanguage>(table =>
            table.m_Language = [
                new() { m_Index = Text.ClanAnyLevel, m_English = "Any level" },
                new() { m_Index = Text.ClanLevelShort, m_English = "Lv.{0}" },
                new() { m_Index = Text.Points, m_English = "{0} pts" },
                new() { m_Index = Text.ClanKickQuestion, m_English = "Remove this member from the clan?" },
                new() { m_Index = Text.RequestFailed, m_English = "It failed." },
                new() { m_Index = Text.ClanNotRegistered, m_English = "You are in no clan." },
                new() { m_Index = Text.ClanWaitMessage, m_English = "{0}\n{1}" },
                new() { m_Index = Text.ClanWaitAfterLeaving, m_English = "Wait a day." },
                new() { m_Index = Text.MinutesLeft, m_English = "{0} min left." },
                new() { m_Index = Text.ClanWaitHours, m_English = "{0} h {1} min left." },
            ]
        );
        Managers.Add<zelTableClanExp>();
        Managers.Add<zelTableClanMark>(table =>
            table.m_ClanMark = [
                new() { m_Id = Skin, m_Type = ClanMarkType.Skin },
                new() { m_Id = Symbol, m_Type = ClanMarkType.Symbol },
            ]
        );
        return language;
    }

    private static void HaveClan(string? aNotice, int aJoinLevel)
    {
        ms_UserIdx = Me;
        ms_Userinfo = new() { clan_idx = 3 };
        ms_MyClanInfo = new()
        {
            clan_idx = 3,
            name = "Wrens",
            level = 3,
            notice = aNotice,
            join_level = aJoinLevel,
            skin = Skin,
            symbol = Symbol,
        };
        ms_ClanMemberList.Add(new() { user_idx = Me, position = (int)ClanPositionType.Normal });
    }

    /// <summary>A clan without a notice shows an empty notice, on its page and in the join popup alike.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void AClanWithoutANoticeShowsNone(string? notice)
    {
        var language = ShowTexts();
        HaveClan(notice, 1);
        ms_ClanJoinList.Add(new ClanSearchList.Result { clan_idx = 5, notice = notice });

        Flow.Open<zelGUILogic_ClanMain>(page => page.SetClanBasicInfo()).Run();
        Flow.Open<zelGUILogic_ClanJoinPopup>(popup => popup.DoShow(5, zelGUI_ClanList_ListItem.ClanState.JoinList))
            .Run();
        Run();

        Assert.Equal("", TextOf("FrmClanMain", "ClanNoticeInput_Label"));
        Assert.Equal("", TextOf("FrmClanJoinPopup", "ClanNotice_Label"));
        ms_Languagetype = language;
    }

    /// <summary>
    /// The member page writes join level 1 as "any level" and every other level as it is. The level keeps the layout's
    /// colour: only the founding tab colours it.
    /// </summary>
    [Theory]
    [InlineData(0, "Lv.0")]
    [InlineData(1, "Any level")]
    [InlineData(2, "Lv.2")]
    [InlineData(40, "Lv.40")]
    public void TheMemberPageWritesJoinLevelOneAsAnyLevel(int joinLevel, string shown)
    {
        var language = ShowTexts();
        HaveClan("Fly together.", joinLevel);
        Color laidOut = default;

        Flow.Open<zelGUILogic_ClanManagement>(page =>
            {
                page.DoShow(3);
                laidOut = LevelLimit().Color;
                page.UpdateClanInfo();
            })
            .Run();
        Run();

        Assert.Equal(shown, TextOf("FrmClanManagement", "Lev_Limit_Label"));
        Assert.Equal(laidOut, LevelLimit().Color);
        Assert.Equal("Fly together.", TextOf("FrmClanManagement", "Input_Label"));
        ms_Languagetype = language;
    }

    /// <summary>
    /// A page opened without the clan's level: the boss's window writes it as an error whatever the developer log's
    /// switch, the member page as a note only while the developer log is on.
    /// </summary>
    [Fact]
    public void AMissingClanLevelIsAnErrorOnlyInTheBossWindow()
    {
        var language = ShowTexts();
        HaveClan("Fly together.", 1);

        Flow.Open<zelGUILogic_ClanManageBoss>(page => page.DoShow(0)).Run();
        Run();
        Assert.Equal(1, Errors.RemoveAll(line => line == "ClanLevel is None."));
        Flow.Open<zelGUILogic_ClanManagement>(page => page.DoShow(0)).Run();
        Run();
        Assert.DoesNotContain("ClanLevel is None.", Notes.Concat(Errors));
        ms_WriteLog = true;
        Flow.Open<zelGUILogic_ClanManagement>(page => page.DoShow(0)).Run();
        Run();
        Assert.Contains("ClanLevel is None.", Notes);
        Assert.Empty(Errors);
        Flow.Open<zelGUILogic_ClanManageBoss>(page => page.DoShow(0)).Run();
        Run();

        Assert.Equal(1, Errors.RemoveAll(line => line == "ClanLevel is None."));
        ms_Languagetype = language;
    }

    /// <summary>
    /// The boss raises the join level no higher than the level of the pilot she flies now: read once, as the window
    /// was first opened, the cap would stay that of a pilot she flew before.
    /// </summary>
    [Fact]
    public void TheJoinLevelIsCappedByThePilotFlownNow()
    {
        var language = ShowTexts();
        HaveClan("Fly together.", 1);
        ms_CharacterList = [new() { character_type = 1, level = 2 }, new() { character_type = 2, level = 4 }];
        string Raised(int aPilot)
        {
            ms_LastSelect_CharacterID = aPilot;
            Flow.Open<zelGUILogic_ClanManageBoss>(page => page.DoShow(3)).Run();
            Run();
            Tap("Tab02_Btn");
            Tap("Revise_Btn");
            for (int step = 0; step < 4; step++)
                Tap("Next_Btn");
            return TextOf("FrmClanManageBoss", "Lev_Limit_Label");
        }

        Assert.Equal(("Lv.2", "Lv.4"), (Raised(1), Raised(2)));
        ms_Languagetype = language;
    }

    /// <summary>The member page tells the developers of a missing clan record as a note, not as an error.</summary>
    [Fact]
    public void AMissingClanRecordIsOnlyNotedOnTheMemberPage()
    {
        var language = ShowTexts();
        HaveClan("Fly together.", 1);
        Flow.Open<zelGUILogic_ClanManagement>(page => page.DoShow(3)).Run();
        Run();
        ms_MyClanInfo = null!;
        ms_WriteLog = true;

        Tap("Tab02_Btn");

        Assert.Contains("ClanInfoData is Null", Notes);
        Assert.Empty(Errors);
        ms_Languagetype = language;
    }

    private static Label LevelLimit() =>
        new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmClanManagement")!.Node).Label(
            "Lev_Limit_Label"
        );

    /// <summary>
    /// An application within a day of leaving is told the day's wait in the words the leave question uses, and below
    /// them the hours and minutes still to wait; nothing is sent.
    /// </summary>
    [Theory]
    [InlineData(23.5, "Wait a day.\n30 min left.")]
    [InlineData(2, "Wait a day.\n22 h 0 min left.")]
    [InlineData(0, "Wait a day.\n24 h 0 min left.")] // just left: the whole day, not the hours of its last day
    [InlineData(-2, "Wait a day.\n26 h 0 min left.")] // a leave ahead of the device's clock
    public void AnApplicationWithinADayOfLeavingIsToldTheWait(double hoursAgo, string told)
    {
        var language = ShowTexts();
        HaveClan("", 1);
        ms_Userinfo.clan_idx = 0;
        ms_ClanJoinList.Add(new ClanSearchList.Result { clan_idx = 5 });
        ms_ClanLeaveTime = FormatServerTime(ToServerTime(Time.Now.AddHours(-hoursAgo).AddSeconds(30)));
        Flow.Open<zelGUILogic_ClanJoinPopup>(popup => popup.DoShow(5, zelGUI_ClanList_ListItem.ClanState.JoinList))
            .Run();
        Run();

        Tap("Okay_Btn");

        Assert.Equal(told, TextOf("FrmPopup", "Main_Label"));
        Assert.Empty(Posts);
        ms_Languagetype = language;
    }

    /// <summary>A clan found only among the searched ones opens too; with the developer log on, the log says so.</summary>
    [Fact]
    public void AClanOutsideTheJoinListIsTakenFromTheSearch()
    {
        var language = ShowTexts();
        HaveClan("", 1);
        ms_ClanSearchList.Add(new ClanSearchList.Result { clan_idx = 9, name = "Terns" });
        ms_WriteLog = true;
        Flow.Open<zelGUILogic_ClanJoinPopup>(popup => popup.DoShow(9, zelGUI_ClanList_ListItem.ClanState.JoinList))
            .Run();
        Run();
        ms_WriteLog = false;

        Assert.Equal("Terns", TextOf("FrmClanJoinPopup", "ClanName_Label"));
        Assert.Contains("not find Clan id: 9 find basic", Notes);
        ms_Languagetype = language;
    }

    /// <summary>The week's points read as every clan page writes points; the layout says beside them that they are the week's.</summary>
    [Fact]
    public void TheClanPageWritesTheWeeksPointsAsPoints()
    {
        var language = ShowTexts();
        HaveClan("", 1);
        ms_MyClanInfo.contribution_week = 1250;
        ms_ClanMemberList[0].contribution_week = 320;

        Flow.Open<zelGUILogic_ClanMain>(page => page.SetClanBasicInfo()).Run();
        Run();

        Assert.Equal("1,250 pts", TextOf("FrmClanMain", "ClanWeekPoint_Label"));
        Assert.Equal("320 pts", TextOf("FrmClanMain", "ClanWeekUserPoint_Label"));
        ms_Languagetype = language;
    }

    /// <summary>The clan's histories have no words of their own for a refusal: each takes the general popup.</summary>
    [Theory]
    [InlineData(HttpRequest.ClanHistoryManage.command)]
    [InlineData(HttpRequest.ClanHistoryDonate.command)]
    public void AHistoryRefusedTakesTheGeneralPopup(string path)
    {
        var language = ShowTexts();
        HaveClan("", 3);
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Managers.Add<zelTableClanDonate>();
        Files[path] = System.Text.Encoding.UTF8.GetBytes(
            $$"""{"result_code":{{(int)ResultCodeType.NONE_CLAN_REGISTER}},"token":1}"""
        );
        if (path == HttpRequest.ClanHistoryManage.command)
            Flow.Open<zelGUILogic_ClanManagement>(page => page.DoShow(3)).Run();
        else
            Flow.ShowClanDonate().Run();
        Run();
        if (path == HttpRequest.ClanHistoryManage.command)
            Tap("Tab03_Btn");
        Run();

        Assert.Equal("It failed.", TextOf("FrmPopup", "Main_Label"));
        Assert.Equal(1, Errors.RemoveAll(line => line.EndsWith(" recv Error: NONE_CLAN_REGISTER")));
        ms_Languagetype = language;
    }

    /// <summary>
    /// A member who leaves is out of the clan at once: its records are gone and the day's wait starts now, so that the
    /// join popup tells her the full day before anything is sent.
    /// </summary>
    [Fact]
    public void LeavingForgetsTheClanAndStartsTheDaysWait()
    {
        var language = ShowTexts();
        HaveClan("", 1);
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files[HttpRequest.ClanMemberLeave.command] = System.Text.Encoding.UTF8.GetBytes(
            """{"result_code":0,"token":1}"""
        );
        Flow.m_GameState = GameState.ClanMain;
        Flow.Open<zelGUILogic_ClanManagement>(page => page.DoShow(3)).Run();
        Run();

        Tap("ClanLeave_Btn");
        Tap("Okay_Btn");
        Run();

        Assert.Equal((0, 0, ClanPositionType.None), (ms_Userinfo.clan_idx, ms_MyClanInfo.clan_idx, ms_ClanMyPosition));
        Assert.Empty(ms_ClanMemberList);
        Assert.InRange((Time.Now - ToDeviceTime(ms_ClanLeaveTime)).TotalSeconds, 0, 5);
        // The page goes back to where it was entered from, a lobby that this stage holds neither the window nor the
        // tables of.
        ForgetTheLobby();
        ms_Languagetype = language;
    }

    /// <summary>
    /// The members popup drops the rows of the clan it showed before as it opens for another, so that a refused list
    /// leaves it empty rather than showing the other clan's members under this clan's name.
    /// </summary>
    [Fact]
    public void AMembersPopupRefusedShowsNoneOfTheClanBefore()
    {
        var language = ShowTexts();
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files[HttpRequest.ClanMembers.command] = System.Text.Encoding.UTF8.GetBytes(
            """{"result_code":0,"token":1,"result":[{"user_idx":8,"nickname":"Quinn","position":1}]}"""
        );
        Flow.ShowClanTipPopup(5, 20, "Wrens").Run();
        Run();
        var popup = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmClanTipPopup")!.Node;
        Assert.Single(popup.GetAllInChildren<zelGUI_ClanList_ClanPeople_ListItem>(), row => row.Node.ActiveSelf);

        Files[HttpRequest.ClanMembers.command] = System.Text.Encoding.UTF8.GetBytes("""{"result_code":1,"token":1}""");
        Flow.ShowClanTipPopup(6, 20, "Terns").Run();
        Run();

        Assert.DoesNotContain(
            popup.GetAllInChildren<zelGUI_ClanList_ClanPeople_ListItem>(),
            row => row.Node.ActiveSelf
        );
        Assert.Equal(
            1,
            Errors.RemoveAll(line => line.StartsWith("ClanMembers recv Error: ", StringComparison.Ordinal))
        );
        ms_Languagetype = language;
    }

    /// <summary>
    /// The boss raises the join level up to the level of the pilot flown now: capped by the pilot flown when the window
    /// first opened, it would let a clan ask more than its boss's own level, or hold it below.
    /// </summary>
    [Fact]
    public void TheBossRaisesTheJoinLevelUpToThePilotFlownNow()
    {
        var language = ShowTexts();
        HaveClan("Fly together.", 1);
        ms_CharacterList = [new() { character_type = 1, level = 30 }, new() { character_type = 2, level = 2 }];
        ms_LastSelect_CharacterID = 1;
        Flow.Open<zelGUILogic_ClanManageBoss>(page => page.DoShow(3)).Run();
        Run();
        ms_LastSelect_CharacterID = 2;

        Tap("Tab02_Btn");
        Tap("Revise_Btn");
        for (int press = 0; press < 3; press++)
            Tap("Next_Btn");

        Assert.Equal("Lv.2", TextOf("FrmClanManageBoss", "Lev_Limit_Label"));
        ms_Languagetype = language;
    }

    /// <summary>
    /// The boss's window keeps its edit mode across a closing: the leave button stays held until the information tab
    /// is entered again, which leaves the edit.
    /// </summary>
    [Fact]
    public void TheBossWindowKeepsItsEditModeUntilTheInformationTabIsEnteredAgain()
    {
        var language = ShowTexts();
        HaveClan("Fly together.", 1);
        // The boss's window is opened from the clan page, which draws the clan again as it closes.
        Assert.True(Client.Windows.Get<zelGUILogic_ClanMain>()!.InitWindow());
        Flow.Open<zelGUILogic_ClanManageBoss>(page => page.DoShow(3)).Run();
        Run();
        Tap("Tab02_Btn");
        Tap("Revise_Btn");
        var leave = new WindowBinder(
            zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmClanManageBoss")!.Node
        ).Find<Button>("ClanLeave_Btn");
        Assert.False(leave.Interactable);
        Tap("Close_Btn");

        Flow.Open<zelGUILogic_ClanManageBoss>(page => page.DoShow(3)).Run();
        Run();
        Assert.False(leave.Interactable);
        Tap("Tab02_Btn");

        Assert.True(leave.Interactable);
        ms_Languagetype = language;
    }

    /// <summary>Without the clan's record the information tab says so to the developers and keeps what it showed.</summary>
    [Fact]
    public void TheInformationTabWithoutAClanRecordKeepsWhatItShowed()
    {
        var language = ShowTexts();
        HaveClan("Fly together.", 1);
        Flow.Open<zelGUILogic_ClanManageBoss>(page => page.DoShow(3)).Run();
        Run();
        Tap("Tab02_Btn");
        ms_MyClanInfo = null!;
        ms_WriteLog = true;
        try
        {
            Windows.Bound<zelGUILogic_ClanManageBoss>()!.UpdateClanInfo();
        }
        finally
        {
            ms_WriteLog = false;
        }

        Assert.Equal("Lv.3", TextOf("FrmClanManageBoss", "Clan_Level"));
        Assert.Equal(1, Errors.RemoveAll(line => line == "ClanInfoData is Null"));
        ms_Languagetype = language;
    }

    /// <summary>
    /// The member page sends the leave under the input lock; the boss's window sends it at once, without one, and its
    /// reply still lifts whatever lock is up.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void OnlyTheMemberPageLeavesUnderTheLock(bool boss, int locks)
    {
        var language = ShowTexts();
        HaveClan("", 1);
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files[HttpRequest.ClanMemberLeave.command] = System.Text.Encoding.UTF8.GetBytes(
            """{"result_code":0,"token":1}"""
        );
        Flow.m_GameState = GameState.ClanMain;
        if (boss)
            Flow.Open<zelGUILogic_ClanManageBoss>(page => page.DoShow(3)).Run();
        else
            Flow.Open<zelGUILogic_ClanManagement>(page => page.DoShow(3)).Run();
        Run();

        Tap("ClanLeave_Btn");
        int before = zelMainSystem.LocksShown;
        Tap("Okay_Btn");
        int sent = zelMainSystem.LocksShown;
        Run();

        Assert.Equal((locks, 0), (sent - before, ms_Userinfo.clan_idx));
        ForgetTheLobby();
        ms_Languagetype = language;
    }

    /// <summary>
    /// A mark that the editor hands back to the founding tab shows both sprites; one the table lacks keeps the sprite
    /// it had, and the log names it.
    /// </summary>
    [Fact]
    public void AFoundingMarkTheTableLacksKeepsItsSpriteAndIsLogged()
    {
        ms_WriteLog = true;
        var language = ShowTexts();
        zelTableClanMark.Instance.m_ClanMark = [new() { m_Id = 1, m_Icon = "Clan_Skin_Round" }];
        Flow.Open<zelGUILogic_ClanList>(list => list.GetClanMarkSelect(1, 999)).Run();
        Run();

        var page = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmClanList")!.Node).Within(
            "Tab_03_Page"
        );
        var (skin, symbol) = (page.Sprite("Mark_Skin"), page.Sprite("Mark_Symbol"));
        Assert.Equal(
            ("Clan_Skin_Round", true, "Clan_Symbol_Lark", true),
            (skin.SpriteName, skin.Node.ActiveSelf, symbol.SpriteName, symbol.Node.ActiveSelf)
        );
        Assert.Equal(1, Errors.RemoveAll(line => line == "CalnSymbol is Null! : 999"));
        ms_Languagetype = language;
    }

    /// <summary>
    /// A member is removed only by a higher position than hers: the request goes out, or she is told no without one.
    /// A player whose own position is not known leaves it to the server.
    /// </summary>
    [Theory]
    [InlineData(ClanPositionType.Boss, ClanPositionType.Manager, true)]
    [InlineData(ClanPositionType.Manager, ClanPositionType.Elite, true)]
    [InlineData(ClanPositionType.Manager, ClanPositionType.Manager, false)]
    [InlineData(ClanPositionType.Elite, ClanPositionType.Normal, true)]
    [InlineData(ClanPositionType.Normal, ClanPositionType.Normal, false)]
    [InlineData(ClanPositionType.None, ClanPositionType.Normal, true)]
    public void AMemberIsRemovedOnlyByAHigherPosition(ClanPositionType mine, ClanPositionType hers, bool sent)
    {
        var language = ShowTexts();
        HaveClan("", 1);
        ms_ClanMemberList.Clear();
        ms_ClanMemberList.Add(
            new()
            {
                user_idx = 9,
                nickname = "Cleo",
                position = (int)hers,
            }
        );
        ms_ClanMyPosition = mine;
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files[HttpRequest.ClanMemberKick.command] = System.Text.Encoding.UTF8.GetBytes(
            """{"result_code":0,"token":1}"""
        );
        Flow.Open<zelGUILogic_ClanManageBoss>(page => page.DoShow(3)).Run();
        Run();

        Tap("ClanManagment_Btn");
        Tap("Deport_Btn");
        Assert.Equal(Localized.Str(Text.ClanKickQuestion), TextOf("FrmPopupYesNo", "Main_Label"));
        Tap("Okay_Btn");
        Run();

        Assert.Equal(
            (sent, !sent),
            (Posts.Any(post => post.Path == HttpRequest.ClanMemberKick.command), Shown.Contains("FrmPopup"))
        );
        Assert.Equal(sent ? 0 : 1, ms_ClanMemberList.Count);
        ms_Languagetype = language;
    }

    /// <summary>
    /// A refusal that a clan window explains is a developers' error line: written while their log is on, and not at all
    /// while it is off; the player is told all the same.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AnExplainedRefusalIsADevelopersErrorLine(bool aKick, bool aLogging)
    {
        var language = ShowTexts();
        HaveClan("", 1);
        if (aKick)
        {
            ms_ClanMemberList.Clear();
            ms_ClanMemberList.Add(
                new()
                {
                    user_idx = 9,
                    nickname = "Cleo",
                    position = (int)ClanPositionType.Normal,
                }
            );
            ms_ClanMyPosition = ClanPositionType.Boss;
        }
        Managers.Add<HttpNetwork>().SetURL("http://server");
        var (path, code, line) = aKick
            ? (HttpRequest.ClanMemberKick.command, (int)ResultCodeType.NONE_POWER, "ClanMemberKick recv Error: ")
            : (
                HttpRequest.ClanMemberLeave.command,
                (int)ResultCodeType.NONE_CLAN_REGISTER,
                "ClanMemberLeave recv Error: "
            );
        Files[path] = System.Text.Encoding.UTF8.GetBytes($$"""{"result_code":{{code}},"token":1}""");
        if (aKick)
            Flow.Open<zelGUILogic_ClanManageBoss>(page => page.DoShow(3)).Run();
        else
            Flow.Open<zelGUILogic_ClanManagement>(page => page.DoShow(3)).Run();
        Run();
        ms_WriteLog = aLogging;

        if (aKick)
        {
            Tap("ClanManagment_Btn");
            Tap("Deport_Btn");
        }
        else
            Tap("ClanLeave_Btn");
        Tap("Okay_Btn");
        Run();

        Assert.Equal(aLogging ? 1 : 0, Errors.RemoveAll(error => error == line + code));
        Assert.DoesNotContain(Notes, note => note.Contains("recv Error", StringComparison.Ordinal));
        Assert.Contains("FrmPopup", Shown);
        ms_Languagetype = language;
    }

    /// <summary>
    /// A member row filled with no record keeps the last member's buttons: its removal is told no, as of a member
    /// without a position, where reading the missing record's position would end the tap with an exception.
    /// </summary>
    [Fact]
    public void ARemovalFromARowWithoutItsRecordIsToldNo()
    {
        var language = ShowTexts();
        ms_WriteLog = true;
        HaveClan("", 1);
        ms_ClanMemberList.Clear();
        ms_ClanMemberList.Add(
            new()
            {
                user_idx = 9,
                nickname = "Cleo",
                position = (int)ClanPositionType.Normal,
            }
        );
        ms_ClanMyPosition = ClanPositionType.Boss;
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Flow.Open<zelGUILogic_ClanManageBoss>(page => page.DoShow(3)).Run();
        Run();
        Tap("ClanManagment_Btn");
        var row = zelGUIResManager
            .Instance.GetGUIWindowGUISystem("FrmClanManageBoss")!
            .Node.GetAllInChildren<zelGUI_ClanManagement_User_ListItem>()
            .Single(row => row.Node.ActiveSelf);
        row.UpdateClanMember(null, zelGUI_ClanManagement_User_ListItem.ClanButtonType.Posiotion);
        Assert.Equal(1, Notes.RemoveAll(line => line == "aClanMember is Null"));

        Tap("Deport_Btn");
        Tap("Okay_Btn");
        Run();

        Assert.DoesNotContain(Posts, post => post.Path == HttpRequest.ClanMemberKick.command);
        Assert.Contains("FrmPopup", Shown);
        ms_Languagetype = language;
    }

    /// <summary>
    /// The position popup lets the boss choose and shows a manager the choices greyed. Opened for no member, it notes
    /// so and opens all the same.
    /// </summary>
    [Theory]
    [InlineData(ClanPositionType.Boss, 9UL, true)]
    [InlineData(ClanPositionType.Manager, 9UL, false)]
    [InlineData(ClanPositionType.Boss, 0UL, true)]
    public void OnlyTheBossChoosesAPosition(ClanPositionType mine, ulong member, bool chooses)
    {
        ms_WriteLog = true;
        var language = ShowTexts();
        HaveClan("", 1);
        ms_ClanMyPosition = mine;

        Flow.ShowClanPositionPopup(member, ClanPositionType.Normal).Run();
        Run();

        var popup = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmClanPositionPopup")!.Node);
        Assert.All(
            new[] { "Boss_Btn", "Manager_Btn", "Elite_Btn", "Normal_Btn" },
            name => Assert.Equal(chooses, popup.Find<Button>(name).Interactable)
        );
        Assert.Equal(member == 0 ? 1 : 0, Notes.RemoveAll(line => line == "UserID is Empty"));
        Assert.Contains("FrmClanPositionPopup", Shown);
        ms_Languagetype = language;
    }

    /// <summary>
    /// A clan that nobody has donated to today shows an empty history, with no words of its own: all it shows is
    /// shown as well once a donation is listed.
    /// </summary>
    [Fact]
    public void AnEmptyDonationHistoryShowsNothing()
    {
        var language = ShowTexts();
        HaveClan("", 1);
        Managers.Add<zelTableClanDonate>();
        Managers.Add<zelTableClanDonateReward>();
        Managers.Add<HttpNetwork>().SetURL("http://server");

        var empty = DonationWindowShows("[]");
        var listed = DonationWindowShows("""[{"donate_id":1,"nickname":"Bea","reg_time":"2026-12-31 08:00:00"}]""");

        Assert.Empty(empty.Except(listed));
        ms_Languagetype = language;
    }

    /// <returns>The labels that the donation window shows with the history given.</returns>
    private List<string> DonationWindowShows(string aHistory)
    {
        Files[HttpRequest.ClanHistoryDonate.command] = System.Text.Encoding.UTF8.GetBytes(
            $$"""{"result_code":0,"result":{{aHistory}},"token":1}"""
        );
        Flow.ShowClanDonate().Run();
        Run();
        return
        [
            .. zelGUIResManager
                .Instance.GetGUIWindowGUISystem("FrmClanDonate")!
                .Node.SelfAndDescendants()
                .Where(node => node.ActiveInHierarchy && node.Get<Label>() is { Text.Length: > 0 })
                .Select(node => node.ToString()),
        ];
    }

    /// <summary>
    /// The mark editor opened for a clan being founded shows the points it was handed beside its apply button; the
    /// founder is the boss from then on.
    /// </summary>
    [Fact]
    public void TheFoundingMarkEditorShowsItsPointsAndItsApplyButton()
    {
        var language = ShowTexts();
        (ms_Userinfo, ms_ClanMyPosition) = (new(), ClanPositionType.None);
        Flow.ShowClanMarkManage(1, 101, 0, 0).Run();
        Run();

        var editor = new WindowBinder(zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmClanMarkManage")!.Node);
        var points = editor.Within("Points").Label("Point_Label");
        Assert.Equal(
            ("0", true, true),
            (points.Text, points.Node.ActiveInHierarchy, editor.Find("MarkApply_Btn").ActiveInHierarchy)
        );
        Assert.Equal(ClanPositionType.Boss, ms_ClanMyPosition);
        ms_Languagetype = language;
    }

    /// <summary>The founding mark editor, opened on a table of two marks of one kind that every clan may take.</summary>
    private zelGUILogic_ClanMarkManage OpenTheFoundingEditorOnTwoMarks(ClanMarkType aType = ClanMarkType.Skin)
    {
        ms_Userinfo = new();
        zelTableClanMark.Instance.m_ClanMark =
        [
            .. new[] { 1, 2 }.Select(id => new zelTableClanMark.ClanMark
            {
                m_Id = id,
                m_Type = aType,
                m_Give_type = 1,
                m_Icon = "Clan_Skin_Round",
            }),
        ];
        Flow.ShowClanMarkManage(0, 0, 0, 0).Run();
        Run();
        return Client.Windows.Bound<zelGUILogic_ClanMarkManage>()!;
    }

    /// <summary>
    /// A row chosen moves the highlight to it alone and is not filled again: the founding pair of none, noted as the
    /// rows were filled, is not noted once more.
    /// </summary>
    [Fact]
    public void AChosenMarkRowTakesTheHighlightWithoutBeingFilledAgain()
    {
        ms_WriteLog = true;
        var language = ShowTexts();
        var editor = OpenTheFoundingEditorOnTwoMarks();
        Notes.Clear();

        Tap("Select_Btn");
        ms_WriteLog = false;

        var rows = zelGUIResManager
            .Instance.GetGUIWindowGUISystem("FrmClanMarkManage")!
            .Node.FindDeep("Panel_01")!
            .GetAllInChildren<zelGUI_Clan_MarkSkin_ListItem>();
        var lit = rows.Where(row => row.Node.FindDeep("Skin_Select")!.ActiveSelf).ToList();
        Assert.Equal(editor.m_SkinID, Assert.Single(lit).m_SkinID);
        Assert.NotEqual(0, editor.m_SkinID);
        Assert.DoesNotContain("aClanMark is Null or SkinId is InCorrect", Notes);
        ms_Languagetype = language;
    }

    /// <summary>
    /// The mark rows overlap where their list packs them, so a press between two cards, which the row on top would
    /// take for its own, chooses neither; a press on a card chooses its mark.
    /// </summary>
    [Theory]
    [InlineData(ClanMarkType.Skin)]
    [InlineData(ClanMarkType.Symbol)]
    public void APressBetweenTwoMarkCardsChoosesNeither(ClanMarkType aType)
    {
        var language = ShowTexts();
        var editor = OpenTheFoundingEditorOnTwoMarks(aType);
        var panel = zelGUIResManager.Instance.GetGUIWindowGUISystem("FrmClanMarkManage")!.Node;
        var cards = (
            aType == ClanMarkType.Skin
                ? panel
                    .FindDeep("Panel_01")!
                    .GetAllInChildren<zelGUI_Clan_MarkSkin_ListItem>()
                    .Select(row => (Row: (ListRow)row, Id: row.m_SkinID))
                : panel
                    .FindDeep("Panel_02")!
                    .GetAllInChildren<zelGUI_Clan_MarkSymbol_ListItem>()
                    .Select(row => (Row: (ListRow)row, Id: row.m_SymbolID))
        )
            .OrderBy(card => card.Row.Node.Position.X)
            .Select(card => (card.Id, At: card.Row.Node.FindDeep("Select_Btn")!.Position.AsVector2()))
            .ToList();
        int Chosen() => aType == ClanMarkType.Skin ? editor.m_SkinID : editor.m_SymbolID;
        int before = Chosen();

        PressAt(cards[0].At + new System.Numerics.Vector2(108, 0));
        int betweenCards = Chosen();
        PressAt(cards[1].At);

        ms_Languagetype = language;
        Assert.Equal((before, cards[1].Id), (betweenCards, Chosen()));
    }

    /// <summary>A mark id of none handed to the editor or to its popups is noted in the developer log.</summary>
    [Theory]
    [InlineData("skin", "m_SkinID is InCorrect")]
    [InlineData("symbol", "m_SymbolID is InCorrect")]
    [InlineData("skin popup", "SkinID is InCorrect", "ClanSkinInfo table is InCorrect")]
    [InlineData("symbol popup", "SymbolID is InCorrect", "ClanSymbolInfo table is InCorrect")]
    public void AMarkOfNoneIsNoted(string where, params string[] noted)
    {
        ms_WriteLog = true;
        var language = ShowTexts();
        ms_Userinfo = new();
        Flow.ShowClanMarkManage(1, 101, 0, 0).Run();
        Run();
        var editor = Client.Windows.Bound<zelGUILogic_ClanMarkManage>()!;
        Notes.Clear();

        switch (where)
        {
            case "skin":
                editor.GetClanSkinId(0);
                break;
            case "symbol":
                editor.GetClanSymbolId(0);
                break;
            case "skin popup":
                Flow.ShowClanMarkSkinPopup(0).Run();
                break;
            default:
                Flow.ShowClanMarkSymbolPopup(0).Run();
                break;
        }
        Run();

        Assert.Equal(noted, Notes.Where(noted.Contains));
        ms_Languagetype = language;
    }

    /// <summary>
    /// The editor tells the effect of the symbol the clan wears as it opens; a symbol the table lacks leaves the line as
    /// it was, here while the clan's marks could not be read.
    /// </summary>
    [Fact]
    public void TheEffectLineKeepsItsWordsForASymbolTheTableLacks()
    {
        var language = ShowTexts();
        HaveClan("", 1);
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files[HttpRequest.ClanMarkList.command] = System.Text.Encoding.UTF8.GetBytes(
            $$"""{"result_code":{{(int)ResultCodeType.NONE_CLAN_REGISTER}},"token":1}"""
        );
        zelTableClanMark.Instance.m_ClanMark = [new() { m_Id = 101, m_Des_string = Text.RequestFailed }];
        ms_MyClanInfo.symbol = 101;
        Flow.ShowClanMarkManage(0, 0, 0, 1).Run();
        Run();
        string told = TextOf("FrmClanMarkManage", "MarkEft_Label");
        Tap("Okay_Btn");

        ms_MyClanInfo.symbol = 9999;
        Flow.ShowClanMarkManage(0, 0, 0, 1).Run();
        Run();

        Assert.Equal(("It failed.", told), (told, TextOf("FrmClanMarkManage", "MarkEft_Label")));
        Errors.RemoveAll(line => line.EndsWith(" recv Error: NONE_CLAN_REGISTER"));
        ms_Languagetype = language;
    }

    /// <summary>
    /// An immediate join closes the popup and enters the clan's page from the event check's answer, also where the
    /// mission table links no event mission.
    /// </summary>
    [Fact]
    public void AnImmediateJoinEntersTheClanWhateverTheEventCheckFinds()
    {
        var language = ShowTexts();
        HaveClan("", 1);
        ms_Userinfo.clan_idx = 0;
        Managers.Add<zelTableMission>();
        Managers.Add<HttpNetwork>().SetURL("http://server");
        Files[HttpRequest.ClanRegisterRequest.command] = System.Text.Encoding.UTF8.GetBytes(
            """{"result_code":0,"token":1}"""
        );
        ms_ClanJoinList.Add(new ClanSearchList.Result { clan_idx = 5, join_type = 1 });
        Flow.Open<zelGUILogic_ClanJoinPopup>(popup => popup.DoShow(5, zelGUI_ClanList_ListItem.ClanState.JoinList))
            .Run();
        Run();

        Tap("Okay_Btn");
        Run();

        Assert.DoesNotContain("FrmClanJoinPopup", Shown);
        Assert.Equal((5, GameState.ClanMain), (ms_Userinfo.clan_idx, Flow.m_GameState));
        // The clan page asks for its clan, which no one answers here.
        Errors.RemoveAll(line => line == "HTTP 404");
        ms_Languagetype = language;
    }
}
