/*
 * Plays the game client against its server to check how drone details are shown when the drone is
 * not taken from the player's own hangar. Both tests read a generated player's grade S drone
 * straight from the server's realm and use that record as the expected value for what the client
 * shows. One goes through the common popup in its other-player and shop states, the other through
 * the single drone screen opened from a ranking row. The client reads whose drone to show from
 * static fields of zelGlobalData, so these are filled before the popup or screen is opened.
 */
using Ironlark.Server;
using static Ironlark.Client.zelGUILogic_CommonDronePopup;

namespace Ironlark.Journeys;

/// <summary>The detail popups of drones that are not the player's: another player's, and the shop's.</summary>
public sealed class DroneDetailTests
{
    /// <summary>
    /// Serves two cases: a drone the other player must not own, so that asking for it is refused,
    /// and a drone the shop shows at level 1, rank 0.
    /// </summary>
    private const int Pip = 50003;

    [Fact]
    public void AnotherPlayersDroneShowsTheServersLevelsAndTheShopsAtItsStartingGrowth() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            // A generated player's own drone of the top grade, as the server made it.
            var owner = game.GeneratedPlayer("Marlowe");
            // The grade comes from the drone's table row, found by its id, not from its grown
            // record. First throws if the selected pilot has no drone of grade S, so the test
            // relies on the generated player having one.
            var drone = game.Server.Realm.Transact(work =>
            {
                var pilot = work.Accounts.Find(owner.UserIdx)!.SelectedPilot;
                return pilot.Get<Hangar>().Drones.First(own => pilot.Tables.Drone(own.drone_id).Grade == DroneGrade.S);
            });
            // The refusal further down depends on this: if the owner had Pip, the server would
            // have a drone to answer with.
            Assert.Null(
                game.Server.Realm.Transact(work => work.Accounts.Find(owner.UserIdx)!.SelectedPilot.FindDrone(Pip))
            );

            // The popup call carries only a drone id and a state, so the owner and pilot type are
            // set here first. They stay set for the later request for Pip.
            zelGlobalData.ms_OtherUserIndex = owner.UserIdx;
            zelGlobalData.ms_OtherUserCharType = (int)owner.Pilot;
            zelMainSystem.Instance.ShowCommonDronePopup(drone.drone_id, PopupState.OtherInfo).Run();
            // The part level is known only from the owner's record, so its label shows that the
            // answer has arrived and the sheet can be read.
            game.WaitUntil(() => game.TextOf("FrmCommonDronePopup/Parts_01_Level_Label") == $"Lv{drone.part1}");
            var sheet = Client.Windows.Get<zelGUILogic_CommonDronePopup>()!.Sheet;
            Assert.Equal(
                (drone.level, drone.rank_level),
                (sheet.m_CommonDroneData.level, sheet.m_CommonDroneData.rank_level)
            );
            Assert.Equal($"Lv{drone.skill2}", game.TextOf("FrmCommonDronePopup/Skill_02_Level_Label"));
            // A grade S drone has even its last skill open, unlike the shop's grade C drone below.
            Assert.False(game.IsShown("FrmCommonDronePopup/Skill_06_Lock"));
            var score = zelGlobalData.GetDroneGearScoreOtherUser(
                drone.drone_id,
                drone.level,
                drone.rank_level,
                sheet.m_CommonDroneData
            );
            Assert.Equal($"{score:n0}", game.TextOf("FrmCommonDronePopup/GearScore_Label"));
            Assert.True(game.IsShown("FrmCommonDronePopup/Background_Gradient"));
            game.Screenshot("Drones/OtherPlayersDrone");

            game.Tap("FrmCommonDronePopup/Skill_01_Btn");
            game.WaitFor("FrmCommonDronePopup/ToolTip");
            game.Screenshot("Drones/SkillTip");
            // This tap closes only the tip; the popup stays open, as the next tap is on one of its
            // own buttons.
            game.Tap("FrmCommonDronePopup/Background_Collider");
            game.WaitForGone("FrmCommonDronePopup/ToolTip");
            game.Tap("FrmCommonDronePopup/DescInfo_Btn");
            game.WaitFor("FrmCommonDronePopup/Part 2");
            game.Settle();
            Assert.Equal("0", game.TextOf("FrmCommonDronePopup/PVP_Defense"));
            Assert.Equal("0%", game.TextOf("FrmCommonDronePopup/PVP_Defense_Rate"));
            game.Screenshot("Drones/AllStats");
            game.Tap("FrmCommonDronePopup/Background_Collider");

