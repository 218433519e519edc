/*
 * Builds the models of many screens directly on their set pieces, without walking through the
 * screens, and checks what zelLobbyMain then holds. Both tests go through Show, which loads a set,
 * runs the builder it is given, hides the windows and, for a screen not yet built, takes a
 * picture. Builders without arguments read static fields of zelGlobalData, which must be filled
 * before Show is called. A test runs all its sets in one game on the one zelLobbyMain instance, so
 * models of earlier sets can still be held when a later one is built.
 */
namespace Ironlark.Journeys;

/// <summary>
/// The models that stand behind screens which are not built yet, each on its set piece, through the set's camera.
/// </summary>
public class LobbyModelTourTests
{
    /// <summary>
    /// Drone table ids, compared with m_TableID after a build. Id 99, used further down, is
    /// deliberately one that the table lacks.
    /// </summary>
    private const int Pip = 50003;
    private const int Glint = 50102;
    private const int Bubble = 50203;

    /// <summary>
    /// Loads a set piece and runs its builder to its end. A set whose screen is not built yet is pictured alone, with
    /// every window hidden; one whose screen exists is pictured behind that screen by the screen's own journey.
    /// </summary>
    private static void Show(
        Game game,
        LobbyCommonRes set,
        Func<zelLobbyMain, Routine> build,
        string name,
        bool screenBuilt = false
    )
    {
        var lobby = zelLobbyMain.Instance;
        // The set has to be loaded completely before the builder starts, because models are placed
        // on nodes of the set. That is why build is passed as a function: it is called only once
        // the load is done.
        var load = lobby.StartRoutine(lobby.CommonRes_RootLoad(set));
        game.WaitUntil(() => load.IsDone);
        var building = lobby.StartRoutine(build(lobby));
        // Callers read the actor fields straight after Show, so the builder must have run to its
        // end here.
        game.WaitUntil(() => building.IsDone);
        zelGUIResManager.Instance.HideAll([]);
        // A boss's set draws into the frame of its popup; with no popup here it is shown on the screen.
        if (lobby.m_CommonresRoot?.FindDeep("Showcase Camera")?.Get<Camera>() is { Target: not null } camera)
            camera.Target = null;
        game.Wait(1);
        // For a screen that is built, name goes unused; the set is still loaded and its model
        // built, so that the caller can check it.
        if (!screenBuilt)
            game.Screenshot("LobbyModels/" + name);
    }

    /// <summary>A raid member in her default items: every slot is listed, with no item in it.</summary>
    private static pn.RaidUserInfo Member(PCType aType)
    {
        // Range(1, 7) starts at 1 and yields seven numbers, so the list has slots 1 to 7, each
        // entry with nothing but its slot id set.
        var member = new pn.RaidUserInfo { character_type = (int)aType, level = 1 };
        member.equipment_list.AddRange(
            Enumerable.Range(1, 7).Select(slot => new pn.RaidEquipmentInfo { slot_id = slot })
        );
        return member;
    }

    /// <summary>
    /// Joins two routines into one that ends when both have ended, which lets Show wait for a
    /// single builder. The second is reached only after the first is over. Nesting chains more:
    /// Both(a, Both(b, c)) runs a, b and c in turn.
    /// </summary>
    private static Routine Both(Routine first, Routine second)
    {
        yield return Wait.For(first);
        yield return Wait.For(second);
    }

