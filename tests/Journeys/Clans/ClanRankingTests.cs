/*
 * Covers the clan ranking in its two places, the list's second tab and the popup of the clan page,
 * with most of the weight on paging. The server generates four clans, which fit on one page; the
 * paging journeys add eight through FoundByRival, so that twelve clans make a full page of ten and
 * a short one of two. Request counts taken from the network are compared together with the length
 * of ms_ClanRankList, since a right list alone would not show a needless request. Canned replies
 * stand for pages without clans.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>The ranking, on the list's tab and in the clan page's popup, and a clan's members seen from outside.</summary>
public sealed class ClanRankingTests
{
    [Fact]
    public void TheRankingListsTheGeneratedClansAndTheTipShowsAClansMembers() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(ClanWay.ClanStage));
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            game.Tap("FrmClanList/Tab02_Btn");
            game.WaitFor("FrmClanList/Page_02_Panel/ClanMasterName_Label");
            game.Settle();
            // The expected names are in rank order, and the comparison is ordered too, so a wrong
            // ranking fails even when all four clans are present.
            Assert.Equal(
                ["Ironclad", "Skylarks", "Nightjar", "Kestrels"],
                ms_ClanRankList.ConvertAll(clan => clan.name)
            );
            Assert.True(game.IsShown("FrmClanList/Page_02_Panel/0/1_Deco"), "the first clan wears the first crown");
            game.Screenshot("Clans/List-Ranking");

            // The join tab shows its held list again under the lock; the founding tab leaves the search as it was.
            var locks = (zelMainSystem.LocksShown, zelMainSystem.LocksLifted);
            game.Tap("FrmClanList/Tab01_Btn");
            game.Settle();
            // The counters run on for the whole session, so they are compared with the values
            // taken just before the tap. One more of each means that the lock was shown once and
            // lifted again.
            Assert.Equal(
                (locks.LocksShown + 1, locks.LocksLifted + 1),
                (zelMainSystem.LocksShown, zelMainSystem.LocksLifted)
            );
            game.Tap("FrmClanList/Tab03_Btn");
            game.Settle();
            Assert.True(
                game.Find("FrmClanList").FindDeep("Search")!.ActiveSelf,
                "the founding tab left the search alone"
            );
            game.Tap("FrmClanList/Tab01_Btn");
            game.Settle();
            // The join tab has its own order, so Kestrels' row is looked up in ms_ClanJoinList and
            // not taken from the fourth place in the ranking.
            int kestrels = ms_ClanJoinList.FindIndex(clan => clan.name == "Kestrels");
            game.Tap($"FrmClanList/Page_01_Panel/{kestrels}/Join_Btn");
            game.WaitFor("FrmClanJoinPopup");
            game.Tap("FrmClanJoinPopup/Tip_Btn");
            game.WaitFor("FrmClanTipPopup/Panel/Name_label");
            game.Settle();
            var names = game.FindAll("FrmClanTipPopup/Panel/Name_label").Select(n => n.Get<Label>()!.Text).ToList();
            Assert.Equal(["Vanya", "Yara"], names);
            // Row 0 is Vanya, the first name checked above, so this ties the leader's title to her
            // and not merely to someone in the popup.
            Assert.Equal("Leader", game.TextOf("FrmClanTipPopup/Panel/0/Position_Label"));
            game.Screenshot("Clans/TipPopup");
        });

    /// <summary>A list closed on the ranking opens again on the join tab with its search, which the ranking hid.</summary>
    [Fact]
    public void AListClosedOnTheRankingOpensAgainOnTheJoinTabWithItsSearch() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(ClanWay.ClanStage));
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            game.Tap("FrmClanList/Tab02_Btn");
            game.WaitFor("FrmClanList/Page_02_Panel/ClanMasterName_Label");
            game.Settle();
            Assert.False(game.IsShown("FrmClanList/Search_Btn"), "the ranking hides the search");
            game.Tap("FrmClanList/Close_Btn");
            game.WaitForGone("FrmClanList");
            game.Settle();

            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            game.Settle();
            Assert.True(game.IsShown("FrmClanList/Search_Btn"), "the join tab offers its search again");
            game.Type("FrmClanList/Search_Input", "Nightjar");
            game.Tap("FrmClanList/Search_Btn");
            // Waits on the search result the client holds: the pattern needs exactly one entry,
            // and its name must be Nightjar. It shows that the search not only is visible again
            // but also works.
            game.WaitUntil(() => ms_ClanSearchList is [{ name: "Nightjar" }]);
        });

    [Fact]
    public void TheClanPagesRankingPopupPagesAndAnEmptyRankingShowsEmpty() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(ClanWay.ClanStage);
                // Membership is what makes the clan page reachable here; the journeys that only
                // use the list leave the pilot without a clan.
                game.JoinClan(api.UserIndex, game.GeneratedClan("Kestrels").ClanIdx);
            });
            game.OpenClanPage();
            game.Tap("FrmClanMain/ClanRankingBtn");
            game.WaitFor("FrmClanMainRanking/Page_02_Panel/ClanName_Label");
            game.Settle();
            Assert.Equal(4, ms_ClanRankList.Count);
            game.Screenshot("Clans/MainRanking");
            // Tapped right after the opening, the refresh is turned down with a message. The
            // refresh journey below skips three seconds first and gets its page.
            game.Tap("FrmClanMainRanking/Refresh_Btn");
            game.WaitForText("Please wait a moment and try again.");
            game.Tap("FrmPopup/Okay_Btn");
            game.Tap("FrmClanMainRanking/Close_Btn");
            game.WaitForGone("FrmClanMainRanking");

            // A first page without ranks leaves no rows of the earlier opening on screen.
            game.Network.Answer(HttpRequest.ClanRank.command, """{"result_code":0,"result":[]}""");
            // The second opening receives the canned empty page, while the first one had filled
            // four rows. Leftover rows would therefore be found by the last check.
            game.Tap("FrmClanMain/ClanRankingBtn");
            game.WaitFor("FrmClanMainRanking");
            game.Settle();
            Assert.Null(game.Find("FrmClanMainRanking").FindDeep("RankEmpty"));
            Assert.Empty(game.FindAll("FrmClanMainRanking/Page_02_Panel/ClanName_Label"));
        });

    /// <summary>Twelve clans: a first page of ten, a drag past its end for ranks 11 to 20, and then no more.</summary>
    [Fact]
    public void ADragPastTheEndOfTheRankingAsksForTheNextPageUntilItRunsShort() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(ClanWay.ClanStage));
            // Eight founded clans and the four generated ones make twelve. They are founded before
            // the ranking is first asked for, so the first page already comes from the full set.
            for (int n = 1; n <= 8; n++)
                FoundByRival(game, $"Finch{n}");
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            // Other screens may have sent ClanBasic before, so the count is taken as a baseline
            // just ahead of the ranking tab.
            int asked = game.Network.CountOf(HttpRequest.ClanBasic.command);
            game.Tap("FrmClanList/Tab02_Btn");
            game.WaitFor("FrmClanList/Page_02_Panel/ClanMasterName_Label");
            game.Settle();
            Assert.Equal((1, 10), (game.Network.CountOf(HttpRequest.ClanRank.command), ms_ClanRankList.Count));
            // Ten further ClanBasic requests go with a page of ten clans, one for each clan
            // listed.
            Assert.Equal(asked + 10, game.Network.CountOf(HttpRequest.ClanBasic.command));

            // The drag past the end sends the second ClanRank request, and its two clans are added
            // to the ten held: 10 + 2 = 12.
            game.Drag("FrmClanList/Page_02_Panel/ClanMasterName_Label", 0, 900);
            game.Settle();
            Assert.Equal((2, 12), (game.Network.CountOf(HttpRequest.ClanRank.command), ms_ClanRankList.Count));
            // The last page brought two clans where a full one brings ten, so the client knows the
            // end is reached. The same drag now leaves the request count at 2.
            game.Drag("FrmClanList/Page_02_Panel/ClanMasterName_Label", 0, 900);
            game.Settle();
            Assert.Equal(2, game.Network.CountOf(HttpRequest.ClanRank.command));
        });

    /// <summary>A page past the end that brings no clans leaves the ranking where the drag left it.</summary>
    [Fact]
    public void AnEmptyPageAfterAFullOneLeavesTheRankingWhereItWas() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => api.ClearStages(ClanWay.ClanStage));
            for (int n = 1; n <= 8; n++)
                FoundByRival(game, $"Finch{n}");
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            game.Tap("FrmClanList/Tab02_Btn");
            game.WaitFor("FrmClanList/Page_02_Panel/ClanMasterName_Label");
            game.Settle();

            var panel = game.Find("FrmClanList/Page_02_Panel").Get<ScrollView>()!.Panel;
            // Taken before the drag, with the list still at its top, as the mark to compare the
            // final position with.
            float top = panel.ClipOffset.Y;
            // The canned reply is set only once the real first page has arrived. Set earlier, it
            // would answer that page, and there would be no full list to drag.
            game.Network.Answer(HttpRequest.ClanRank.command, """{"result_code":0,"result":[]}""");
            game.Drag("FrmClanList/Page_02_Panel/ClanMasterName_Label", 0, 900);
            game.Settle();
            // Proves that the drag did ask for another page; without this check, an unchanged list
            // could also mean that no request was sent.
            Assert.Equal(2, game.Network.CountOf(HttpRequest.ClanRank.command));
            // A ranking built anew would stand at its top again. The check asks only that the
            // offset differs from the top, not for an exact place.
            Assert.NotEqual(top, panel.ClipOffset.Y);
        });

    /// <summary>Twelve clans in the clan page's popup: paged to the end, a refresh lets the second page come again.</summary>
    [Fact]
    public void ARefreshOfTheRankingPopupPagesAgainPastItsFirstTen() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(ClanWay.ClanStage);
                game.JoinClan(api.UserIndex, game.GeneratedClan("Kestrels").ClanIdx);
            });
            for (int n = 1; n <= 8; n++)
                FoundByRival(game, $"Finch{n}");
            game.OpenClanPage();
            game.Tap("FrmClanMain/ClanRankingBtn");
            game.WaitFor("FrmClanMainRanking/Page_02_Panel/ClanName_Label");
            game.Settle();
            game.Drag("FrmClanMainRanking/Page_02_Panel/ClanName_Label", 0, 900);
            game.Settle();
            Assert.Equal((2, 12), (game.Network.CountOf(HttpRequest.ClanRank.command), ms_ClanRankList.Count));

            // Lets the wait that guards Refresh_Btn run out; a refresh straight after the opening
            // is answered with a message instead of a page.
            game.SkipTime(TimeSpan.FromSeconds(3));
            game.Tap("FrmClanMainRanking/Refresh_Btn");
            game.Settle();
            // The refresh is the third request and replaces the list: 12 entries go back to the
            // first 10 and are not added to.
            Assert.Equal((3, 10), (game.Network.CountOf(HttpRequest.ClanRank.command), ms_ClanRankList.Count));
            game.Drag("FrmClanMainRanking/Page_02_Panel/ClanName_Label", 0, 900);
            game.Settle();
            // The earlier short page had ended the paging. A fourth request, bringing the list to
            // 12 again, shows that the refresh cleared that end.
            Assert.Equal((4, 12), (game.Network.CountOf(HttpRequest.ClanRank.command), ms_ClanRankList.Count));
        });

    /// <summary>
    /// Founds a clan in another pilot's name without touching the player's own session: the rival
    /// is enlisted and given gold on the server, then signs in through an Api of her own, which is
    /// disposed when the method returns. The nickname must differ at each call, as sign-in and clan
    /// name are built from it; "Finch1" founds "Finch1s".
    /// </summary>
    private static void FoundByRival(Game game, string nickname)
    {
        ulong rival = game.EnlistRival(nickname);
        game.ChangePilot(rival, pilot => pilot.Record.Gold = 60_000);
        using var api = new Api(game.ServerAddress) { Pilot = (int)PCType.Ghost };
        api.SignIn("rival-" + nickname, "key-of-" + nickname);
        api.FoundClan(nickname + "s", joinType: 1);
    }
}
