using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>Replies that carry less than they should, and what the clan windows make of them.</summary>
public sealed class ClanFaultTests
{
    /// <summary>A clan read without its record is told as a clan that is gone, and the input is free again.</summary>
    [Fact]
    public void AClanReadWithoutItsRecordIsToldAndFreesTheInput() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(ClanWay.ClanStage);
                game.JoinClan(api.UserIndex, game.GeneratedClan("Kestrels").ClanIdx);
            });
            game.Network.Answer(HttpRequest.ClanBasic.command, """{"result_code":0}""");
            game.Tap("Clan_Btn");
            game.WaitForState(GameState.ClanMain);
            game.WaitForText("That clan no longer exists.");
            Assert.Equal(1, game.Network.CountOf(HttpRequest.ClanMembers.command));
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.False(game.IsShown("FrmLoading"), "the input is free");
        });

    /// <summary>The sign-in keeps the clan's members and leaves the player's position to the clan page.</summary>
    [Fact]
    public void TheSignInKeepsTheMembersAndLeavesThePosition() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(ClanWay.ClanStage);
                game.JoinClan(api.UserIndex, game.GeneratedClan("Kestrels").ClanIdx);
            });
            Assert.Contains(ms_ClanMemberList, member => member.user_idx == ms_UserIdx);
            Assert.Equal(ClanPositionType.None, ms_ClanMyPosition);
        });

    /// <summary>A batch without its list empties the join list on screen as well as in the player state.</summary>
    [Fact]
    public void ABatchWithoutItsListEmptiesTheJoinList() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(ClanWay.ClanStage));
            game.AllowError("ClanSearchList is Null!");
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            game.SkipTime(TimeSpan.FromSeconds(3));
            game.Network.Answer(HttpRequest.ClanSearchList.command, """{"result_code":0,"clan_offset":0}""");
            game.Tap("FrmClanList/Refresh_Btn");
            game.WaitForGone("FrmClanList/Page_01_Panel/ClanName_Label");
            game.Settle();
            Assert.Empty(ms_ClanJoinList);
            Assert.Empty(game.FindAll("FrmClanList/Page_01_Panel/ClanName_Label"));
            game.Screenshot("Clans/List-Empty");
        });

    /// <summary>
    /// The list opens on the join tab with its search, also after a closing on the ranking, which hides the search:
    /// kept hidden, the join tab would offer no search until its tab was pressed again.
    /// </summary>
    [Fact]
    public void TheListOpensWithItsSearchAfterAClosingOnTheRanking() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(ClanWay.ClanStage));
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            game.Tap("FrmClanList/Tab02_Btn");
            game.WaitFor("FrmClanList/Page_02_Panel/ClanName_Label");
            game.Tap("FrmClanList/Close_Btn");
            game.WaitForGone("FrmClanList");

            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            game.Settle();
            Assert.True(game.IsShown("FrmClanList/Search_Input"), "the join tab can search");
        });

    /// <summary>
    /// A name found empties the last search as its answer comes; a clan record then refused leaves no search behind.
    /// </summary>
    [Fact]
    public void ASearchWhoseClanIsRefusedLeavesNoSearchBehind() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(ClanWay.ClanStage));
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            game.Type("FrmClanList/Search_Input", "Nightjar");
            game.Tap("FrmClanList/Search_Btn");
            game.WaitUntil(() => ms_ClanSearchList.Count == 1);
            game.Settle();

            game.AllowError("ClanBasic recv Error: ");
            game.Network.Answer(HttpRequest.ClanBasic.command, """{"result_code":1}""");
            game.Type("FrmClanList/Search_Input", "Skylarks");
            game.Tap("FrmClanList/Search_Btn");
            game.WaitFor("FrmPopup");
            game.Settle();
            Assert.Empty(ms_ClanSearchList);
        });

    /// <summary>
    /// The ranking tab's rows go as its ranking is asked again: a refused first page leaves none of the ranking that the
    /// list no longer holds.
    /// </summary>
    [Fact]
    public void ARefusedRankingLeavesNoRowsOfTheOneBefore() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(ClanWay.ClanStage));
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            game.Tap("FrmClanList/Tab02_Btn");
            game.WaitFor("FrmClanList/Page_02_Panel/ClanName_Label");
            game.Settle();
            game.SkipTime(TimeSpan.FromSeconds(3));

            game.AllowError("ClanRank recv Error: ");
            game.Network.Answer(HttpRequest.ClanRank.command, """{"result_code":1}""");
            game.Tap("FrmClanList/Refresh_Btn");
            game.WaitFor("FrmPopup");
            game.Settle();
            Assert.Empty(ms_ClanRankList);
            Assert.False(game.IsShown("FrmClanList/Page_02_Panel/ClanName_Label"), "no row of the ranking before");
        });

    /// <summary>A refused opening leaves the join list's rows as they were: nothing received so far is removed.</summary>
    [Fact]
    public void ARefusedOpeningKeepsTheJoinListsRows() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(ClanWay.ClanStage));
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            game.Settle();
            int shown = game.FindAll("FrmClanList/Page_01_Panel/ClanName_Label").Count;
            game.Tap("FrmClanList/Close_Btn");
            game.WaitForGone("FrmClanList");

            game.AllowError("ClanRegisterList recv Error: ");
            game.Network.Answer(HttpRequest.ClanRegisterList.command, """{"result_code":1}""");
            game.Tap("Clan_Btn");
            game.WaitFor("FrmPopup");
            game.Settle();
            Assert.Equal(shown, game.FindAll("FrmClanList/Page_01_Panel/ClanName_Label").Count);
        });

    /// <summary>
    /// A batch of the join list that comes without its list empties the list, and its rows go with it: left up, they
    /// offered clans that the list no longer held, whose join button then found no clan and did nothing.
    /// </summary>
    [Fact]
    public void AJoinBatchWithoutItsListLeavesNoRowsOfTheOneBefore() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(ClanWay.ClanStage));
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            game.Settle();
            game.Tap("FrmClanList/Close_Btn");
            game.WaitForGone("FrmClanList");

            game.AllowError("ClanSearchList is Null!");
            game.Network.Answer(HttpRequest.ClanSearchList.command, """{"result_code":0}""");
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList");
            game.Settle();
            Assert.Empty(ms_ClanJoinList);
            Assert.False(game.IsShown("FrmClanList/Page_01_Panel/ClanName_Label"), "no row of the batch before");
        });
}