    [Fact]
    public void EveryScreensPilotsStandOnTheirSets() =>
        Journey.Play(game =>
        {
            game.ReachLobby();
            game.Settle();
            var lobby = zelLobbyMain.Instance;
            int costume = zelTableCostume.Instance.GetCostumeListByPCType(PCType.Ghost)[0].m_Id;

            Show(
                game,
                LobbyCommonRes.Equip,
                l => l.MakePC_EquipMainActor(EquipmentPlayType.Episode),
                "Equip",
                screenBuilt: true
            );
            Assert.StartsWith("EquipMainPlayer-", lobby.m_EquipMainActor!.Node.Name);
            // The model turns by half the amount passed in, and the other way: 10 lowers the angle
            // by 5.
            float turned = lobby.m_EquipMainRotateY;
            lobby.RotateEquipMain(10);
            Assert.Equal(turned - 5, lobby.m_EquipMainRotateY, 3);
            // The node reports its angle from 0 up to 360 while the field goes negative, hence the
            // 360 taken off. Had the field started at 0, it would now be -5 and the node 355, and
            // 355 - 360 is -5 again.
            Assert.Equal(turned - 5, lobby.m_EquipMainActor!.Node.LocalEulerAngles.Y - 360, 3);
            // The lobby, when it comes back, takes this model away.
            var equipped = lobby.m_EquipMainActor;
            lobby.RemoveWindowModels();
            // Checks the mark for removal on the reference kept from before the call, not that the
            // model has already disappeared.
            Assert.True(equipped.m_AutoDestroy);

            Show(game, LobbyCommonRes.Costume, l => l.Make_CostumePC(costume), "Costume", screenBuilt: true);
            Assert.Equal(costume, lobby.m_CostumeActor!.GetCostumeEquip());
            // A costume's gesture plays once; a touch during it is ignored, one after it plays again.
            lobby.CostumeTouchMotion("Salute");
            Assert.True(lobby.m_CostumeActor.m_MotionContorller!.IsPlayMotionKey("Salute"));
            lobby.CostumeTouchMotion("Wave");
            Assert.False(lobby.m_CostumeActor.m_MotionContorller.IsPlayMotionKey("Wave"));
            // The lock lifts when the gesture is over; the same "Wave" that was refused a moment
            // ago must then be accepted.
            game.WaitUntil(() => !lobby.m_CostumeActor_TouchLock, 10);
            lobby.CostumeTouchMotion("Wave");
            Assert.True(lobby.m_CostumeActor.m_MotionContorller.IsPlayMotionKey("Wave"));

            var rory = zelTableCharacter.Instance.GetDataByCharType(PCType.Rory, 1)!;
            int roryCostume = zelTableCostume.Instance.GetCostumeListByPCType(PCType.Rory)[0].m_Id;
            Show(
                game,
                LobbyCommonRes.CharacterSelsct,
                l => l.MakePC_PreviewCostume(rory, roryCostume, 0, 0),
                "CostumePreview",
                screenBuilt: true
            );
            Assert.Equal(roryCostume, lobby.m_CharacterSelectActor!.GetCostumeEquip());
            // The preview builder has to leave dragging enabled as well as place the model.
            Assert.True(lobby.m_IsEnableDrag_CharacterSel);

            int helmet = zelTableItem.Instance.GetDefaultEquipLList(PCType.Rory, EquipKindType.Helmet);
            // The item list has a fixed place for each kind, and only the second entry is filled,
            // with the default helmet looked up above.
            Show(
                game,
                LobbyCommonRes.BookEquip,
                l => l.MakePC_BookEquipActor(PCType.Rory, [0, helmet, 0, 0, 0]),
                "Book"
            );
            Assert.Equal(PCType.Rory, lobby.m_BookEquipActor!.m_PCType);

            // MakePC_OtherUserMainActor takes no arguments and finds the pilot's type and level in
            // these fields, so they come first.
            zelGlobalData.ms_OtherUserCharType = (int)PCType.Samurai;
            zelGlobalData.ms_OtherUserLevel = 1;
            Show(game, LobbyCommonRes.OthreUser, l => l.MakePC_OtherUserMainActor(), "OtherUser", screenBuilt: true);
            Assert.Equal(PCType.Samurai, lobby.m_OtherUserMainActor!.m_PCType);

            // Describes the opponent for MakePC_PVPVSOther. Both lists are empty rather than null,
            // so this pilot comes with no items of her own.
            zelGlobalData.ms_PVPVS1OtherInfo = new()
            {
                vs1_character = (int)PCType.Rory,
                level = 1,
                custom = [],
                equip_list = [],
            };
            Show(game, LobbyCommonRes.PVPVS1, l => Both(l.MakePC_PVPVSPlayer(), l.MakePC_PVPVSOther()), "Duel");
            // Each duellist must hang under the root of her own side: the player under the left
            // one, the opponent under the right one.
            Assert.Equal(lobby.m_PVPVSRoot_L, lobby.m_PVPVS_L!.Node.Parent);
            Assert.Equal(lobby.m_PVPVSRoot_R, lobby.m_PVPVS_R!.Node.Parent);

            // Lists the two other members, whom MakePC_RaidOther(1) and MakePC_RaidOther(2) build
            // beside the player.
            zelGlobalData.ms_RaidUserInfoList = [Member(PCType.Rory), Member(PCType.Samurai)];
            Show(
                game,
                LobbyCommonRes.Raid,
                l => Both(l.MakePC_RaidPlayer(), Both(l.MakePC_RaidOther(1), l.MakePC_RaidOther(2))),
                "Raid"
            );
            // Two listed members and the player's own pilot make three.
            Assert.Equal(3, lobby.m_RaidPlayerActor.Count(member => member.IsAlive));
            Assert.Equal(lobby.m_Raid_Player_Slot[1]!.Node.Position, lobby.m_RaidPlayerActor[1]!.Node.Position);

            // Just the middle entry names a costume; the other two leave m_CostumeID at its
            // default, so the ranking is built from both kinds of entry.
            List<zelGUILogic_TotalRank.UserItemData> ranked =
            [
                new() { m_PCType = PCType.Ghost },
                new()
                {
                    m_PCType = PCType.Rory,
                    m_CostumeID = zelTableCostume.Instance.GetCostumeListByPCType(PCType.Rory)[0].m_Id,
                },
                new() { m_PCType = PCType.Samurai },
            ];
            Show(game, LobbyCommonRes.TatalRank, l => l.MakePC_TotalRank_PC(ranked), "Ranking");
            Assert.All(lobby.m_TotalRankActorList, place => Assert.True(place.IsAlive));

            // The builder is called here without entering RoomMain, so the costume it reads is set
            // by hand.
            zelGlobalData.ms_ShowRoomCostumeID = costume;
            Show(game, LobbyCommonRes.ShowRoom, l => l.MakePC_ShowRoom_Mode1(), "ShowRoom", screenBuilt: true);
            Assert.Equal(costume, lobby.m_ShowRoomActor!.GetCostumeEquip());

            // Back in the lobby, the set pieces of the other screens and their models are gone.
            var showRoom = lobby.m_ShowRoomActor;
            // The show room's actor is held in a variable first, because after the return the test
            // asks whether that very model is gone.
            game.LeaveAndReturnToTheLobby();
            game.Settle();
            Assert.False(showRoom.IsAlive);
            Assert.True(lobby.m_Lobby_CenterPlayer.IsAlive && lobby.m_Lobby_CenterPlayer.Node.ActiveInHierarchy);
        });

