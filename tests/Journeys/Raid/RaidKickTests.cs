/*
 * Plays two clients side by side, a leader who makes an open raid room and a joiner whom the quick
 * start seats in it, up to the leader's kick. The two halves meet through a shared dictionary of
 * flags: the joiner holds back her quick start until the room is made, and the leader holds back
 * the kick until the joiner has finished her own checks. A missing flag ends the other side's wait
 * in a timeout.
 */
using System.Collections.Concurrent;

namespace Ironlark.Journeys;

/// <summary>A quick start seats a player in an open room, whose leader may send her away.</summary>
public class RaidKickTests
{
    /// <summary>
    /// Only the presence of these keys is read, so the 1 stored under them carries no meaning.
    /// </summary>
    private const string RoomMade = "room made",
        Joined = "joined";

    [Fact]
    public void AQuickStartSeatsHerInTheOpenRoomAndTheLeadersKickSendsHerToTheRaidPage()
    {
        var shared = new ConcurrentDictionary<string, int>();
        Journey.Together(new JourneyOptions(), game => Leader(game, shared), game => Joiner(game, shared));
    }

    private static void Leader(Game game, ConcurrentDictionary<string, int> shared)
    {
        game.ReachLobby(nickname: "Ada", prepare: api => game.OpenRaids(api.UserIndex));
        game.ReachRaidPage();
        game.Tap("FrmRaidMain/Enter_Btn");
        game.WaitFor("FrmRaidPopup");
        game.Tap("FrmRaidPopup/Creat_Btn");
        game.GoOnPastRaidChecks();
        game.WaitFor("FrmRaidUserRoom");
        Assert.True(zelGlobalData.ms_Raid_OpenRoom);
        shared[RoomMade] = 1;

        game.WaitUntil(() => game.TextOf("Raid_User_ListItem2/Nickname_Label") == "Cid", 60, "the joiner's place");
        // Cid's name shows as soon as she is seated, while she still has to get ready and try the
        // back key. A kick on the name alone would cut those steps short.
        game.WaitUntil(() => shared.ContainsKey(Joined), 30, "she sees the room");
        game.Tap("Raid_User_ListItem2/GetOut_Btn");
        // The list leaves out the player herself, so zero means that the leader is alone.
        game.WaitUntil(() => zelGlobalData.ms_RaidUserInfoList.Count == 0, 30, "she is out");
        game.WaitUntil(
            () => game.IsShown("Raid_User_ListItem2/TeamInvite_Btn") is false,
            10,
            "an open room invites not"
        );
        Assert.True(game.CanTap("FrmRaidUserRoom/RaidReady_Btn"));
    }

    private static void Joiner(Game game, ConcurrentDictionary<string, int> shared)
    {
        game.ReachLobby(nickname: "Cid", prepare: api => game.OpenRaids(api.UserIndex));
        game.TapToRaidPage();
        game.WaitUntil(() => shared.ContainsKey(RoomMade), 120, "the room is made");
        game.Tap("FrmRaidMain/SpeedPlay_Btn");
        // The quick start leads to a choice of raid, not straight to a room, so the default screen
        // would not end this wait.
        game.GoOnPastRaidChecks(next: "FrmRaidMainPopup");
        game.WaitFor("FrmRaidMainPopup/Raid_Btn");
        Assert.False(game.CanTap("FrmRaidMainPopup/Okay_Btn"));
        game.Tap("FrmRaidMainPopup/Raid_Btn");
        Assert.True(game.IsShown("FrmRaidMainPopup/Raid_Active"));
        game.Settle();
        game.Screenshot("Raid/QuickStart");
        game.Tap("FrmRaidMainPopup/Okay_Btn");

        game.WaitForState(GameState.RaidReal_UserRoom, 60);
        game.WaitFor("FrmRaidUserRoom");
        // Both clients show the other player in item 2: Ada finds Cid there, and Cid finds Ada.
        game.WaitUntil(() => game.TextOf("Raid_User_ListItem2/Nickname_Label") == "Ada", 10, "the leader's place");

        // Ready, she must cancel before the back key lets her out.
        game.Tap("FrmRaidUserRoom/RaidReady_Btn");
        game.WaitUntil(() => zelGlobalData.ms_Raid_State == zelGlobalData.RaidState.Room_Ready, 10, "she is ready");
        game.Settle();
        game.Key(Key.Escape);
        game.WaitForText("Cancel your ready before you leave the room.");
        game.Tap("FrmPopup/Okay_Btn");
        game.WaitForGone("FrmPopup");
        // Raised only after the refusal has closed, because the kick's notice comes in the same
        // FrmPopup.
        shared[Joined] = 1;
        game.WaitForText("The leader has removed you from the room.", 60);
        game.Screenshot("Raid/Kicked");
        game.Tap("FrmPopup/Okay_Btn");
        game.WaitForState(GameState.RaidReal_Main, 30);
        game.WaitFor("FrmRaidMain/Main");
        Assert.False(TCPObject.IsAliveRaid());
    }
}
