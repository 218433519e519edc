using static Ironlark.Client.zelGlobalData;
using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The clan windows' rows, from their real templates.</summary>
public sealed class ClanRowTests() : StateStage("clans")
{
    /// <summary>
    /// A row handed no record says so in the log and keeps what it showed: a line its screen names an error is written
    /// whatever the developer log's switch, a note only while it is on.
    /// </summary>
    [Theory]
    [InlineData("PF_ClanList_ClanPeople_ListItem", "aClanUser is Null", LogKind.Error)]
    [InlineData("PF_ClanList_ListItem", "No ClanInfo.", LogKind.Developer)]
    [InlineData("PF_ClanManageBoss_ApplyUser_ListItem", "aCMRegister is Null", LogKind.Error)]
    [InlineData("PF_ClanManagement_Record_ListItem", "aRecordInfo is NUll", LogKind.Developer)]
    [InlineData("PF_ClanManagement_User_ListItem", "aClanMember is Null", LogKind.Developer)]
    [InlineData("PF_Clan_Donate_ListItem", "aDonateHistory is Null", LogKind.Developer)]
    [InlineData("zelGUI_Clan_Drone_ListItem", "DroneID is Null", LogKind.Developer)]
    public void ARowWithoutItsRecordIsLoggedAndLeftAsItWas(string template, string logged, LogKind kind)
    {
        foreach (bool writeLog in (bool[])[false, true])
        {
            zelGlobalData.ms_WriteLog = writeLog;
            ShowWithoutRecord(template);
            bool written = writeLog || kind == LogKind.Error;
            Assert.Equal(written ? 1 : 0, (kind == LogKind.Error ? Errors : Notes).RemoveAll(line => line == logged));
        }
    }

    private void ShowWithoutRecord(string template)
    {
        var holder = Managers.AddChild("Rows");
        switch (template)
        {
            case "PF_ClanList_ClanPeople_ListItem":
                var member = Client.Windows.Spawn<zelGUI_ClanList_ClanPeople_ListItem>(template, holder);
                member.SetInfoByClanMembers(null, "Wrens");
                Assert.Null(member.m_ClanMember);
                break;
            case "PF_ClanList_ListItem":
                var clan = Client.Windows.Spawn<zelGUI_ClanList_ListItem>(template, holder);
                clan.SetClanInfoByBasicList(null);
                Assert.Equal(zelGUI_ClanList_ListItem.ClanState.RankList, clan.m_ClanState);
                break;
            case "PF_ClanManageBoss_ApplyUser_ListItem":
                var application = Client.Windows.Spawn<zelGUI_ClanManageBoss_ApplyUser_ListItem>(template, holder);
                application.SetUserDataByRegisterList(null);
                Assert.Null(application.m_CMRegisterData);
                break;
            case "PF_ClanManagement_User_ListItem":
                var user = Client.Windows.Spawn<zelGUI_ClanManagement_User_ListItem>(template, holder);
                user.UpdateClanMember(null, zelGUI_ClanManagement_User_ListItem.ClanButtonType.FriendAdd);
                Assert.Null(user.m_ClanMemberData);
                break;
            case "zelGUI_Clan_Drone_ListItem":
                // No window lists clan drones, so the row has no template of its own: a bare node carries it.
                var drone = ListRow.Of<zelGUI_Clan_Drone_ListItem>(
                    holder.AddChild("Drone").Add<zelGUI_Clan_Drone_ListItem>().Node
                );
                drone.SetData(0);
                Assert.Equal(zelGlobalData.ms_WriteLog ? 1 : 0, Notes.RemoveAll(line => line == "DroneID is None"));
                break;
            case "PF_Clan_Donate_ListItem":
                var donation = Client.Windows.Spawn<zelGUI_Clan_Donate_ListItem>(template, holder);
                donation.SetClanDonateContents(null);
                Assert.Equal("", donation.m_UserName);
                break;
            default:
                var record = Client.Windows.Spawn<zelGUI_ClanManagement_Record_ListItem>(template, holder);
                record.SetRecordData(null);
                Assert.Null(record.m_RecordInfo);
                break;
        }
    }

