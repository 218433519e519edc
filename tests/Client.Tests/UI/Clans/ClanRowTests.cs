using static Ironlark.Protocol.HttpResponse;

namespace Ironlark.Client.Tests;

/// <summary>The clan windows' rows, from their real templates.</summary>
public sealed class ClanRowTests() : StateStage("clans")
{
    /// <summary>A row handed no record says so in the log and keeps what it showed.</summary>
    [Theory]
    [InlineData("PF_ClanList_ClanPeople_ListItem", "aClanUser is Null")]
    [InlineData("PF_ClanList_ListItem", "No ClanInfo.")]
    [InlineData("PF_ClanManageBoss_ApplyUser_ListItem", "aCMRegister is Null")]
    [InlineData("PF_ClanManagement_Record_ListItem", "aRecordInfo is NUll")]
    public void ARowWithoutItsRecordIsLoggedAndLeftAsItWas(string template, string logged)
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
            default:
                var record = Client.Windows.Spawn<zelGUI_ClanManagement_Record_ListItem>(template, holder);
                record.SetRecordData(null);
                Assert.Null(record.m_RecordInfo);
                break;
        }
        Assert.Equal(1, Errors.RemoveAll(line => line == logged));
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
}
