namespace Ironlark.Journeys;

/// <summary>A player who makes a raid room and starts it on her own.</summary>
public class RaidAloneTests
{
    /// <summary>
    /// Nobody may join a newcomer's room, so the first raid's boss is one that a pilot in the gear she starts with
    /// brings down alone on automatic play, in about a minute, before it brings her down.
    /// </summary>
    [Fact]
    public void ANewPilotAloneOnAutomaticPlayBringsTheFirstRaidsBossDown() =>
        Journey.Play(game =>
        {
            game.ReachLobby(nickname: "Ada", prepare: api => game.OpenRaids(api.UserIndex));
            game.ReachRaidPage();
            game.Tap("FrmRaidMain/Enter_Btn");
            game.WaitFor("FrmRaidPopup");
            game.Settle();
            // The briefing's points are those of a clear alone, before any bonus.
            Assert.True(game.Reads("Clear points"));
            game.Tap("FrmRaidPopup/Creat_Btn");
            game.GoOnPastRaidChecks();
            game.WaitFor("FrmRaidUserRoom");
            game.Settle();
            game.Tap("FrmRaidUserRoom/RaidReady_Btn");
            game.UsesSkillsUnderTheRaidHud();
            var boss = RaidTests.FindBoss(game);
            game.WaitForGone("FrmRaidIngameLoading", 60);
            var pilot = zelGameSystem.Instance.m_CenterPC!;
            zelGameSystem.Instance.SetAutoPlay(AutoPlayMode.NormalAndSkill);
            // The number that pops up is her damage alone.
            game.WaitFor("ScoreNum", 60);
            Assert.Equal(["ScoreLabel"], game.Find("ScoreNum").Children.ToArray().Select(node => node.Name));
            game.Snapshot("Raid/AloneDamage");
            game.WaitUntil(() => boss.m_CurHP <= 0 || pilot.m_CurHP <= 0, 180);
            Assert.True(pilot.m_CurHP > 0, $"she fell with the boss at {boss.m_CurHP} of {boss.GetMaxHP()}");
            game.WaitFor("FrmRaidClear_Popup", 60);
            game.Settle();
            // The time is told with its own caption in one label, and nothing else on the popup words it again.
            Assert.Matches(@"^Clear time: \d{2}:\d{2}$", game.TextOf("FrmRaidClear_Popup/Raid_Battel_Time"));
            Assert.Single(
                Sight.Labels(),
                label => Sight.Reading(label).Contains("Clear time", StringComparison.Ordinal)
            );
            // Her points count the time bonus; the bonus beside them stands alone, as "+ " and its amount.
            Assert.True(game.Reads("Points with time bonus"));
            Assert.True(game.IsShown("FrmRaidClear_Popup/Bonus_Label"), "alone, she did the most damage");
            Assert.StartsWith("+ ", game.TextOf("FrmRaidClear_Popup/Bonus_Label"));
            Assert.False(game.Reads("top damage"));
            game.Screenshot("Raid/AloneClear");
        });

    [Fact]
    public void ALoneRaidThatFallsIsToldOverTheBattleAndLeadsBackToTheRoom() =>
        Journey.Play(game =>
        {
            game.ReachLobby(nickname: "Ada", prepare: api => game.OpenRaids(api.UserIndex));
            game.ReachRaidPage();
            game.Tap("FrmRaidMain/Enter_Btn");
            game.WaitForState(GameState.RaidReal_Popup);
            game.WaitFor("FrmRaidPopup");
            game.Settle();
            game.Tap("FrmRaidPopup/Creat_Btn");
            game.GoOnPastRaidChecks();
            game.WaitForState(GameState.RaidReal_UserRoom);
            game.WaitFor("FrmRaidUserRoom");
            game.Settle();
            // The room is titled and has its way back in the top menu.
            Assert.True(game.IsShown("FrmTopMenu"));
            int tickets = zelGlobalData.GetTicketByType(TicketType.Raid)!.amount;
            game.Tap("FrmRaidUserRoom/RaidReady_Btn");
            RaidTests.FindBoss(game);
            game.WaitForGone("FrmRaidIngameLoading", 60);

            var pilot = zelGameSystem.Instance.m_CenterPC!;
            ClientGameTCPNetwork.Instance!.Send_LBHP(pilot.m_ClientID, 0, false, 0, "");
            pilot.AddOrder_HP(0, false, 0, "");
            game.WaitFor("FrmRaidResult_Fail_Popup", 30);
            game.Settle();
            game.Screenshot("Raid/AloneFail");
            Assert.Equal(tickets - 1, zelGlobalData.GetTicketByType(TicketType.Raid)!.amount);
            Assert.False(zelGlobalData.ms_Raid_EndNoti is { clear: true });

            game.WaitForState(GameState.RaidReal_UserRoom, 30);
            game.WaitFor("FrmRaidUserRoom");
            game.Settle();
            Assert.True(game.IsShown("FrmTopMenu"));
            Assert.Equal("Raid", game.TextOf("FrmTopMenu/BackTitle_Label"));
            game.Screenshot("Raid/AloneRoomAgain");
            // Its back button leaves the room for the raid page.
            game.Tap("FrmTopMenu/Back_Btn");
            game.WaitForState(GameState.RaidReal_Main);
            game.WaitFor("FrmRaidMain/Main");
        });
}
