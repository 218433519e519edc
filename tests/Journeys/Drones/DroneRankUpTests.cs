using Ironlark.Server;

namespace Ironlark.Journeys;

/// <summary>Five rank steps take a drone to its next grade, under a new id that every place keeps; then its missions.</summary>
public class DroneRankUpTests
{
    // Pip is born at grade C, 50003, and becomes 50004 at grade B. Ares is born at grade B; Rivet is given at B.
    private const int Pip = 50003,
        PipB = 50004,
        RivetB = 50604,
        Ares = 50904;

    // The offer row of grade C: 6, 9, 12, 15 and 24 pieces, 9,000 to 36,000 gold.
    private const int Pieces = 6 + 9 + 12 + 15 + 24;
    private const int Gold = 9_000 + 13_500 + 18_000 + 22_500 + 36_000;

    private const int TopOfTheLineB = 202;

    private static void RankUp(Game game)
    {
        game.Tap("FrmDrone/GradeUp_Btn");
        game.WaitFor("FrmDroneRankupPopup/DroneRankUP_Title");
        game.Settle();
    }

    [Fact]
    public void FiveRankStepsPromotePipAndItsPlacesFollowIt() =>
        Journey.Play(game =>
        {
            ulong account = 0;
            game.ReachLobby(prepare: api =>
            {
                account = api.UserIndex;
                game.ChangePilot(
                    account,
                    pilot =>
                    {
                        pilot.AddDrone(Pip);
                        pilot.AddDrone(RivetB);
                        pilot.AddDrone(Ares);
                        pilot.Add(UserAssetType.DronePiece, Pieces, Pip);
                        pilot.Record.Gold = Gold;
                        pilot.Get<Armoury>().Sets[EquipmentPlayType.Episode][EquipKindType.Panel_L] = $"{Pip}";
                        pilot.Account.Get<ArenaPositions>().Drones[1] = Pip;
                    }
                );
            });
            // As the arena's screen would have loaded it.
            zelGlobalData.ms_DronePvp_PositionInfo[0] = new() { position = 1, drone_id = Pip };

            game.Tap("FrmLobby/Drone_Btn");
            game.WaitFor("FrmDrone");
            game.Settle();
            // The rows of the collection advance by their template less 22; the cards inside still stand apart.
            var listed = Scenes
                .FindAll<zelGUI_DroneSlot>()
                .Where(row =>
                    row.Node.ActiveInHierarchy && row.m_DroneIconState == zelGUI_DroneSlot.DroneIconState.DroneList
                )
                .Select(row => row.Node.Position.Y)
                .OrderDescending()
                .ToList();
            Assert.True(listed.Count >= 2, "two drones are listed");
            Assert.Equal(192 - 22, listed[0] - listed[1], 0.01f);
            var window = Ironlark.Client.Windows.Bound<zelGUILogic_Drone>()!;
            game.Tap(
                Scenes
                    .FindAll<zelGUI_DroneSlot>()
                    .First(row =>
                        row.m_DroneID == Pip && row.m_DroneIconState == zelGUI_DroneSlot.DroneIconState.DroneList
                    )
                    .Node
            );
            game.Tap("FrmDrone/Tab04_Btn");
            game.Settle();
            Assert.Equal("66 / 6", game.TextOf("FrmDrone/Material_Num_Label"));
            Assert.Equal("9,000", game.TextOf("FrmDrone/GradeUp_Price_Label"));

            for (int rank = 1; rank <= 4; rank++)
            {
                RankUp(game);
                Assert.Equal($"{rank - 1}", game.TextOf("FrmDroneRankupPopup/Option_Before04"));
                Assert.Equal($"{rank}", game.TextOf("FrmDroneRankupPopup/Option_After04"));
                if (rank == 1)
                    game.Screenshot("Drones/RankUpPopup");
                game.Tap("FrmDroneRankupPopup/BGSprite");
                game.WaitForGone("FrmDroneRankupPopup");
            }
            Assert.Equal("24 / 24", game.TextOf("FrmDrone/Material_Num_Label"));
            Assert.Equal("36,000", game.TextOf("FrmDrone/GradeUp_Price_Label"));
            game.Screenshot("Drones/HangarGradeLastRank");

            game.Tap("FrmDrone/GradeUp_Btn");
            game.WaitFor("FrmDroneRankupSuccessPopup");
            game.Settle();
            Assert.Contains("B", game.TextOf("FrmDroneRankupSuccessPopup/Skill_Info_Label1"));
            // The title stands clear of the gear-score notice; the new grade starts again at rank 0.
            Assert.Equal("New grade!", game.TextOf("FrmDroneRankupSuccessPopup/Title_Label"));
            Assert.Equal(
                ("4", "0", "(-)"),
                (
                    game.TextOf("FrmDroneRankupSuccessPopup/Option_Before04"),
                    game.TextOf("FrmDroneRankupSuccessPopup/Option_After04"),
                    game.TextOf("FrmDroneRankupSuccessPopup/Option_After04_Data")
                )
            );
            // The notice of the new gear score passes above the portraits, not over them.
            game.WaitFor("FrmGearScoreAlramPopup/Part1");
            var notice = game.Find<Sprite>("FrmGearScoreAlramPopup/Part1");
            var before = game.Find("FrmDroneRankupSuccessPopup/Before_Position");
            float noticeFoot = notice.Node.Position.Y + notice.Area.Min.Y * notice.Node.WorldScale.Y;
            float portraitsTop = before.Position.Y + 100 * before.WorldScale.Y;
            Assert.True(
                noticeFoot >= portraitsTop,
                $"The notice reaches down to {noticeFoot}, the drone up to {portraitsTop}."
            );
            game.Screenshot("Drones/RankUpSuccessPopup");
            game.Screenshot("Drones/RankUpSuccessPopup-1080", 1920, 1080);
            game.Tap("FrmDroneRankupSuccessPopup/BGSprite");
            game.WaitForGone("FrmDroneRankupSuccessPopup");

            var promoted = zelGlobalData.GetDroneInfo(PipB)!;
            Assert.Equal((0, 1), (promoted.rank_level, promoted.skill4));
            Assert.Null(zelGlobalData.GetDroneInfo(Pip));
            Assert.Equal(PipB, window.m_DroneID);
            Assert.Contains(
                Scenes.FindAll<zelGUI_DroneSlot>(),
                row => row.m_DroneID == PipB && row.Node.ActiveInHierarchy && row.m_SelBG.ActiveSelf
            );
            Assert.Equal(
                $"{PipB}",
                zelGlobalData.GetEquipmentListSlotBySlotID(6, EquipmentPlayType.Episode)!.equip_idx
            );
            Assert.Equal(PipB, zelGlobalData.ms_DronePvp_PositionInfo[0]!.drone_id);
            Assert.Equal(
                PipB,
                game.Server.Realm.Transact(work => work.Accounts.Find(account)!.Get<ArenaPositions>().Drones[1])
            );
            Assert.Equal(0, zelGlobalData.GetCharacterByType((int)PCType.Ghost)!.gold);
            game.Screenshot("Drones/HangarPromoted");

            // The promotion made a third drone of grade B: that mission heads its tab, and its bonus is counted.
            game.Tap("FrmDrone/DroneAchievement_Btn");
            game.WaitFor("FrmDroneMission");
            game.Settle();
            game.Screenshot("Drones/Missions");
            var missions = Ironlark.Client.Windows.Bound<zelGUILogic_DroneMission>()!;
            game.Tap("FrmDroneMission/Tab02");
            game.Settle();
            Assert.Equal(TopOfTheLineB, missions.m_ShowMissionDataList[0].m_MissionData.m_Id);
            Assert.Contains("30", game.TextOf("FrmDroneMission/Stat1_Label"));
            game.Screenshot("Drones/MissionsRanks");
            // The missions stand 2 units apart, each below the other.
            var rows = Scenes
                .FindAll<zelGUI_DroneMission_ListItem>()
                .Where(row => row.Node.ActiveInHierarchy)
                .Select(row => row.Node.Position.Y)
                .OrderDescending()
                .ToList();
            Assert.True(rows.Count >= 2, "two missions are listed");
            Assert.Equal(176 + 2, rows[0] - rows[1], 0.01f);
            game.Tap("FrmDroneMission/Tab04");
            game.Settle();
            // Of Pip, Glint and Bubble the player has only Pip, now at grade B: the collection is not done yet.
            Assert.True(game.Reads("Own Pip, Glint and Bubble. (0/1)"));
            var collection = Scenes.FindAll<zelGUI_DroneMission_ListItem>().First(row => row.Node.ActiveInHierarchy);
            Assert.Equal(3, collection.Node.GetAllInChildren<zelGUI_DroneSlot>().Count(slot => slot.Node.ActiveSelf));
            // An unfinished mission's title is in its own red, not the layout's colour.
            Assert.Equal(Color.FromBytes(131, 46, 46), collection.Node.FindDeep("Title_Label")!.Get<Label>()!.Color);
            game.Screenshot("Drones/MissionsCollections");
            game.Tap("FrmDroneMission/Close_Btn");
            game.WaitForGone("FrmDroneMission");
            Assert.Empty(zelGlobalData.ms_NewCompleteDroneMissionList);
        });
}
