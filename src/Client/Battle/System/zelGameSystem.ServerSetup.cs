using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

// Before any fighter exists, each mode lists its fighters as match records: from the player's own data, or from the
// match host's roster that the play's start filled from the server's replies.
public partial class zelGameSystem
{
    private const int MaxDungeonDrones = 3;
    private const float DungeonDroneNear = 2;
    private const float DungeonDroneFar = 3;
    private const int FleetSlots = 5;
    private const int ShipPointGroup = 2;
    private const int RedShipFirstPoint = 11;
    private const int BlueShipFirstPoint = 1;
    private const int AUnitMonsterID = 9999996;

    [Unsaved]
    public List<ShipInfo> m_StartShipList = [];

    [Unsaved]
    public zelActor? m_SuperNovaAUnit;

    /// <summary>The drones chosen for a drone dungeon: the first at the start point, the others around it.</summary>
    public void InitDungeon_DroneByServer()
    {
        foreach (
            var entry in zelGlobalData.ms_Dungeon_DroneList.Where(entry => entry is not null).Take(MaxDungeonDrones)
        )
        {
            var drone = new DroneInfo { m_ActorPlayerType = ActorPlayerType.PVPDrone, m_Drone_id = entry.drone_id };
            drone.Setup(zelGlobalData.GetDroneInfo(entry.drone_id));
            var position = m_StartPoint;
            if (m_StartPlayerList.Count > 0)
                zelNavUtils.RandomPosition(m_StartPoint, DungeonDroneNear, DungeonDroneFar, out position);
            drone.m_SpwanPosition = new V3(position);
            drone.m_SpwanRotateY = m_StartRotateY;
            drone.m_ClientID = zelLocalRealGameServer.CreateClientID();
            m_StartPlayerList.Add(drone);
        }
    }

    /// <summary>Both duellists, as the match host set them up.</summary>
    public Routine InitPVPVS1AutoDataByServer()
    {
        foreach (var user in zelLocalRealGameServer.Instance.m_UserList)
        {
            if (user.m_PlayerInfo is { } player)
                m_StartPlayerList.Add(player);
        }
        yield return Wait.Frame;
    }

    public Routine InitPVPVS1DataByServer() => InitPVPVS1AutoDataByServer();

    /// <summary>Every raid member at her own point; the member whose index is ours is the centre.</summary>
    public Routine InitRaidDataByServer()
    {
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("zelGameSystem InitRaidDataByServer>>");
        var host = zelLocalRealGameServer.Instance;
        foreach (var (index, user) in host.m_UserList.Index())
        {
            if (user.m_PlayerInfo is not { } player)
                continue;
            m_StartPlayerList.Add(player);
            if (user.m_UserIDX == zelGlobalData.ms_UserIdx)
                host.m_CenterClientID = player.m_ClientID;
            if (m_Map?.GetMapPoint(index + 1, 1) is { } point)
                player.m_SpwanPosition = new V3(point.Node.Position);
        }
        yield return Wait.Frame;
    }

    /// <summary>
    /// Every drone of both sides, each with every team buff that any drone brought. A drone that brought one keeps
    /// it, since it is taken off and given back.
    /// </summary>
    public Routine InitDronePVPDataByServer()
    {
        var users = zelLocalRealGameServer.Instance.m_UserList;
        List<Skill> teamBuffs = [];
        foreach (var drone in users.SelectMany(user => user.m_DroneList))
        {
            for (int i = drone.m_Skill.Count - 1; i >= 0; i--)
            {
                var skill = drone.m_Skill[i];
                if (zelTableSkillBase.GetSkillDataByIDAndLevel(skill.m_SkillID, skill.m_SkillLevel) is not { } row)
                {
                    Log.Error("not find skill id: " + skill.m_SkillID);
                    continue;
                }
                if (row.m_Type != SkillType.Passive_TeamBuff)
                    continue;
                teamBuffs.Add(skill);
                drone.m_Skill.RemoveAt(i);
            }
        }
        foreach (var drone in users.SelectMany(user => user.m_DroneList))
        {
            drone.m_Skill.AddRange(teamBuffs.Where(buff => !drone.m_Skill.Contains(buff)));
            var copy = drone.Clone();
            (copy.m_Position, copy.m_SpwanPosition) = (drone.m_Position, drone.m_SpwanPosition);
            m_StartPlayerList.Add(copy);
        }
        yield return Wait.Frame;
    }

    /// <summary>Both fleets at their map points: ours at points 11 to 15, the rival's at 1 to 5.</summary>
    public Routine InitNavyByServer()
    {
        m_StartShipList.Clear();
        AddFleet(zelGlobalData.ms_RedShipAttack, GameTeamType.Red, RedShipFirstPoint);
        AddFleet(zelGlobalData.ms_BlueShipAttack, GameTeamType.Blue, BlueShipFirstPoint);
        yield return Wait.Frame;
    }

    private void AddFleet(zelGlobalData.ShipData?[] aSlots, GameTeamType aTeam, int aFirstPoint)
    {
        for (int slot = 0; slot < FleetSlots; slot++)
        {
            if (aSlots[slot] is not { m_ShipID: not 0 } ship)
                continue;
            var info = new ShipInfo();
            info.Setup(ship, aTeam);
            (info.Position, info.Slot) = (slot < 2 ? 1 : 2, slot);
            if (m_Map?.GetMapPoint(ShipPointGroup, slot + aFirstPoint) is { } point)
                (info.Pos, info.Rotate) = (new V3(point.Node.Position), new V3(point.Node.EulerAngles));
            else
                Log.Warning($"not find ship point: {ShipPointGroup}-{slot + aFirstPoint}");
            m_StartShipList.Add(info);
        }
    }

    /// <summary>The A-unit that the player boards, created at once.</summary>
    public Routine InitSuperNovaAUnit()
    {
        var record = new MonsterInfo
        {
            aPos = new V3(m_StartPoint),
            aRotate = new V3(new Vector3(0, m_StartRotateY, 0)),
            aMonsterID = AUnitMonsterID,
            aClinetID = zelLocalRealGameServer.CreateClientID(),
            aSpawnMotionKey = "OnBoard",
            aGameTeam = GameTeamType.Blue,
        };
        yield return Wait.For(DoCreateAunit(record, OnCreateActorEvent_SuperNovaAUnit));
        yield return Wait.Frame;
    }

    public void OnCreateActorEvent_SuperNovaAUnit(zelActor aActor, bool aCenter)
    {
        aActor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.Off;
        m_SuperNovaAUnit = aActor;
    }

    public void OnCreateActorEvent_CreateSingleDrone(zelActor aActor, bool aCenter)
    {
        aActor.Node.SetActive(true);
        aActor.SetActorState(zelActor.ActorState.Create);
    }
}
