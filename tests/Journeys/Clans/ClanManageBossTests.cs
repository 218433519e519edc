/*
 * Follows a founding boss through the tabs of the management window, and after most actions
 * compares the client's labels with the clan as the server holds it. Later steps live off earlier
 * ones: the applicants accepted become the members who are promoted and removed, those events fill
 * the history, and handing over the boss position comes last because it closes the window. Decide
 * and MemberButton turn a nickname into a row of the client's lists and tap there, while OnServer
 * reads the server's side.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Journeys;

/// <summary>A boss runs her clan: its settings, its applicants, its members' positions, and at last her own.</summary>
public sealed class ClanManageBossTests
{
    [Fact]
    public void TheBossSavesSettingsDecidesApplicantsAppointsRemovesAndHandsOver() =>
        Journey.Play(game =>
        {
            int clan = 0;
            game.ReachLobby(prepare: api =>
            {
                api.ClearStages(ClanWay.ClanStage);
                game.ChangePilot(
                    api.UserIndex,
                    pilot =>
                    {
                        pilot.Record.Level = 12;
                        // The gold is in place before FoundClan runs, as it is for the other
                        // pilots who found a clan in these journeys.
                        pilot.Record.Gold = 60_000;
                    }
                );
                // Founded with join type 2, under which the three pilots below stay applicants
                // until the boss decides. The settings step later changes it to 1, which does not
                // clear the applications already made.
                clan = api.FoundClan("Wrens", joinType: 2);
            });
            // The applicants need the clan's index, so they come after the founding, and before
            // the page is opened. Their order matters little, since rows are found by nickname.
            ulong bea = game.Applicant("Bea", clan);
            ulong cleo = game.Applicant("Cleo", clan);
            ulong dana = game.Applicant("Dana", clan);
            game.OpenClanPage();
            game.Tap("FrmClanMain/ClanDataBtn");
            game.WaitFor("FrmClanManageBoss/Page_01_Panel/Name_label");
            game.Settle();

            // The settings chain: notice, join type and join level, each booked by the server.
            game.Tap("FrmClanManageBoss/Tab02_Btn");
            game.Settle();
            // The clan's way of joining is marked while the locked buttons are greyed.
            Assert.True(game.IsShown("FrmClanManageBoss/Join_Off_Active"));
            game.Screenshot("Clans/ManageBoss-Settings");
            game.Tap("FrmClanManageBoss/Revise_Btn");
            game.Type("FrmClanManageBoss/ClanNotice_Input", "Wrens fly at dawn.");
            game.Tap("FrmClanManageBoss/Join_On_Btn");
            // Two steps bring the join level to the 3 that the server tuple and the label are
            // checked for below.
            game.Tap("FrmClanManageBoss/Next_Btn");
            game.Tap("FrmClanManageBoss/Next_Btn");
            game.Settle();
            game.Screenshot("Clans/ManageBoss-Edit");
            game.Tap("FrmClanManageBoss/Okey_Btn");
            // Revise_Btn gave way to the editing controls, so its return marks the end of the
            // edit; the server is read only after that.
            game.WaitFor("FrmClanManageBoss/Revise_Btn");
            var saved = OnServer(game, clan, c => (c.Notice, c.JoinType, c.JoinLevel));
            Assert.Equal(("Wrens fly at dawn.", 1, 3), saved);
            Assert.Equal("Lv.3", game.TextOf("FrmClanManageBoss/Lev_Limit_Label"));
            game.Screenshot("Clans/ManageBoss-Info");

            // Two applicants accepted, one refused.
            game.Tap("FrmClanManageBoss/Tab04_Btn");
            game.WaitFor("FrmClanManageBoss/Page_04_Panel/Name_label");
            game.Settle();
            Assert.Equal("3 / 30", game.TextOf("FrmClanManageBoss/JoinNumber"));
            game.Screenshot("Clans/ManageBoss-Applicants");
            // An accept lifts the lock once it is shown, while the member list it asks for is still on its way; that
            // list's reply lifts it again. A refusal asks for nothing more.
            Assert.Equal(
                ["ShowLock.", "ShowLock.", "HideLock.", "HideLock."],
                game.LockLines(() => Decide(game, "Bea", "Okay_Btn"))
            );
            // Cleo must be accepted as well: she is the member removed further down, and her
            // joining is one of the history lines.
            Decide(game, "Cleo", "Okay_Btn");
            Assert.Equal(["ShowLock.", "HideLock."], game.LockLines(() => Decide(game, "Dana", "Refusal_Btn")));
            Assert.Equal("0 / 30", game.TextOf("FrmClanManageBoss/JoinNumber"));
            // The comparison is ordered: the founder stands first, then the members in the order
            // they were accepted. Dana's absence here and from the applications below shows that a
            // refusal drops the application without making a member.
            Assert.Equal(
                [ms_UserIdx, bea, cleo],
                OnServer(game, clan, c => c.Members.ConvertAll(member => member.UserIdx))
            );
            Assert.DoesNotContain(dana, OnServer(game, clan, c => c.Applications.ConvertAll(a => a.UserIdx)));

            // Bea is made an officer, Cleo is removed.
            game.Tap("FrmClanManageBoss/Tab01_Btn");
            game.Settle();
            // Three members are the boss, Bea and Cleo; removing Cleo below brings the label to "2
            // / 12".
            Assert.Equal("3 / 12", game.TextOf("FrmClanManageBoss/ClanMemberCount"));
            game.Tap("FrmClanManageBoss/ClanManagment_Btn");
            game.Settle();
            game.Screenshot("Clans/ManageBoss-Manage");
            MemberButton(game, "Bea", "Appoint_Btn");
            game.WaitFor("FrmClanPositionPopup");
            game.Screenshot("Clans/PositionPopup");
            game.Tap("FrmClanPositionPopup/Manager_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForGone("FrmClanPositionPopup");
            Assert.Equal(ClanPositionType.Manager, OnServer(game, clan, c => c.Member(bea)!.Position));
            // Each of the three member changes starts with its own tap on ClanManagment_Btn, also
            // when the window stayed open after the one before.
            game.Tap("FrmClanManageBoss/ClanManagment_Btn");
            game.Settle();
            MemberButton(game, "Cleo", "Deport_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.Settle();
            Assert.Equal("2 / 12", game.TextOf("FrmClanManageBoss/ClanMemberCount"));
            Assert.Null(OnServer(game, clan, c => c.Member(cleo)));

            // The history tells each event.
            game.Tap("FrmClanManageBoss/Tab03_Btn");
            game.WaitFor("FrmClanManageBoss/Page_03_Panel/ChatText_Label");
            game.Settle();
            var lines = game.FindAll("FrmClanManageBoss/Page_03_Panel/ChatText_Label")
                .Select(node => node.Get<Label>()!.Text)
                .ToList();
            Assert.Contains("Bea joined the clan.", lines);
            Assert.Contains("Cleo joined the clan.", lines);
            // The position called Manager in code is shown to players as "Officer", so the history
            // line and the enum value checked above differ in wording but tell the same event.
            Assert.Contains("Bea went from Member to Officer.", lines);
            Assert.Contains("Cleo is no longer in the clan.", lines);
            game.Screenshot("Clans/ManageBoss-History");

            // The boss position handed over: she is an ordinary member and the window closes.
            game.Tap("FrmClanManageBoss/Tab01_Btn");
            game.Tap("FrmClanManageBoss/ClanManagment_Btn");
            game.Settle();
            MemberButton(game, "Bea", "Appoint_Btn");
            game.Tap("FrmClanPositionPopup/Boss_Btn");
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForGone("FrmClanManageBoss");
            // The client's own position must follow the handover too, not only the server's
            // record. The tuple after it checks both halves of the exchange: Bea became Boss and
            // the former boss became Normal.
            Assert.Equal(ClanPositionType.Normal, ms_ClanMyPosition);
            Assert.Equal(
                (ClanPositionType.Boss, ClanPositionType.Normal),
                OnServer(game, clan, c => (c.Member(bea)!.Position, c.Member(ms_UserIdx)!.Position))
            );
        });

    /// <summary>
    /// The reader runs inside the realm's transaction and should pick out plain values or new
    /// lists, as the callers do with tuples and ConvertAll, so that assertions compare a finished
    /// result.
    /// </summary>
    private static T OnServer<T>(Game game, int clan, Func<Clan, T> read) =>
        game.Server.Realm.Transact(work => read(Clans.Existing(work, clan)));

    /// <summary>
    /// The row is looked up at each call because an earlier decision can shift the ones after it.
    /// Settling inside the method matters to the callers that wrap it in LockLines: the lock lines
    /// written while the replies arrive are then part of what they compare. An unknown nickname
    /// gives row -1.
    /// </summary>
    private static void Decide(Game game, string nickname, string button)
    {
        int row = ms_ClanMemberApplyList.FindIndex(application => application.nickname == nickname);
        game.Tap($"FrmClanManageBoss/Page_04_Panel/{row}/{button}");
        game.Settle();
    }

    /// <summary>
    /// Works on the member list as Decide does on the applicants, with the same fresh lookup, so it
    /// finds Bea's row again after Cleo's has gone.
    /// </summary>
    private static void MemberButton(Game game, string nickname, string button)
    {
        int row = ms_ClanMemberList.FindIndex(member => member.nickname == nickname);
        game.Tap($"FrmClanManageBoss/Page_01_Panel/{row}/{button}");
        game.Settle();
    }
}
