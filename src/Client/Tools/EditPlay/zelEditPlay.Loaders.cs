/*
 * Starts a stage from made-up settings, with one routine per mode. The routines turn indexes into
 * the player list and the drone pool into entries of the static player state and users of the
 * local host. Single, dungeon and navy play load the map themselves, while the two versus modes
 * and the raid add users, pick a centre and leave the rest to the host's GameStart state. Loaders
 * that need players check those indexes before the cover is shown. Much of the state is appended
 * to, so clearing has to come before filling.
 */
using static Ironlark.Client.ClinetProtocal;
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The loaders: each shows the loading cover, fills the player state and the match host as the servers and the raid
// room would, then has the stage's map loaded, itself or through the host.
public sealed partial class zelEditPlay
{
    private const int SkillSlots = 3;

    /// <summary>
    /// The string is the key that ties a slot entry to its equipment entry in SetupMyInfo, so it
    /// must differ for each kind.
    /// </summary>
    private static readonly (EquipKindType Kind, string Index)[] WornGear =
    [
        (EquipKindType.Helmet, "Helmet1"),
        (EquipKindType.Suit, "Suit1"),
        (EquipKindType.Gloves, "Gloves1"),
        (EquipKindType.Pants, "Pants1"),
        (EquipKindType.Weapon, "Weapon1"),
    ];

    /// <summary>
    /// The modes refer to players and pool drones by position in these two lists, so removing or
    /// reordering an entry changes what the saved indexes point to.
    /// </summary>
    public List<Player> m_PlayerList = [];
    public List<DroneInfo> m_DroneList = [];
    public int m_SinglePlayerIndex;
    public EquipDrone m_EquipDrone_Episode = new();
    public EquipDrone m_EquipDrone_Supply = new();
    public int m_DropCoinCount;
    public List<int> m_DropItemList = [];
    public List<int> m_DropMaterialList = [];
    public PVPVS1Data m_PVPVS1List = new();
    public PVPDroneData m_PVPDroneList = new();
    public List<PVPRaidPlayerData> m_RaidPlayerList = [];
    public ShipData m_NavyGameConfig = new();
    public List<int> m_Dungeon_DroneConfig = [];

    private static zelLocalRealGameServer Host => zelLocalRealGameServer.Instance;

    /// <summary>
    /// Does no range check of its own and throws on a bad index; the loaders run HasPlayers first.
    /// </summary>
    public Player GetPlayerByIndex(int aIndex) => m_PlayerList[aIndex];

    public Routine ShowGameLoading()
    {
        yield return Wait.For(zelMainSystem.Instance.SetGameState(GameState.LoadingGame, "", false));
    }

    /// <summary>Every pool drone back to its parts and skills at level 1.</summary>
    public void DefaultInitDroneList() => m_DroneList.ForEach(drone => drone.SetupDefault());

    /// <summary>
    /// Rebuilds the starting drops from nothing. Coins make one entry that carries the whole count,
    /// while items and materials make one entry per listed id: 500 coins and two item ids give
    /// three entries. An id listed twice gives two entries, and a coin count of 0 or less gives
    /// none.
    /// </summary>
    public void SetupDrop()
    {
        ms_IngameStartDrop.Clear();
        if (m_DropCoinCount > 0)
            ms_IngameStartDrop.Add(Drop(UserAssetType.Gold, 0, m_DropCoinCount));
        ms_IngameStartDrop.AddRange(m_DropItemList.Select(id => Drop(UserAssetType.Equipment, id, 1)));
        ms_IngameStartDrop.AddRange(m_DropMaterialList.Select(id => Drop(UserAssetType.Material, id, 1)));
    }

