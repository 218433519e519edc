namespace Ironlark.Journeys;

/// <summary>A player who makes a raid room and starts it on her own.</summary>
public class RaidAloneTests
{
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
            ClientGameTCPNetwork.Instance.Send_LBHP(pilot.m_ClientID, 0, false, 0, "");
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
