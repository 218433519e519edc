/*
 * Builds the models for the rankings' first places, the ship dock and the bosses behind the stage
 * and raid popups, and keeps their actors and turn angles. Ranked pilots are dressed with
 * SetupEquip, while drones, ships and bosses come from a loaded template through PlaceUnder, which
 * reports the starting turn to a callback. These builds check after the load that the parent still
 * lives before they put a model under it. Pilots and drones share one array, which each ranking
 * build clears first. BuildBoss serves both bosses, with the caller's fields reached through
 * callbacks. The show room's state is also declared here.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The rankings' first three, the ship in its dock, the show room's costume and the boss that awaits a stage.
public sealed partial class zelLobbyMain
{
    /// <summary>
    /// Limits both ranking loops and sets the length of the actor array. The pilot loop also reads
    /// the slot and position lists at the same index, so those need an entry for each place shown.
    /// </summary>
    private const int RankPlaces = 3;
    private const int ShowRoomLevel = 4;

    /// <summary>
    /// Holds pilots or drones, whichever ranking was built last. The index is the entry's order in
    /// its list, which for a drone can differ from the place it stands in.
    /// </summary>
    [Unsaved]
    public zelActorLobby?[] m_TotalRankActorList = new zelActorLobby?[RankPlaces];

    [Unsaved]
    public float m_TotalRankY;

    [Unsaved]
    public zelActorLobby? m_ShipManagement;

    [Unsaved]
    public float m_ShipManagementRotateY;

    [Unsaved]
    public zelActorLobby? m_ShowRoomActor;

    /// <summary>
    /// Stands beside the pilot under the same parent, so destroying her does not remove it;
    /// MakePC_ShowRoom_Mode2 destroys it when it next starts.
    /// </summary>
    [Unsaved]
    public Node? m_ShowRoomAccessary;

    [Unsaved]
    public Node? m_ShowRommActorCamera;

    [Unsaved]
    public List<Node> m_ShowRoomMode2CameraList = [];

    [Unsaved]
    public zelActorLobby? m_EpisodeReadyMonster;

    [Unsaved]
    public float m_EpisodeReadyMonsterY;

    [Unsaved]
    public zelActorLobby? m_RaidReadyMonster;

    [Unsaved]
    public float m_RaidReadyMonsterY;

    /// <summary>The first three players' pilots, each in her own slot, dressed as the ranking describes her.</summary>
    public Routine MakePC_TotalRank_PC(List<zelGUILogic_TotalRank.UserItemData> aList)
    {
        // Clears all places first, so a list of two entries leaves the third without an actor of
        // the previous ranking.
        ClearRankPlaces();
        for (int i = 0; i < aList.Count && i < RankPlaces; i++)
        {
            var entry = aList[i];
            // A missing row costs only this one place, and the loop goes on with the next.
            if (zelTableCharacter.Instance.GetDataByCharType(entry.m_PCType, 1) is not { } row)
                continue;
            yield return Wait.For(row.Load());
            var slot = m_TotalRankRoot_Model_Slot[i];
            // The window's common resource may have been replaced during the load, taking the slot with it: making a
            // child of a destroyed node throws, which would stop the whole build.
            if (!slot.IsAlive)
                continue;
            // Also removes models that ClearRankPlaces cannot reach, such as one whose build was
            // stopped while it was being dressed, before its actor was stored. The copy made by
            // ToArray keeps the walk steady while children go.
            foreach (var child in slot.Children.ToArray())
                child.Destroy();
            var position = Vector3.Zero;
            var place = m_TotalRankRoot_Model_Pos[i];
            place.OrNull()?.GetLocalPos(row.m_Type, out position);
            if (i == 0)
                m_TotalRankY = 0;
            if (MakeModel(row, slot, out var actor, null) is not { } model || actor is null)
                yield break;

            // The ranking's array is laid out like the book's: kind 1 is in entry 0, and an ID of
            // 0 calls for the default.
            List<int> items =
            [
                .. s_wornKinds.Select(kind =>
                    entry.m_EquipIDList[(int)kind - 1] is not 0 and var id
                        ? id
                        : zelTableItem.Instance.GetDefaultEquipLList(row.m_Type, kind)
                ),
            ];
            yield return Wait.For(
                SetupEquip(actor, model, items, entry.m_CostumeID, entry.m_HairIdx, entry.m_FaceIdx, true, true)
            );
            var turn = Rotations.Euler(place.OrNull()?.GetRotate(row.m_Type) ?? Vector3.Zero);
            ShowPilot(actor, row, model, position, turn, "TotalRank PC-", LobbyIdle, shadow: true);
            // Stored only once she is dressed and shown, so the array holds finished pilots.
            m_TotalRankActorList[i] = actor;
        }
        yield return Wait.Frame;
    }

    /// <summary>Up to three drones, each in the place its entry names; an empty entry ends the row.</summary>
    public Routine MakePC_TotalRank_Drone(List<zelGUILogic_TotalRank.DronePosData> aList)
    {
        ClearRankPlaces();
        for (int i = 0; i < aList.Count && i < RankPlaces; i++)
        {
            var entry = aList[i];
            // Entries after an empty one are not looked at: drone IDs 5, 0, 8 show only the first.
            if (entry.m_DroneID == 0)
                yield break;
            if (zelTableDrone.Instance.GetDroneDataByID(entry.m_DroneID) is not { } row)
            {
                Log.Error("not find Drone table id: " + entry.m_DroneID);
                yield break;
            }
            // The entry's position chooses the slot and the offsets, while i only counts entries.
            // A first entry with position 2 stands in slot 2 but is stored at index 0.
            int position = entry.m_Position;
            var offsets = position < m_TotalRankRoot_Drone_Slot.Count ? m_TotalRankRoot_Drone_Slot[position] : null;
            var offset = offsets
                .OrNull()
                ?.GetOffsetDataByPlayerTypeNName(ActorPlayerType.PVPDrone, row.m_Pvp_prefab_name);
            yield return Wait.For(row.LoadPVPDrone());
            if (row.GetPVPDroneModel() is not { } template)
            {
                Log.Error("not find monster res id: " + entry.m_DroneID);
                yield break;
            }
            var slot = position < m_TotalRankRoot_Model_Slot.Count ? m_TotalRankRoot_Model_Slot[position] : null;
            // The slot may have gone with the window's common resource during the load; a child of a destroyed node
            // cannot be made (it throws).
            if (!slot.IsAlive)
                yield break;
            foreach (var child in slot.Children.ToArray())
                child.Destroy();

            // One angle serves the whole ranking, so only the drone in position 0 may set it; for
            // the others the callback writes the present value back.
            var model = PlaceUnder(
                template,
                slot,
                offset,
                turn => m_TotalRankY = position == 0 ? turn : m_TotalRankY,
                true
            );
            var drone = model.GetOrAdd<zelActorLobby>();
            model.Name = "Drone-" + template.Name + "-";
            drone.DoInit(ActorPlayerType.PVPDrone, entry.m_DroneID);
            model.SetActive(true);
            drone.m_NavMeshAgent.OrNull()?.Enabled = false;
            m_TotalRankActorList[i] = drone;
            drone.Motion(LobbyIdle, true);
        }
    }

    /// <summary>Ends a ranking build still under way, before the window changes tab.</summary>
    public void StopTotalRank()
    {
        // Both are stopped because either may be the one running. Actors already stored remain
        // until DestroyTotalRankModel or the next build clears them.
        StopRoutines(nameof(MakePC_TotalRank_PC));
        StopRoutines(nameof(MakePC_TotalRank_Drone));
    }

    public void DestroyTotalRankModel() => ClearRankPlaces();

    public Routine MakePC_ShipManagement(int aShipID)
    {
        if (zelTableShip.Instance.GetShipDataByID(aShipID) is not { } row)
        {
            Log.Error("not find ship table id: " + aShipID);
            yield break;
        }
        // Looked up before the load; the result may be null, and PlaceUnder is then called without
        // an offset.
        var offset = m_ShipManagementOffSet
            .OrNull()
            ?.GetOffsetDataByPlayerTypeNName(ActorPlayerType.Ship, row.m_Prefab_name, LightRoot);
        yield return Wait.For(row.LoadShipModel());
        if (row.GetShipModel() is not { } template)
        {
            Log.Error("not find ship res id: " + aShipID);
            yield break;
        }
        // The common resource may have been replaced during the load, taking the dock with it; making a child of a
        // destroyed node throws.
        if (!m_ShipManagementRoot.IsAlive)
            yield break;

        // The starting turn goes into the field that RotateShipManagement reads, so later turns go
        // on from it.
        var model = PlaceUnder(template, m_ShipManagementRoot, offset, turn => m_ShipManagementRotateY = turn);
        var ship = model.GetOrAdd<zelActorLobby>();
        model.Name = "ShipManagement-" + template.Name + "-";
        ship.DoInit(ActorPlayerType.Ship, aShipID);
        model.SetActive(true);
        ship.m_NavMeshAgent.OrNull()?.Enabled = false;
        // The field changes only here, so a failed lookup or load above leaves the former ship in
        // place.
        m_ShipManagement = Replaced(m_ShipManagement, ship);
    }

    /// <summary>The boss of the chosen stage behind the stage popup. The one shown before goes at once.</summary>
    public Routine MakeMonster_SingleReadyBoss(int aMonsterID)
    {
        // Removed before the lookup and the load, so that a failure does not leave another stage's
        // boss behind the popup.
        m_EpisodeReadyMonster.OrNull()?.Node.Destroy();
        m_EpisodeReadyMonster = null;
        yield return Wait.For(
            BuildBoss(
                aMonsterID,
                m_EpisodeReadyRoot,
                m_EpisodeReadyData,
                m_EpisodeReadyShadow,
                turn => m_EpisodeReadyMonsterY = turn,
                boss => m_EpisodeReadyMonster = boss
            )
        );
    }

    public Routine MakeMonster_RaidReadyBoss(int aMonsterID)
    {
        // Clearing the field first also matters to ShowRaidReadyBoss, which shows its frame only
        // if this field holds a live boss after the build.
        m_RaidReadyMonster.OrNull()?.Node.Destroy();
        m_RaidReadyMonster = null;
        yield return Wait.For(
            BuildBoss(
                aMonsterID,
                m_RaidReadyRoot,
                m_RaidReadyData,
                m_RaidReadyShadow,
                turn => m_RaidReadyMonsterY = turn,
                boss => m_RaidReadyMonster = boss
            )
        );
    }

    /// <summary>
    /// Only the first entry's model turns; the other places keep the rotation they were built with.
    /// </summary>
    public void RotateTotalRank(float aDeltaY) =>
        m_TotalRankY = TurnModel(m_TotalRankActorList[0], m_TotalRankY, aDeltaY);

    public void RotateShipManagement(float aDeltaY) =>
        m_ShipManagementRotateY = TurnModel(m_ShipManagement, m_ShipManagementRotateY, aDeltaY);

    public void RotateEpisodeReadyMonster(float aDeltaY) =>
        m_EpisodeReadyMonsterY = TurnModel(m_EpisodeReadyMonster, m_EpisodeReadyMonsterY, aDeltaY);

    public void RotateRaidReadyMonster(float aDeltaY) =>
        m_RaidReadyMonsterY = TurnModel(m_RaidReadyMonster, m_RaidReadyMonsterY, aDeltaY);

    /// <summary>
    /// A routine with yields cannot take ref parameters, so aSetTurn and aStore write into the
    /// caller's fields. An exit before aStore leaves the actor field null, as the caller set it.
    /// </summary>
    private Routine BuildBoss(
        int aMonsterID,
        Node? aParent,
        zelActorOffsetDB? aOffsets,
        Node? aShadow,
        Action<float> aSetTurn,
        Action<zelActorLobby> aStore
    )
    {
        if (zelTableMonster.Instance.GetMonsterByID(aMonsterID) is not { } row)
        {
            Log.Error("not find Monster table id: " + aMonsterID);
            yield break;
        }
        var offset = aOffsets
            .OrNull()
            ?.GetOffsetDataByPlayerTypeNName(ActorPlayerType.Monster, row.m_PrefabName, LightRoot);
        yield return Wait.For(row.LoadMonsterModel());
        if (row.GetMonsterModel() is not { } template)
        {
            Log.Error("not find monster res id: " + aMonsterID);
            yield break;
        }
        // The common resource may have been replaced during the load, taking the boss's stand with it; making a child
        // of a destroyed node throws.
        if (!aParent.IsAlive)
            yield break;

        var model = PlaceUnder(template, aParent, offset, aSetTurn);
        var boss = model.GetOrAdd<zelActorLobby>();
        model.Name = "mon-" + template.Name;
        // Stored with no wait since PlaceUnder, so a routine stopped at one of its waits cannot
        // leave behind a boss that no field holds.
        aStore(boss);
        boss.DoInit(ActorPlayerType.Monster, aMonsterID);
        if (ms_Quality_Shadow == Quality_Shadow.On)
            boss.ShowShadow();
        model.SetActive(true);
        boss.Motion(LobbyIdle, true);
        // The shadow node follows the boss to the same offset; without an offset it keeps its
        // position.
        if (offset is not null)
            aShadow.OrNull()?.LocalPosition = offset.m_OffsetPos;
        yield return Wait.Frame;
    }

    /// <summary>
    /// Marks each live actor through m_AutoDestroy instead of destroying its node here, and drops
    /// the reference at once so that a new build can fill the place.
    /// </summary>
    private void ClearRankPlaces()
    {
        for (int i = 0; i < RankPlaces; i++)
        {
            m_TotalRankActorList[i].OrNull()?.m_AutoDestroy = true;
            m_TotalRankActorList[i] = null;
        }
    }
}
