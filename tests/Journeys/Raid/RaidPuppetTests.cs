using pn;

namespace Ironlark.Journeys;

/// <summary>Members whom no client plays fill a public room, get ready and show in its places.</summary>
public class RaidPuppetTests
{
    private const int Raid = 60001;

    [Fact]
    public void ThreeSimulatedMembersJoinGetReadyAndFillTheRoom() =>
        Journey.Play(game =>
        {
            game.ReachLobby(prepare: api => game.OpenRaids(api.UserIndex));
            game.ReachRaidPage();
            game.Tap("FrmRaidMain/Enter_Btn");
            game.WaitFor("FrmRaidPopup");
            zelGlobalData.ms_ShowCheckEventMission = false;
            game.Tap("FrmRaidPopup/Creat_Btn");
            game.GoOnPastRaidChecks();
            game.WaitFor("FrmRaidUserRoom");
            game.Settle();
            // The room looks for event missions that the player's way in completed, to announce them.
            Assert.True(zelGlobalData.ms_ShowCheckEventMission);

            string[] names = ["Rook", "Wren", "Juno"];
            var puppets = names.Select(name => RaidPuppet.Enlist(game, name)).ToList();
            try
            {
                foreach (var puppet in puppets)
                {
                    game.WaitUntil(() => puppet.Heard(MID.R_LOGIN_RES), 10, "the puppet is logged in");
                    puppet.Send(new RJoinReq { stage_id = Raid });
                    game.WaitUntil(() => puppet.Heard(MID.R_ROOM_INFO_NOTI), 10, "the puppet is seated");
                    puppet.Send(new RRoomReadyReq());
                }
                game.WaitUntil(
                    () => zelGlobalData.ms_RaidUserInfoList.Count(member => member.ready) == 3,
                    30,
                    "every member is ready"
                );
                for (int k = 2; k <= 4; k++)
                {
                    int place = k;
                    game.WaitUntil(
                        () => game.TextOf($"Raid_User_ListItem{place}/Nickname_Label") == names[place - 2],
                        10,
                        "the member's place"
                    );
                    Assert.True(game.IsShown($"Raid_User_ListItem{place}/Ready"));
                }
                game.WaitUntil(() => game.CanTap("FrmRaidUserRoom/RaidReady_Btn"), 10, "the start is enabled");
                game.Wait(2);
                game.Screenshot("Raid/RoomOfFour");

                // Nothing in the raid opens the countdown; it counts down and closes all the same.
                zelMainSystem.Instance.ShowRaidReadyAlarm().Run();
                game.WaitFor("FrmRaidReadyAlarm");
                Assert.Equal("3", game.TextOf("FrmRaidReadyAlarm/Time_Label"));
                game.Screenshot("Raid/ReadyAlarm");
                game.WaitForGone("FrmRaidReadyAlarm", 10);
                // The leader's report outside a start is answered by nothing, and leaves the room open to her.
                game.Wait(1);
                Assert.True(game.CanTap("FrmRaidUserRoom/RaidReady_Btn"));
            }
            finally
            {
                puppets.ForEach(puppet => puppet.Dispose());
            }
        });
}
