namespace Ironlark.Journeys;

/// <summary>A room warns the player who does nothing, and the raid server lets her go at a minute.</summary>
public class RaidIdleTests
{
    [Fact]
    public void TheWarningCountsDownFromTenAndWithoutAnAnswerTheServerSendsHerBack() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.OpenRaids(api.UserIndex));
            MakeRoom(game);

            // The room counts in play time, the server by its calendar, which moves with play and when the journey skips
            // time.
            game.Wait(50.1f);
            game.WaitFor("FrmRaidRoomOut_Popup");
            Assert.Equal("10", game.TextOf("FrmRaidRoomOut_Popup/Main_Label"));
            game.Screenshot("Raid/RoomOut");
            game.SkipTime(TimeSpan.FromSeconds(60));
            // The raid server looks at its clock on a tick of its own, in real time, and then lets her go.
            OtherThreads.Await(game, () => !TCPObject.IsAliveRaid(), "the raid server letting her go");
            game.WaitForState(GameState.RaidReal_Main);
            game.WaitFor("FrmRaidMain/Main");
            Assert.False(TCPObject.IsAliveRaid());

            // With an answer she stays.
            MakeRoom(game);
            game.Wait(50.1f);
            game.WaitFor("FrmRaidRoomOut_Popup");
            game.Tap("FrmRaidRoomOut_Popup/Okay_Btn");
            game.WaitForGone("FrmRaidRoomOut_Popup");
            // Less than the server's minute since the answer, and far more since the room was made.
            game.Wait(15);
            game.SkipTime(TimeSpan.FromSeconds(35));
            // Her staying says something only once the server has looked, which its own tick does in real time.
            game.AwaitRaidIdleCheck();
            game.Wait(5);
            Assert.Equal(GameState.RaidReal_UserRoom, zelMainSystem.Instance.m_GameState);
            Assert.True(TCPObject.IsAliveRaid());

            // The room has no leave button: the back key leaves it.
            game.Key(Key.Escape);
            game.WaitForState(GameState.RaidReal_Main);
            game.WaitFor("FrmRaidMain/Main");
        });

    private static void MakeRoom(Game game)
    {
        game.ReachRaidPage();
        game.Tap("FrmRaidMain/Enter_Btn");
        game.WaitFor("FrmRaidPopup");
        game.Tap("FrmRaidPopup/Creat_Btn");
        game.GoOnPastRaidChecks();
        game.WaitFor("FrmRaidUserRoom");
        game.Settle();
    }
}
