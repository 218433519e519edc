namespace Ironlark.Journeys;

/// <summary>A room that she makes is hers to use from the moment it shows.</summary>
public class RaidMadeRoomTests
{
    /// <summary>Far below the time after which a cover that nobody took away gives up by itself.</summary>
    private const float AtOnce = 2;

    [Fact]
    public void HerFirstTapsInARoomSheMadeLandAsItShowsAndHerIdleTimeCountsFromThere() =>
        Journey.Play(game =>
        {
            game.ReachLobby(nickname: "Ada", prepare: api => game.OpenRaids(api.UserIndex));
            game.ReachRaidPage();
            game.Tap("FrmRaidMain/Enter_Btn");
            game.WaitFor("FrmRaidPopup");
            game.Settle();
            game.Tap("FrmRaidPopup/Creat_Btn");
            game.GoOnPastRaidChecks();

            // She taps as soon as she sees her room, without waiting for anything to settle.
            game.WaitFor("FrmRaidUserRoom");
            float shown = Time.Unscaled;
            game.Tap("FrmRaidUserRoom/FixedText_Btn");
            game.WaitFor("FrmRaidUserRoom/FixedTextPanelBG");
            game.Tap("FixedText_Grid/Line_Btn");
            game.WaitFor("Raid_User_ListItem1/ChatBG");
            Assert.InRange(Time.Unscaled - shown, 0, AtOnce);
            Assert.Equal(GameState.RaidReal_UserRoom, zelMainSystem.Instance.m_GameState);
            Assert.InRange(zelGlobalData.ms_Raid_NotReadyTime, 0, AtOnce);
        });
}