            // Not a drone of hers: refused, and the sheet keeps what it showed.
            game.AllowError("TargetDroneInfo recv Error: NONE_DRONEINFO");
            zelMainSystem.Instance.ShowCommonDronePopup(Pip, PopupState.OtherInfo).Run();
            game.WaitFor("FrmPopup/Okay_Btn");
            game.Tap("FrmPopup/Okay_Btn");
            game.Settle();
            Assert.Equal(drone.level, sheet.m_CommonDroneData.level);

            zelMainSystem.Instance.ShowCommonDronePopup(Pip, PopupState.DroneShop).Run();
            // The sheet taken from the first popup is watched here too, as the same object is
            // filled again for the shop's drone.
            game.WaitUntil(() => sheet.m_CommonDroneData.drone_id == Pip);
            game.Settle();
            Assert.Equal((1, 0), (sheet.m_CommonDroneData.level, sheet.m_CommonDroneData.rank_level));
            Assert.Equal(
                $"{zelGlobalData.GetDroneGearScore(Pip, 1, 0):n0}",
                game.TextOf("FrmCommonDronePopup/GearScore_Label")
            );
            // Pip is born at grade C: its fourth to sixth skills are locked.
            Assert.False(game.IsShown("FrmCommonDronePopup/Skill_03_Lock"));
            // The third and fourth skills are the two sides of the grade C limit, so a limit off
            // by one fails here.
            Assert.True(game.IsShown("FrmCommonDronePopup/Skill_04_Lock"));
            game.Screenshot("Drones/ShopDrone");
            game.Tap("FrmCommonDronePopup/Close_Btn");
            game.WaitForGone("FrmCommonDronePopup/Close_Btn");
        });

    [Fact]
    public void ARankedPlayersDroneShowsTheServersGrowthAndTheRankingValueAsItsScore() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            // A generated player's own drone of the top grade, as the server made it.
            var owner = game.GeneratedPlayer("Marlowe");
            var drone = game.Server.Realm.Transact(work =>
            {
                var pilot = work.Accounts.Find(owner.UserIdx)!.SelectedPilot;
                return pilot.Get<Hangar>().Drones.First(own => pilot.Tables.Drone(own.drone_id).Grade == DroneGrade.S);
            });

            // The total ranking stores its row so; it comes with the ranking screens.
            zelGlobalData.ms_SendUserDroneInfoData = new()
            {
                m_UserIdx = owner.UserIdx,
                m_PCType = owner.Pilot,
                m_Nickname = owner.Nickname,
                m_Level = owner.Level,
                m_RankValue = 12345,
                m_ClanValue = "Night Owls",
                m_DroneList = [new() { m_DroneID = drone.drone_id, m_Level = drone.level }],
            };
            // The bar has no title of its own for this screen: it keeps the one it had, and says so as an error.
            game.AllowError("Not Setting! : SingleDroneDetail");
            zelMainSystem.SetGameState(GameState.SingleDroneDetail, aShowLoading: true);
            // Until the window is bound the left side is null, which equals no drone id, so the
            // wait goes on instead of throwing.
            game.WaitUntil(() =>
                Client.Windows.Bound<zelGUILogic_SingleDroneDetail>()?.Sheet.m_CommonDroneData.drone_id
                == drone.drone_id
            );
            game.Settle();
            // Allowing the error only tolerates it; this proves that it was really logged.
            Assert.Contains("Not Setting! : SingleDroneDetail", game.ErrorLines);
            var sheet = Client.Windows.Bound<zelGUILogic_SingleDroneDetail>()!.Sheet.m_CommonDroneData;
            // The ranking row holds just the drone's id and level, so a matching rank and part
            // level must have come from the server.
            Assert.Equal((drone.level, drone.rank_level, drone.part1), (sheet.level, sheet.rank_level, sheet.part1));
            // Both labels show the row's 12345 with a thousands separator, not a score worked out
            // from the drone's growth as in the popup.
            Assert.Equal("12,345", game.TextOf("FrmSingleDroneDetail/GearScore_Label"));
            Assert.Equal("12,345", game.TextOf("FrmSingleDroneDetail/User_Info_GearScore_Label"));
            Assert.Equal($"Lv.{owner.Level}", game.TextOf("FrmSingleDroneDetail/User_Info_Level_label"));
            game.Tap("FrmSingleDroneDetail/DescInfo_Btn");
            game.WaitFor("FrmSingleDroneDetail/Part 2");
            game.Settle();
            Assert.Equal("0%", game.TextOf("FrmSingleDroneDetail/Raid_Critical_Damage"));
            game.Screenshot("Drones/SingleDroneDetail");
            game.Tap("FrmSingleDroneDetail/Background_Collider");
            game.Settle();
        });
}
