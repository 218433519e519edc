namespace Ironlark.Journeys;

public class LobbyIdleTests
{
    [Fact]
    public void AfterAnIdleSpellTheMouseBringsTheLobbyBackAndItsClickOpens() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            var button = game.Find("FrmLobby/Skill_Btn");
            var atRest = button.Position;
            // Left alone, the lobby slides its buttons away to show the pilot.
            game.Wait(12);
            Assert.NotEqual(atRest, button.Position);
            Assert.False(game.CanTap("FrmLobby/Skill_Btn"));
            game.Screenshot("Lobby/Idle");
            game.Screenshot("Lobby/Idle-1080", 1920, 1080);

            // The hand goes back to the mouse: the buttons come back before the click, and the click opens.
            game.Send(input => input.MovePointer(new(400, 300)));
            game.Tap("FrmLobby/Skill_Btn");
            game.WaitForState(GameState.Skill);
        });

    [Fact]
    public void AKeyBringsTheIdleLobbyBack() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            var button = game.Find("FrmLobby/Menu_Btn");
            var atRest = button.Position;
            game.Wait(12);
            Assert.NotEqual(atRest, button.Position);
            game.Key(Key.Shift);
            game.Settle();
            Assert.Equal(atRest, button.Position);
            game.Tap("FrmLobby/Menu_Btn");
            game.WaitFor("FrmLobbyMenuPopup");
        });

    [Fact]
    public void TheLobbySlidesItsButtonsAwayUnderANoticeBanner() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            var button = game.Find("FrmLobby/Skill_Btn");
            var atRest = button.Position;
            // A notice banner stays up longer than the lobby's idle spell; unlike another popup, it holds nothing back.
            zelTableCommon.Instance.m_NoticeAlarmTime = 20;
            zelMainSystem.Instance.ShowItemNoticePopup(
                new zelGlobalData.ChattingData
                {
                    m_ChattingTextType = ChattingTextType.Notice,
                    m_Message = "Maintenance tonight.",
                }
            );
            game.Wait(12);
            Assert.True(zelGUIResManager.Instance.m_GUIPopupRoot.ActiveSelf, "the banner is up");
            Assert.NotEqual(atRest, button.Position);
        });

    /// <summary>
    /// A press on the idle lobby's scene still drags the pilot, and one on the left drone, where the side buttons stand
    /// when they are in place, touches the drone rather than a button the player could not see.
    /// </summary>
    [Fact]
    public void OnTheIdleLobbyAPressStillTurnsThePilotAndTouchesADrone() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.EquipDrones(api.UserIndex, 50003, 50102));
            game.WaitForGone("FrmItemGetAlarm");
            game.Settle();
            var lobby = zelLobbyMain.Instance;
            game.WaitUntil(() => lobby.m_Lobby_CenterPlayer.IsAlive && lobby.m_LobbyEquipDrone.All(d => d.IsAlive));
            var pilot = lobby.m_Lobby_CenterPlayer!;
            var menu = game.Find("FrmLobby/Skill_Btn");
            var atRest = menu.Position;

            game.Wait(12);
            Assert.NotEqual(atRest, menu.Position);
            float before = pilot.Node.EulerAngles.Y;
            game.Drag("CharacterDragArea", 200, 0);
            Assert.NotEqual(before, pilot.Node.EulerAngles.Y, 1);
            Assert.Equal(atRest, menu.Position);

            game.Wait(12);
            Assert.NotEqual(atRest, menu.Position);
            game.Tap("DroneLeftDragArea");
            Assert.True(lobby.m_LobbyEquipDrone_TouchLock_Left);
        });
}