    /// <summary>
    /// Fills the static state for the local player. Worn gear and drones are added to the equipment
    /// lists, not put in place of what is there, so the caller must clear those lists first, as
    /// LoadToolSingleGame does.
    /// </summary>
    public Routine SetupMyInfo(Player aPlayer, StageType aStageType)
    {
        var items = zelTableItem.Instance;
        // The supply base's pair bonuses resolve their item groups with this id, so it decides
        // which drones fit them.
        ms_LastSelect_CharacterID = (int)aPlayer.m_PCType;
        ms_DronePVPUserInfoList.Add(
            new DronePVPUserInfoData
            {
                m_CharacterType = (int)aPlayer.m_PCType,
                m_Level = aPlayer.m_PCLevel,
                m_Nickname = "MY",
                m_Score = 100,
                m_UserIdx = aPlayer.m_UserIDX,
                m_Win = 12,
            }
        );
        ms_Nickname = "MY";

        // 0 means that nothing was chosen, so the default hair or face of the pilot type is used.
        int hair =
            aPlayer.m_Hair != 0 ? aPlayer.m_Hair : items.GetDefaultFaceAndHair(aPlayer.m_PCType, CustomizingType.Hair);
        int face =
            aPlayer.m_Face != 0 ? aPlayer.m_Face : items.GetDefaultFaceAndHair(aPlayer.m_PCType, CustomizingType.Face);
        ms_CharacterCustomInfo.Add(new() { custom_type = (int)CustomizingType.Hair, custom_idx = hair });
        ms_CharacterCustomInfo.Add(new() { custom_type = (int)CustomizingType.Face, custom_idx = face });

        ms_CharacterList.Clear();
        ms_CharacterList.Add(
            new()
            {
                character_type = (int)aPlayer.m_PCType,
                level = aPlayer.m_PCLevel,
                exp = aPlayer.m_PCLevel,
                gold = 1000,
                slot = 1,
            }
        );

        // Each kind adds a slot entry and an equipment entry under the same key. EquipOf replaces
        // an id of 0 with the pilot's default item, so an unset slot still wears something.
        foreach ((EquipKindType kind, string index) in WornGear)
        {
            ms_EquipmentListSlots_Episode.Add(new() { slot_id = (int)kind, equip_idx = index });
            ms_EquipmentList.Add(new() { equip_id = aPlayer.EquipOf(kind), equipment_idx = index });
        }

        // Only these two stage types take drones from the left and right picks; on others the
        // picks are ignored.
        if (aStageType == StageType.Dungeon_Supply)
        {
            SetSupplyDrone(m_EquipDrone_Supply.m_Drone_L);
            SetSupplyDrone(m_EquipDrone_Supply.m_Drone_R);
        }
        else if (aStageType == StageType.Dungeon_Episode)
        {
            SetEpisodeDrone(m_EquipDrone_Episode.m_Drone_L, EquipKindType.Panel_L);
            SetEpisodeDrone(m_EquipDrone_Episode.m_Drone_R, EquipKindType.Panel_R);
        }

        ms_MannerModeOption[MannerModeOption.CostumeON] = false;
        ms_CostumeList.Clear();
        // A costume id of 0 leaves the list empty, because it was cleared just above.
        if (aPlayer.m_Costume != 0)
            ms_CostumeList.Add(new() { costume_id = aPlayer.m_Costume, is_equip = 1 });

        SetupSkills(aPlayer.m_PCSkillIDList);
        // Entries with drone id 0 are empty places and are skipped. These are the player's own
        // drones, added besides any picked from the pool.
        foreach (DroneInfo drone in aPlayer.m_DroneList.Where(drone => drone.m_Drone_id != 0))
            ms_DroneList.Add(drone.CreateDroneListResult());
        yield return Wait.Frame;
    }

    /// <summary>A pool drone on a drone panel: the slot names the drone, the item the panel.</summary>
    public void SetEpisodeDrone(int aIndex, EquipKindType aEquipKindType)
    {
        // A pick of -1 stands for no drone, so an index outside the pool is passed over without an
        // error line, unlike in PoolDrone.
        if (aIndex < 0 || aIndex >= m_DroneList.Count)
            return;
        DroneInfo drone = m_DroneList[aIndex];
        ms_EquipmentListSlots_Episode.Add(new() { slot_id = (int)aEquipKindType, equip_idx = $"{drone.m_Drone_id}" });
        ms_EquipmentList.Add(new() { equip_id = drone.m_Drone_id, equipment_idx = aEquipKindType.ToString() });
        ms_DroneList.Add(drone.CreateDroneListResult());
    }

