/*
 * Plays one clanless pilot through the clan list until she is a member, checking what the screen
 * shows against the client's static lists and the server's generated clans. The steps build on
 * each other: the sort checks need the full list, the application goes to the one clan the search
 * leaves on screen, and the withdrawal comes before the join that ends on the clan page.
 * JoinButtonOf and Names read the live state at each call, so their answers change as the list is
 * sorted, filtered or refilled.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>A player without a clan finds one through the list: sorts, searches, applies, withdraws and joins.</summary>
public sealed class ClanListTests
{
    // The stage that opens the clan feature.
    private const int ClanStage = 7;

    [Fact]
    public void AClanlessPlayerSortsSearchesAppliesWithdrawsAndJoins() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(ClanStage);
                // Level 12 falls short of Ironclad's 30, which brings the refusal below, yet is
                // enough for the join popups of Nightjar and Skylarks to open.
                game.ChangePilot(api.UserIndex, pilot => pilot.Record.Level = 12);
            });
            game.Tap("Clan_Btn");
            game.WaitFor("FrmClanList/Page_01_Panel/ClanName_Label");
            game.Settle();
            var shown = Names(game);
            Assert.Contains("Skylarks", shown);
            Assert.Contains("Nightjar", shown);
            game.Screenshot("Clans/List");

            // Ironclad asks level 30 of a level-12 pilot: its button only tells so.
            Assert.Equal("Lv.30", game.TextOf($"{JoinButtonOf("Ironclad")}/Join_Label"));
            game.Tap(JoinButtonOf("Ironclad"));
            game.WaitForText("Your level is too low for this clan.");
            Assert.False(game.IsShown("FrmClanJoinPopup"), "no join popup for a clan out of reach");

            game.Tap("FrmClanList/Array01_Btn02");
            game.Settle();
            // ConvertAll copies the counts out, so the second sort cannot alter this snapshot.
            // Only counts are compared, so clans of equal size may stand in either order.
            var most = ms_ClanJoinList.ConvertAll(clan => clan.now);
            Assert.Equal(most.OrderDescending(), most);
            game.Tap("FrmClanList/Array01_Btn02");
            game.Settle();
            var fewest = ms_ClanJoinList.ConvertAll(clan => clan.now);
            Assert.Equal(fewest.Order(), fewest);

            // An empty search is told in the words of the founding tab's empty name: one message for both.
            game.Tap("FrmClanList/Search_Btn");
            game.WaitForText("Enter a clan name.");
            game.Tap("FrmPopup/Okay_Btn");
            game.Type("FrmClanList/Search_Input", "Nightjar");
            game.Tap("FrmClanList/Search_Btn");
            // The pattern matches a list of exactly one name: the wait ends when the other rows
            // are gone, not as soon as Nightjar is among them.
            game.WaitUntil(() => Names(game) is ["Nightjar"]);
            game.Settle();
            game.Screenshot("Clans/List-Search");
            game.Tap("FrmClanList/Join_Btn");
            game.WaitFor("FrmClanJoinPopup");
            Assert.Equal("Nightjar", game.TextOf("FrmClanJoinPopup/ClanName_Label"));
            game.Settle();
            game.Screenshot("Clans/JoinPopup");
            game.Tap("FrmClanJoinPopup/Okay_Btn");
            game.WaitForGone("FrmClanJoinPopup");
            int nightjar = game.GeneratedClan("Nightjar").ClanIdx;
            Assert.Equal([nightjar], ms_ClanRegisterList);
            game.Settle();
            Assert.Equal(1, ms_ClanJoinList.Find(clan => clan.clan_idx == nightjar)!.is_apply);

            // Withdrawn from its row of the join list, which the application brought back.
            game.Tap(JoinButtonOf("Nightjar"));
            game.WaitFor("FrmPopupYesNo");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForGone("FrmPopupYesNo");
            game.Settle();
            Assert.Empty(ms_ClanRegisterList);
            Assert.Contains("Skylarks", Names(game));

            var skylarks = game.GeneratedClan("Skylarks");
            // Guards the next step: with join type 1, Okay_Btn leads straight to the clan page,
            // where Nightjar's popup left only an application.
            Assert.Equal(1, skylarks.JoinType);
            game.Tap(JoinButtonOf("Skylarks"));
            game.WaitFor("FrmClanJoinPopup");
            game.Tap("FrmClanJoinPopup/Okay_Btn");
            game.WaitForState(GameState.ClanMain);
            game.WaitFor("FrmClanMain");
            game.Settle();
            Assert.Equal(skylarks.ClanIdx, ms_Userinfo.clan_idx);
            Assert.Equal("Skylarks", game.TextOf("FrmClanMain/ClanName_Label"));
            Assert.Equal("4 / 22", game.TextOf("FrmClanMain/Count_Label"));
            game.Screenshot("Clans/Main");
        });

    /// <summary>
    /// A clan's index in ms_ClanJoinList is also the name of its row's node, so a path holds only
    /// until the list is reordered. A clan missing from the list gives -1, which names no row.
    /// </summary>
    private static string JoinButtonOf(string clan) =>
        $"FrmClanList/Page_01_Panel/{ms_ClanJoinList.FindIndex(row => row.name == clan)}/Join_Btn";

    private static List<string> Names(Game game) =>
        [.. game.FindAll("FrmClanList/Page_01_Panel/ClanName_Label").Select(node => node.Get<Label>()!.Text)];
}
