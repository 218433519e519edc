/*
 * Plays journeys in which the server turns down an arena request, and checks which screen the
 * player lands on and what she is told. Each test walks to its screen through the helpers of
 * ArenaMainTests or ArenaClanTests, then registers the canned answer and the error lines it
 * expects, and only then does what sends the request. That order matters: an answer registered
 * after the tap or the time skip would come too late for the request. The popup is closed or
 * answered last, so a test also shows that the game carries on after the refusal.
 */
namespace Ironlark.Journeys;

/// <summary>Refusals of the arenas that lead somewhere: a step back, a question, an alarm or a popup in the background.</summary>
public class ArenaRefusalTests
{
    private const int Glint = 50102;

    [Fact]
    public void AnArenaBattleRefusedForANewSeasonStepsBackToThePageAndSaysWhy() =>
        Journey.Play(game =>
        {
            ArenaMainTests.ReachArena(game, attacker: 50003);
            ArenaMainTests.SetDefence(game, Glint);
            game.Tap(game.FindAll("PF_Arena_User_ListItem/Battle_Btn")[0]);
            game.WaitForState(GameState.PVPDrone_Ready);
            game.WaitFor("FrmArenaBattle");
            game.Settle();
            game.AllowError("PvpStart recv Error: 144");
            game.Network.Answer(HttpRequest.PvpStart.command, """{"result_code":144}""");
            game.Tap("FrmArenaBattle/Battle_Btn");
            game.Settle();
            // This question does not have to appear, so it is confirmed only when shown; the
            // settle before it gives it time to open, since IsShown looks once and does not wait.
            if (game.IsShown("FrmPopupYesNo"))
                game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForState(GameState.PVPDrone_Main);
            game.WaitForText(Localized.Str(Text.ArenaSeasonChanged));
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.False(game.IsShown("FrmLoading"), "the input is free");
        });

    [Fact]
    public void ARevengeRefusedForAReasonItDoesNotKnowStepsBackAndIsTold() =>
        Journey.Play(game =>
        {
            ArenaMainTests.ReachArena(game);
            ArenaMainTests.SetDefence(game, Glint);
            game.Tap("Tab04_Btn");
            game.Settle();
            // The index found in the history data also picks the row in the list below, so both
            // must keep the same order: a first match at the third entry gives 2 and taps the
            // third row. With no entry whose m_Defence is 0 it is -1, and the row lookup throws.
            int lost = zelGlobalData.ms_DronePVPHistory.FindIndex(attack => attack.m_Defence == 0);
            game.AllowError("PvpRevengeReady recv Error: ERROR_USER_IDX");
            game.AllowError("Result is Null!");
            game.Network.Answer(HttpRequest.PvpRevengeReady.command, """{"result_code":2}""");
            game.Tap(game.FindAll("PF_Arena_History_ListItem")[lost].FindDeep("Battle_Btn")!);
            // Back to the screen that led to the arena.
            game.WaitForState(GameState.PvpZone);
            game.WaitFor("FrmPopup");
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
        });

    [Fact]
    public void ARefusalOfTheHourlyRefreshIsToldLikeOneOfTheOpening() =>
        Journey.Play(game =>
        {
            ArenaMainTests.ReachArena(game);
            ArenaMainTests.SetDefence(game, Glint);
            game.AllowError("PvpInfo recv Error: 31");
            game.Network.Answer(HttpRequest.PvpInfo.command, """{"result_code":31}""");
            // Counted after the arena has opened, so the requests of the opening are left out; the
            // later check for exactly one more shows that the refresh asked once and did not
            // repeat itself after the refusal.
            int asked = game.Network.CountOf(HttpRequest.PvpInfo.command);
            // The three seconds carry the clock past the full hour, so the check does not hang on
            // the exact moment the refresh falls due.
            game.SkipTime(TimeSpan.FromHours(1) + TimeSpan.FromSeconds(3));
            game.WaitForText(Localized.Str(Text.InvalidCharacter));
            Assert.Equal(asked + 1, game.Network.CountOf(HttpRequest.PvpInfo.command));
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
        });

    [Fact]
    public void AClanTargetNoLongerPairedIsAskedAboutAndEitherAnswerGoesBack() =>
        Journey.Play(game =>
        {
            ArenaClanTests.ReachClanArena(game);
            ArenaClanTests.SetClanDefence(game);
            // With the countdown ending at ten at night, this moves the clock from about 10:00 to
            // 12:30, which leaves the nine and a half hours read below. The pattern there takes 29
            // or 30 minutes because a few seconds of play turn 9 h 30 min into 9 h 29 min.
            game.SkipTime(TimeSpan.FromHours(2) + TimeSpan.FromMinutes(30));
            // One opponent is left today: both pairings are still asked, the second by the index held before.
            zelGlobalData.ms_ClanPvpMatchList.RemoveAt(1);
            // And the first opponent's officer has been beaten by the clan already.
            game.Network.Answer(
                HttpRequest.ClanBattleMatchMembers.command,
                """
                {"result_code":0,"result":[{"user_idx":7,"nickname":"Yara","character_type":1,"level":6,
                "position":2,"flag_base":3,"flag_now":3,"win":1}]}
                """
            );
            game.Tap("FrmArenaClanMain/Start_Btn");
            game.WaitForState(GameState.ClanPVPDrone_List);
            game.WaitFor("FrmArenaClanList");
            game.Settle();
            Assert.Equal(2, game.Network.CountOf(HttpRequest.ClanBattleMembers.command));
            Assert.Equal(2, game.Network.CountOf(HttpRequest.ClanBattleMatchMembers.command));
            Assert.True(game.IsShown("MatchingClan02_None"), "the second panel stays empty");
            Assert.Equal("5/5", game.TextOf("Battle_Title"));
            // Nine and a half hours before ten at night the countdown names hours, minutes and seconds.
            Assert.Matches(@"^9 h (29|30) min \d+ s$", game.TextOf("LimitTimeNum_Label"));

            game.AllowError("ClanBattleReady recv Error: 2141");
            game.Network.Answer(HttpRequest.ClanBattleReady.command, """{"result_code":2141}""");
            // The row is found by the nickname given in the canned members answer, so the two must
            // match; First throws if no such row is shown.
            var yara = ArenaClanTests
                .Shown<zelGUI_ClanPVP_ArenaMatch_ListItem>()
                .Select(row => row.Node)
                .First(row => row.FindDeep("Part1ClanName_Label")!.Get<Label>()!.Text == "Yara");
            game.Tap(yara.FindDeep("Part1ClanBattle_Btn")!);
            game.WaitForText(Localized.Str(Text.ClanArenaAttackBeaten));
            Assert.Equal(Localized.Str(Text.Notice), game.TextOf("FrmPopupYesNo/Title_Label"));
            // Going on despite the first question leads to the refusal, which asks a second
            // question in the same popup form; waiting for its text tells the two apart.
            game.Tap("FrmPopupYesNo/Okay_Btn");
            game.WaitForText(Localized.Str(Text.ClanArenaTargetGoneBack));
            // The list is still the current state while the question is open: the step back comes
            // with the answer, here the close button.
            Assert.Equal(GameState.ClanPVPDrone_List, zelMainSystem.Instance.m_GameState);
            game.Tap("FrmPopupYesNo/Close_Btn");
            game.WaitForState(GameState.ClanPVPDrone_Main);
        });
}