    /// <summary>
    /// Appends the drone to the supply list, creating the list if it is null. The slot is the count
    /// before the add, so slots follow the order of calls and not the side: in an empty list, left
    /// and right get 0 and 1, but with no left pick the right one gets 0.
    /// </summary>
    public void SetSupplyDrone(int aIndex)
    {
        if (aIndex < 0 || aIndex >= m_DroneList.Count)
            return;
        var drones = ms_SupplyInfo.drone ??= [];
        drones.Add(new() { drone_id = m_DroneList[aIndex].m_Drone_id, slot = drones.Count });
    }

    public Routine LoadToolSingleGame(StageType aStageType)
    {
        if (!HasPlayers(m_SinglePlayerIndex))
            yield break;
        yield return Wait.For(ShowGameLoading());
        // Must come before SetupMyInfo, which only adds to both lists; otherwise the gear of the
        // last play would stay in them.
        ms_EquipmentListSlots_Episode.Clear();
        ms_EquipmentList.Clear();
        Host.m_Master = true;
        SetupDrop();
        yield return Wait.For(SetupMyInfo(GetPlayerByIndex(m_SinglePlayerIndex), aStageType));
        yield return Wait.For(zelMainSystem.Instance.LoadMap(ms_PlayStageIndex));
        yield return Wait.Frame;
    }

    public Routine LoadDungeonDrone()
    {
        yield return Wait.For(ShowGameLoading());
        // Indexes outside the pool drop out here with an error line, and the stage still loads
        // with the remaining drones. Each result goes into both the general list and the dungeon's
        // own.
        foreach (DroneInfo pooled in PoolDrones(m_Dungeon_DroneConfig))
        {
            HttpResponse.DroneList.Result drone = pooled.CreateDroneListResult();
            ms_DroneList.Add(drone);
            ms_Dungeon_DroneList.Add(drone);
        }
        yield return Wait.For(zelMainSystem.Instance.LoadMap(ms_PlayStageIndex));
    }

    public Routine LoadPVPVS1()
    {
        if (!HasPlayers(m_PVPVS1List.m_RedPlayerIndex, m_PVPVS1List.m_BluePlayerIndex))
            yield break;
        yield return Wait.For(ShowGameLoading());
        ms_EquipmentListSlots_Episode.Clear();
        ms_EquipmentList.Clear();
        // The position in this array becomes the team number, red 0 and blue 1, and also sets the
        // order in which users join the host.
        int[] sides = [m_PVPVS1List.m_RedPlayerIndex, m_PVPVS1List.m_BluePlayerIndex];
        for (int team = 0; team < sides.Length; team++)
        {
            // Each call builds a new user with its own client id, so both sides may name the same
            // player of the list.
            zelLocalRealGameServer.UserData user = GetPlayerByIndex(sides[team]).CreateUserData();
            user.m_PlayerInfo!.m_GameTeamType = (GameTeamType)team;
            Host.m_UserList.Add(user);
        }
        MakeFirstTheCentre();
        StartHost();
        yield return Wait.Frame;
    }

    public Routine LoadToolDronePVPGame()
    {
        yield return Wait.For(ShowGameLoading());
        ms_EquipmentListSlots_Episode.Clear();
        ms_EquipmentList.Clear();
        PVPDronePlayerData[] sides = [m_PVPDroneList.m_Red, m_PVPDroneList.m_Blue];
        for (int team = 0; team < sides.Length; team++)
        {
            var info = new PlayerInfo
            {
                m_ClientID = zelLocalRealGameServer.CreateClientID(),
                m_GameTeamType = (GameTeamType)team,
            };
            var user = new zelLocalRealGameServer.UserData
            {
                m_UserIDX = (ulong)Rng.Range(10000, 20000),
                m_PlayerInfo = info,
            };
            Host.m_UserList.Add(user);
            // A side without usable drones still has its user in the host; a bad pool index costs
            // only that one drone.
            foreach (PVPDroneInfo entry in sides[team].m_DroneList)
            {
                if (PoolDrone(entry.m_DroneIndex) is not { } pooled)
                    continue;
                // Team, position and ids are written to a clone, so the pool entry keeps its
                // settings and one pool drone can be placed several times, each with its own
                // client id.
                DroneInfo drone = pooled.Clone();
                drone.m_GameTeamType = (GameTeamType)team;
                drone.m_Position = entry.m_Position;
                drone.m_ClientID = zelLocalRealGameServer.CreateClientID();
                // Ties the drone to the user made for its side, whose client id therefore has to
                // exist before this loop.
                drone.m_OwnerClientID = info.m_ClientID;
                drone.m_ActorPlayerType = ActorPlayerType.PVPDrone;
                user.m_DroneList.Add(drone);
            }
        }
        MakeFirstTheCentre();
        StartHost();
        yield return Wait.Frame;
    }