    [Fact]
    public void EveryScreensDronesShipsAndBossesStandOnTheirSets() =>
        Journey.Play(game =>
        {
            // The arena formation below contains id 99 on purpose, so its error is allowed before
            // anything can log it.
            game.AllowError("not find Drone table id: 99");
            game.ReachLobby(prepare: api => game.EquipDrones(api.UserIndex, Pip, Glint));
            game.Settle();
            var lobby = zelLobbyMain.Instance;

            Show(game, LobbyCommonRes.Drone, l => l.MakePC_Drone(Pip), "Drone", screenBuilt: true);
            var first = lobby.m_Drone!;
            // A drone greets when it is put on show, and the greeting is still playing after the
            // wait in Show.
            Assert.True(first.m_MotionContorller!.IsPlayMotionKey("Emotion_1"));
            // Builds a second drone on the same set. The first has to be marked for removal and
            // m_Drone has to point to the new one, otherwise two drones would share the place.
            Show(game, LobbyCommonRes.Drone, l => l.MakePC_Drone(Glint), "Drone", screenBuilt: true);
            Assert.True(first.m_AutoDestroy);
            Assert.Equal(Glint, lobby.m_Drone!.m_TableID);

            Show(game, LobbyCommonRes.DroneShop, l => l.MakePC_DroneShop(Bubble), "DroneShop", screenBuilt: true);
            Assert.Equal(Bubble, lobby.m_DroneShop!.m_TableID);
            Show(
                game,
                LobbyCommonRes.SingleDroneDetail,
                l => l.MakePC_SingleDroneDetail(Pip),
                "DroneDetail",
                screenBuilt: true
            );

            // The second argument is the place in the info set, 0 to 2, one for each drone.
            Show(
                game,
                LobbyCommonRes.PVPDroneInfo,
                l =>
                    Both(
                        l.MakePC_DronePvpInfo(Pip, 0),
                        Both(l.MakePC_DronePvpInfo(Glint, 1), l.MakePC_DronePvpInfo(Bubble, 2))
                    ),
                "ArenaInfo"
            );
            Assert.Equal(3, lobby.m_DronePvpInfo.Count(drone => drone.IsAlive));

            // An empty formation place is skipped; a drone that the table lacks ends the line there.
            Show(
                game,
                LobbyCommonRes.PVPDrone,
                l => Both(l.MakePC_PvpDrone([0, Pip, Glint, Bubble]), l.MakePC_PvpOtherDrone([Bubble, 99, Pip])),
                "Arena"
            );
            // Of [0, Pip, Glint, Bubble] the 0 is passed over, which leaves three drones.
            Assert.Equal(3, lobby.m_PVPDrone_L.Count);
            // The skipped place leaves no gap: Pip is second in the formation but first in the
            // list, and stands at X 0.53, the mirror image of the -0.53 where the other side's
            // first drone stands.
            Assert.Equal(new Vector3(0.53f, 0, 0), lobby.m_PVPDrone_L[0]!.Node.LocalPosition);
            Assert.Equal(new Vector3(0.24f, 0, -1.08f), lobby.m_PVPDrone_L[1]!.Node.LocalPosition);
            // Of [Bubble, 99, Pip] Bubble is built, 99 is not found and the line stops, so Pip is
            // not built although the table has it.
            Assert.Single(lobby.m_PVPDrone_R);
            Assert.Equal(new Vector3(-0.53f, 0, 0), lobby.m_PVPDrone_R[0]!.Node.LocalPosition);

            Show(
                game,
                LobbyCommonRes.ClanPvp,
                l => Both(l.MakePC_ClanPvpDrone([Pip, Glint]), l.MakePC_ClanPvpOtherDrone([Bubble, Glint])),
                "ClanArena"
            );
            Assert.Equal(2, lobby.m_ClanPvp_R.Count);

            List<zelGUILogic_TotalRank.DronePosData> drones =
            [
                new() { m_Position = 0, m_DroneID = Pip },
                new() { m_Position = 1, m_DroneID = Glint },
                new() { m_Position = 2, m_DroneID = Bubble },
            ];
            // Uses the same set as the pilots' ranking, and the drones go into the same
            // m_TotalRankActorList that held the pilots there.
            Show(game, LobbyCommonRes.TatalRank, l => l.MakePC_TotalRank_Drone(drones), "RankingDrones");
            Assert.All(lobby.m_TotalRankActorList, place => Assert.True(place.IsAlive));

            int ship = zelTableShip.Instance.m_Ship[0].m_Id;
            Show(game, LobbyCommonRes.ShipManagement, l => l.MakePC_ShipManagement(ship), "Ship");
            float shipTurn = lobby.m_ShipManagementRotateY;
            lobby.RotateShipManagement(4);
            // The ship follows the same rule as the pilot on the equipment set: half the amount,
            // the other way, so 4 lowers the angle by 2.
            Assert.Equal(shipTurn - 2, lobby.m_ShipManagementRotateY, 3);

            // The id is read from the stage table, so the check on m_TableID follows the data if
            // stage 5 is given another boss.
            int boss = zelTableStage.Instance.GetStageByIndex(5)!.m_Boss_ID;
            Show(
                game,
                LobbyCommonRes.EpisodeReady,
                l => l.MakeMonster_SingleReadyBoss(boss),
                "StageBoss",
                screenBuilt: true
            );
            Assert.Equal(boss, lobby.m_EpisodeReadyMonster!.m_TableID);
            // The Foreman is large, and its own place in the set stands it further back.
            Assert.Equal(-4, lobby.m_EpisodeReadyMonster.Node.LocalPosition.Z, 3);

            // Takes the first raid boss in table order; First throws if the table has no row of
            // that type, which would end the journey here.
            int raidBoss = zelTableMonster.Instance.m_Monster.First(row => row.m_Type == MonsterType.RaidMonster).m_ID;
            Show(game, LobbyCommonRes.RaidReady, l => l.MakeMonster_RaidReadyBoss(raidBoss), "RaidBoss");
            Assert.Equal(raidBoss, lobby.m_RaidReadyMonster!.m_TableID);
        });
}