    /// <summary>
    /// A member row shows her position's icon and name in the colour its layout gives the name; the boss's row never
    /// offers her removal.
    /// </summary>
    [Theory]
    [InlineData(ClanPositionType.Boss, "Icon_Clan_1", false)]
    [InlineData(ClanPositionType.Manager, "Icon_Clan_2", true)]
    [InlineData(ClanPositionType.Elite, "Icon_Clan_3", true)]
    [InlineData(ClanPositionType.Normal, "Icon_Clan_4", true)]
    [InlineData(ClanPositionType.None, "Icon_Clan_4", true)]
    public void AMemberRowShowsHerPositionInTheLayoutsColour(ClanPositionType position, string icon, bool removable)
    {
        var row = Client.Windows.Spawn<zelGUI_ClanManagement_User_ListItem>(
            "PF_ClanManagement_User_ListItem",
            Managers.AddChild("Rows")
        );
        var binder = new WindowBinder(row.Node);
        var laidOut = binder.Label("Position_Label").Color;

        row.UpdateClanMember(
            new() { user_idx = 9, position = (int)position },
            zelGUI_ClanManagement_User_ListItem.ClanButtonType.Posiotion
        );

        Assert.Equal(
            (icon, laidOut, removable),
            (
                binder.Sprite("Position_Icon").SpriteName,
                binder.Label("Position_Label").Color,
                binder.Find("Deport_Btn").ActiveSelf
            )
        );
    }

    /// <summary>
    /// An application row handed no record keeps its buttons: a decision there is one for no applicant, noted and
    /// sent nowhere, where reading the missing record would end the tap with an exception.
    /// </summary>
    [Theory]
    [InlineData("Okay_Btn")]
    [InlineData("Refusal_Btn")]
    public void ADecisionFromAnApplicationRowWithoutItsRecordSendsNothing(string button)
    {
        var row = Client.Windows.Spawn<zelGUI_ClanManageBoss_ApplyUser_ListItem>(
            "PF_ClanManageBoss_ApplyUser_ListItem",
            Managers.AddChild("Rows")
        );
        row.SetUserDataByRegisterList(null);
        Assert.Equal(1, Errors.RemoveAll(line => line == "aCMRegister is Null"));

        var node = new WindowBinder(row.Node).Find(button);
        Listener.Of(node).Click!(node);
        Run();

        Assert.Equal(1, Errors.RemoveAll(line => line == "No UserIdx.0"));
        Assert.Empty(Posts);
    }

    /// <summary>
    /// A join list row of a join type other than at once or by application keeps the join state and the words it had.
    /// </summary>
    [Fact]
    public void AJoinListRowOfAnotherJoinTypeKeepsItsJoinState()
    {
        var row = Client.Windows.Spawn<zelGUI_ClanList_ListItem>("PF_ClanList_ListItem", Managers.AddChild("Rows"));
        string laidOut = new WindowBinder(row.Node).Label("Join_Label").Text;

        row.SetClanInfoByJoinList(new ClanSearchList.Result { clan_idx = 4, join_type = 3 });

        Assert.Equal(zelGUI_ClanList_ListItem.ClanJoinType.None, row.m_ClanJoinType);
        Assert.Equal(laidOut, new WindowBinder(row.Node).Label("Join_Label").Text);
    }

    /// <summary>
    /// A clan found by name and applied to, or withdrawn from, reads so on its row when a sort button shows the search
    /// again, and so does its row of the join list.
    /// </summary>
    [Fact]
    public void ASearchedClansRowFollowsTheApplicationBookedForIt()
    {
        ms_Userinfo.clan_idx = 0;
        ms_ClanRegisterList.Clear();
        ms_ClanJoinList = [new() { clan_idx = 4, join_type = 2 }];
        ms_ClanSearchList = [new() { clan_idx = 4, join_type = 2 }];
        var row = Client.Windows.Spawn<zelGUI_ClanList_ListItem>("PF_ClanList_ListItem", Managers.AddChild("Rows"));
        var shown = new List<(zelGUI_ClanList_ListItem.ClanJoinType, zelGUI_ClanList_ListItem.ClanJoinType)>();
        void Read()
        {
            row.SetClanInfoByJoinList(ms_ClanSearchList[0]);
            var searched = row.m_ClanJoinType;
            row.SetClanInfoByJoinList(ms_ClanJoinList[0]);
            shown.Add((searched, row.m_ClanJoinType));
        }

        BookClanRegisterRequest(4);
        Read();
        BookClanRegisterCancel(4);
        Read();

        Assert.Equal(
            [
                (zelGUI_ClanList_ListItem.ClanJoinType.Applying, zelGUI_ClanList_ListItem.ClanJoinType.Applying),
                (
                    zelGUI_ClanList_ListItem.ClanJoinType.JoinApplication,
                    zelGUI_ClanList_ListItem.ClanJoinType.JoinApplication
                ),
            ],
            shown
        );
    }
}