    public Routine LoadToolRaidReal()
    {
        // HasPlayers accepts an empty set of indexes, so a raid without members has to be caught
        // here. Clearing the flag lets another stage be started.
        if (m_RaidPlayerList.Count == 0)
        {
            Log.Error("player가 없음.");
            _started = false;
            yield break;
        }
        // The indexes of all members are checked together, so one bad index stops the raid before
        // any user is added.
        if (!HasPlayers([.. m_RaidPlayerList.Select(raider => raider.m_SinglePlayerIndex)]))
            yield break;
        yield return Wait.For(ShowGameLoading());
        ms_EquipmentListSlots_Episode.Clear();
        ms_EquipmentList.Clear();
        for (int member = 0; member < m_RaidPlayerList.Count; member++)
        {
            PVPRaidPlayerData raider = m_RaidPlayerList[member];
            zelLocalRealGameServer.UserData user = GetPlayerByIndex(raider.m_SinglePlayerIndex).CreateUserData();
            var info = (PlayerInfo)user.m_PlayerInfo!;
            foreach (DroneInfo pooled in PoolDrones(raider.m_DroneListIndexList))
            {
                DroneInfo drone = pooled.Clone();
                drone.m_ClientID = zelLocalRealGameServer.CreateClientID();
                drone.m_ActorPlayerType = ActorPlayerType.PVPDrone;
                drone.m_GameTeamType = GameTeamType.Red;
                // The owner's info lists the drone's client id as well, so the id has to be
                // assigned before this line.
                info.m_DroneClinetIDList.Add(drone.m_ClientID);
                user.m_DroneList.Add(drone);
            }
            // Replaces the id from CreateUserData with the member's place, counted from 0. This
            // must precede MakeCentre, which copies the id into ms_UserIdx.
            user.m_UserIDX = (ulong)member;
            if (Host.m_CenterClientID == 0)
                MakeCentre(user);
            Host.m_UserList.Add(user);
        }
        StartHost();
    }

    public Routine LoadToolNavy()
    {
        yield return Wait.For(ShowGameLoading());
        // Empties the host before the fleets are built; this mode adds no users to it and loads
        // the map itself.
        Host.Clear();
        ms_EquipmentListSlots_Episode.Clear();
        ms_EquipmentList.Clear();
        Fleet(m_NavyGameConfig.m_RedShipIndexList, ms_RedShipAttack);
        Fleet(m_NavyGameConfig.m_BlueShipIndexList, ms_BlueShipAttack);
        ms_RedShipUserInfo = new ShipUserInfo
        {
            m_Nickname = "TEST01",
            m_Level = 11,
            m_PCType = PCType.Ghost,
        };
        ms_BlueShipUserInfo = new ShipUserInfo
        {
            m_Nickname = "TEST02",
            m_Level = 22,
            m_PCType = PCType.Rory,
        };
        Host.m_Master = true;
        yield return Wait.For(zelMainSystem.Instance.LoadMap(ms_PlayStageIndex));
    }

    /// <summary>
    /// Puts the skills into slots numbered from 1, stored at slot - 1. Of five skills, the first
    /// three fill slots 1 to 3 and the other two each write an error line. With fewer than three,
    /// the later slots keep what they held.
    /// </summary>
    private void SetupSkills(List<Skill> skills)
    {
        int slot = 1;
        for (int i = 0; i < skills.Count; i++)
        {
            if (i >= SkillSlots)
            {
                Log.Error("장착은 3개까지만 가능함.");
                continue;
            }
            Skill skill = skills[i];
            ms_SkillSlotList_Episode[slot - 1] = new() { slot = slot, skill_id = skill.m_SkillID };
            ms_SkillList_Episode.Add(new() { id = skill.m_SkillID, level = skill.m_SkillLevel });
            // Only skills whose description row is of type Ability also get a tab entry; a skill
            // without a row still takes its slot.
            if (
                zelTableSkillDes.Instance.GetSkillDesBySkillID(skill.m_SkillID) is
                { m_Skill_type: SkillDesType.Ability } row
            )
                ms_SkillTabList_Episode.Add(new() { skill_tab = row.m_Job_type, slot_id = row.m_Slot_id });
            slot++;
        }
    }

    /// <summary>Places of a fleet that the configuration names; the others keep what they held.</summary>
    private void Fleet(ShipPlayerData[] config, zelGlobalData.ShipData?[] fleet)
    {
        // Stops at the shorter of the two arrays, so neither is read past its end.
        for (int i = 0; i < fleet.Length && i < config.Length; i++)
        {
            ShipPlayerData entry = config[i];
            // A named place with ship id 0 is emptied, so a ship from an earlier play does not
            // linger there.
            if (entry.m_ShipID == 0)
            {
                fleet[i] = null;
                continue;
            }
            var ship = new zelGlobalData.ShipData
            {
                m_ShipID = entry.m_ShipID,
                m_ClientID = zelLocalRealGameServer.CreateClientID(),
                m_Level = entry.m_Level,
            };
            ship.m_Skill.AddRange(entry.m_Passive);
            // Negative indexes mean no drone and are removed first, so that PoolDrones does not
            // report them. With a pool of five, the indexes -1, 2 and 99 give one drone and one
            // error line, for 99.
            ship.m_DroneList.AddRange(
                PoolDrones(entry.m_DroneIndexList.Where(index => index >= 0))
                    .Select(drone => drone.CreateDroneListResult())
            );
            fleet[i] = ship;
        }
    }

    // The scene's indexes are checked where they are used, so that a slip in the settings never leaves the developer
    // under a loading cover that nothing lifts. A player past the list ends the loader before the cover shows, and
    // another stage may be started; a pool drone past the pool is left out with an error line, as a drone match does.
    private bool HasPlayers(params ReadOnlySpan<int> indexes)
    {
        // Stops at the first bad index, so only that one is reported.
        foreach (int index in indexes)
        {
            if (index < 0 || index >= m_PlayerList.Count)
            {
                Log.Error("PlayerList has no index: " + index);
                _started = false;
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Returns the pool's own entry, not a copy, so a caller that changes the drone must clone it
    /// first.
    /// </summary>
    private DroneInfo? PoolDrone(int aIndex)
    {
        if (aIndex >= 0 && aIndex < m_DroneList.Count)
            return m_DroneList[aIndex];
        Log.Error("DroneList nof find index: " + aIndex);
        return null;
    }

    /// <summary>
    /// Runs lazily: the error lines appear as the result is walked, and walking it twice would
    /// write them twice. Missing drones close up, so a place in the result need not match the place
    /// in the input.
    /// </summary>
    private IEnumerable<DroneInfo> PoolDrones(IEnumerable<int> indexes) =>
        indexes.Select(PoolDrone).OfType<DroneInfo>();

    /// <summary>
    /// Needs at least one user in the host when no centre is set; both callers have added two by
    /// then. A centre that is already set is kept.
    /// </summary>
    private static void MakeFirstTheCentre()
    {
        if (Host.m_CenterClientID == 0)
            MakeCentre(Host.m_UserList[0]);
    }

    /// <summary>The local player: the one real user, whom alone the host waits for.</summary>
    private static void MakeCentre(zelLocalRealGameServer.UserData user)
    {
        // Copies the user's ids as they are now, so a later change to them would not reach the
        // host or ms_UserIdx.
        Host.m_CenterClientID = user.m_PlayerInfo!.m_ClientID;
        ms_UserIdx = user.m_UserIDX;
        user.m_Real = true;
    }

    /// <summary>
    /// Has to be the last step of a match loader, after the users and the centre are in place. The
    /// master flag is set first, so that it already holds when the state changes.
    /// </summary>
    private static void StartHost()
    {
        Host.m_Master = true;
        Host.SetGameServerState(zelLocalRealGameServer.State.GameStart);
    }

    private static IngameResultDrop Drop(UserAssetType type, int id, int amount) =>
        new()
        {
            m_UserAssetType = type,
            m_ID = id,
            m_Amount = amount,
        };
}
