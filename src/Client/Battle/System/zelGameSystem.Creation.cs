namespace Ironlark.Client;

public partial class zelGameSystem
{
    private const int RedHpBar = 8;
    private const int BlueHpBar = 9;

    /// <summary>Creates a pilot from her record, dressed, hidden and locked until the spawn shows her.</summary>
    public Routine CreatePC(
        ClinetProtocal.PlayerInfo aInfo,
        bool aCenter,
        bool aNaviCheck,
        OnCreateActorEvent? aOnCreate
    )
    {
        var root = GetPCRoot();
        if (aCenter && m_CenterPC.OrNull() is { } previous)
        {
            previous.m_AutoDestroy = true;
            ResetCenter();
        }
        var row = zelTableCharacter.Instance.GetDataByCharType(aInfo.m_PCType, aInfo.m_PlayerLevel);
        if (row is not null)
            yield return Wait.For(row.Load());
        if (row?.GetModel() is not { } template)
            yield break;
        var model = template.Instantiate(root);
        zelUtils.RemoveActorBoneMeshRenderer(model);
        model.SetActive(false);
        model.Position = SpawnPosition(aInfo.m_SpwanPosition.GetVector3(), aNaviCheck);
        var actor = model.GetOrAdd<zelActor>();
        actor.m_ClientID = aInfo.m_ClientID;
        actor.m_DronePosition = aInfo.m_SpwanIndex;
        actor.SetRotation(Rotations.Euler(0, aInfo.m_SpwanRotateY, 0), true);
        m_PCList.Add(actor);
        yield return Wait.For(Dress(actor, aInfo));

        actor.DoInit(
            ActorPlayerType.PC,
            aInfo.m_GameTeamType,
            row.m_Index,
            aInfo.m_PlayerLevel,
            aInfo.m_EquipAddAttribute
        );
        actor.m_ActorAI.InitActionSkill(aInfo.m_Skill);
        // The set-up fills her HP before her skills come, and with them the team buffs that a drone brings: a buff of
        // HP then raised only her maximum, and she began the stage short of it. She begins with all of it.
        actor.RestoreHP();
        model.Name = $"{ActorPlayerType.PC}-{template.Name}-{aInfo.m_ClientID}-{aInfo.m_GameTeamType}";
        actor.m_NickName = aInfo.m_NickName;
        actor.m_ActorAI.m_AutoPlayMode = aInfo.m_AutoPlayMode;
        actor.m_Lock = true;
        actor.m_PVPScore = aInfo.m_Point;
        yield return Wait.For(CreateHPBar(actor));
        model.SetActive(false);
        if (aCenter)
            SetCenter(actor);
        BringDrones(actor, aInfo);
        if (GetCurrentStageType() == StageType.Raid_Real)
        {
            // Every member's pilot speaks to the relay; whose packets go out is the relay's to decide.
            HookRelay(actor);
            actor.m_DroneClientIDList.AddRange(aInfo.m_DroneClinetIDList);
        }
        aOnCreate?.Invoke(actor, aCenter);
    }

    /// <summary>The pilot's two drones come along: their slots on the HUD, and their support skills.</summary>
    private void BringDrones(zelActor aActor, ClinetProtocal.PlayerInfo aInfo)
    {
        if (
            GetCurrentStageType()
                is not (
                    StageType.Dungeon_Episode
                    or StageType.Dungeon_Supply
                    or StageType.PVP_Drone
                    or StageType.Raid_Real
                    or StageType.ClanDronePvp
                )
            || IsTutorialStage()
        )
            return;
        foreach (
            var (drone, left) in ((ClinetProtocal.DroneInfo, bool)[])[(aInfo.m_DroneL, true), (aInfo.m_DroneR, false)]
        )
        {
            if (drone.m_Drone_id == 0)
                continue;
            if (left)
                aActor.m_DroneID_L = drone.m_Drone_id;
            else
                aActor.m_DroneID_R = drone.m_Drone_id;
            if (zelTableDrone.Instance.GetDroneDataByID(drone.m_Drone_id) is { } row)
                InitPCSupportSkill(drone.m_Drone_id, row.m_Ball_Skill, 1);
        }
    }

    private static Vector3 SpawnPosition(Vector3 aWanted, bool aNaviCheck)
    {
        if (!aNaviCheck)
            return aWanted;
        if (zelNavUtils.GetNavPickPosition(aWanted, out var onMesh, 1))
            return onMesh;
        zelNavUtils.GetNavPos(aWanted, out var near);
        DebugLog.Write($"현재 위치에 생성할수 없어 근처에 생성 {aWanted} -> {near}");
        return near;
    }

    private static Vector3 MonsterSpawnPosition(Vector3 aWanted)
    {
        if (zelNavUtils.GetNavPickPosition(aWanted, out var onMesh, 1))
            return onMesh;
        DebugLog.Write($"현재 위치에 생성할수 없어서 근처로 생성 pos: {aWanted}");
        zelNavUtils.GetNavPos(aWanted, out var near);
        return near;
    }

    private static Vector3 NearestOnMesh(Vector3 aWanted)
    {
        if (zelNavUtils.GetNavPickPosition(aWanted, out var onMesh, 1))
            return onMesh;
        zelNavUtils.GetNavPos(aWanted, out var near);
        return near;
    }

    private static Routine Dress(zelActor aActor, ClinetProtocal.PlayerInfo aInfo)
    {
        yield return Wait.For(aActor.UpdateFaceOrHair(aActor.Node, aInfo.m_Hair));
        yield return Wait.For(aActor.UpdateFaceOrHair(aActor.Node, aInfo.m_Face));
        if (GetCurrentStageType() is not (StageType.Super_Nova or StageType.AUnit_Real))
            yield return Wait.For(aActor.UpdateEquipCT(aActor.Node, aInfo.m_Weapon));
        if (zelGlobalData.ms_IsEquipCostume && aInfo.m_Costume != 0)
        {
            yield return Wait.For(aActor.UpdateCostume(aActor.Node, aInfo.m_Costume));
            yield break;
        }
        foreach (int item in (int[])[aInfo.m_Helmet, aInfo.m_Suit, aInfo.m_Pants, aInfo.m_Gloves])
            yield return Wait.For(aActor.UpdateEquipCT(aActor.Node, item));
    }

    /// <summary>Gives an actor the overhead bar of its side; the red side's template stays hidden.</summary>
    public Routine CreateHPBar(zelActor aActor)
    {
        if (!aActor.IsAlive)
        {
            DebugLog.Write("zelActor is Null    >>  ");
            yield break;
        }
        int id = aActor.m_GameTeamType switch
        {
            GameTeamType.Red => RedHpBar,
            GameTeamType.Blue => BlueHpBar,
            _ => 0,
        };
        // Only the red and the blue side have a bar. Its messages are the developers' alone.
        Node? template = null;
        if (id != 0)
        {
            var resource = zelTableCommonRes.Instance.GetCommonResDataByID(id)!;
            yield return Wait.For(resource.Load());
            template = resource.GetCommonResModel();
            if (template is null)
                DebugLog.Write("CreateHPBar : CommonResModel is Null  >>  ");
            else
                template.SetActive(aActor.m_GameTeamType == GameTeamType.Blue);
        }
        if (template is null)
        {
            DebugLog.Write("not find commonres");
            yield break;
        }
        var copy = template.Instantiate(Vector3.Zero, Quaternion.Identity);
        // Only a bar that stands active counts, so the copy of the switched-off red template gives none.
        if (copy.GetInChildren<zelActorHPBar>() is not { Node.ActiveInHierarchy: true } bar)
            yield break;
        if (!aActor.IsAlive)
        {
            copy.Destroy();
            yield break;
        }
        aActor.m_HPBar = bar;
        copy.Name = "HPBar-" + aActor.Node.Name;
        copy.SetParent(aActor.m_HPPoint);
        copy.LocalPosition = template.Position;
        bar.Node.SetActive(true);
        bar.SetVisible(false);
        bar.m_SelfActor = aActor;
        bar.Init(1);
    }

    /// <summary>Creates a monster at its point, after its delay, and sets it going.</summary>
    public Routine DoCreateMonster(ClinetProtocal.MonsterInfo aInfo, OnCreateActorEvent? aOnCreate) =>
        CreateMonster(aInfo, aOnCreate, aGimmick: false);

    /// <summary>
    /// Creates a monster of a gimmick spawn group: as any other, but it is no pending spawn, and it comes even after
    /// the boss has fallen.
    /// </summary>
    public Routine DoCreateGimmickMonster(ClinetProtocal.MonsterInfo aInfo, OnCreateActorEvent? aOnCreate) =>
        CreateMonster(aInfo, aOnCreate, aGimmick: true);

    private Routine CreateMonster(ClinetProtocal.MonsterInfo aInfo, OnCreateActorEvent? aOnCreate, bool aGimmick)
    {
        if (aInfo.aCenter && m_CenterPC.OrNull() is { } previous)
        {
            previous.m_AutoDestroy = true;
            ResetCenter();
        }
        yield return Wait.Seconds(aInfo.aCreateDelayTime);
        if (!aGimmick && GetCurrentStageType() == StageType.Dungeon_Episode && m_BossDead)
        {
            ReleasePendingSpawn();
            yield break;
        }
        if (zelTableMonster.Instance.GetMonsterByID(aInfo.aMonsterID) is not { } row)
        {
            if (!aGimmick)
                ReleasePendingSpawn();
            DebugLog.Write("not find Monster table id: " + aInfo.aMonsterID);
            yield break;
        }
        yield return Wait.For(row.LoadMonsterModel());
        // Play's end takes the monsters from the field with their root, but a spawn still waiting then would bring
        // its monster onto the finished field under a new root, and its spawn would end by showing its HP bar over
        // the result screen. It comes no more.
        if (m_GameState >= GameState.PlayFinish)
        {
            if (!aGimmick)
                ReleasePendingSpawn();
            yield break;
        }
        if (row.GetMonsterModel() is not { } template)
        {
            if (!aGimmick)
                ReleasePendingSpawn();
            DebugLog.Write("not find monster res id: " + aInfo.aMonsterID);
            yield break;
        }
        var model = template.Instantiate(GetMonsterRoot());
        model.SetActive(false);
        var wanted = aInfo.aPos.GetVector3();
        model.Position =
            aGimmick ? NearestOnMesh(wanted)
            : row.m_Type == MonsterType.RaidMonster ? wanted
            : MonsterSpawnPosition(wanted);
        var actor = model.GetOrAdd<zelActor>();
        actor.m_ClientID = aInfo.aClinetID;
        model.Name = $"{(aGimmick ? "Gimmick" : "mon")}-{row.m_PrefabName}-{aInfo.aClinetID}";
        m_MonsterList.Add(actor);
        if (!aGimmick)
            ReleasePendingSpawn();

        var side = aInfo.aCenter ? GameTeamType.Red : GameTeamType.Blue;
        // A monster that comes while a counter holds the others still is held as long as they are.
        if (!aGimmick && m_Lock_ReflectionSystem)
            actor.m_ActorAI.m_UpdateLockTime = m_ReflectionSystemStartTime;
        actor.DoInit(ActorPlayerType.Monster, side, aInfo.aMonsterID, 1, null);
        model.SetActive(false);
        if (aInfo.aTurnOFFSpwanCamera && actor.m_ModelRoot?.FindDeep("Spawn_Camera_VMRT") is { } spawnCamera)
            TurnOffSpawnCamera(spawnCamera);
        if (row.m_Type == MonsterType.BossMonster)
            m_BossList.Add(actor);
        else if (
            row.m_Type
            is not (MonsterType.GimmickMonster or MonsterType.Indestructible_Gimmick or MonsterType.InvincibleMonster)
        )
            yield return Wait.For(CreateHPBar(actor));
        if (aInfo.aCenter)
            SetCenter(actor);
        Face(actor, aInfo, wanted);
        actor.m_SpawnMotionKey = aInfo.aSpawnMotionKey;
        actor.m_DropCoinCount =
            row.m_Type == MonsterType.BossMonster
                ? zelGlobalData.GetDropBossCoin()
                : zelGlobalData.GetDropNormalCoin(m_TotalDropCoinCount, m_TotalMonsterCount);
        model.SetActive(true);
        actor.SetActorState(zelActor.ActorState.Create);
        actor.m_ActorAI.m_AutoPlayMode =
            GetCurrentStageType() != StageType.Raid_Real || IsMaster ? AutoPlayMode.NormalAndSkill : AutoPlayMode.Off;
        actor.m_Summon_Infinite_Spwan_ID = aInfo.aSummon_Infinite_Spwan_ID;
        if (GetCurrentStageType() == StageType.Raid_Real)
            HookRelay(actor);
        aOnCreate?.Invoke(actor, aInfo.aCenter);
    }

    // Only the first boss shows its entrance through its own camera, with the camera's post effects.
    private static void TurnOffSpawnCamera(Node aCamera)
    {
        aCamera.Get<Camera>()?.Enabled = false;
        aCamera.Get<zelPostFx>()?.Enabled = false;
    }

    private void Face(zelActor aActor, ClinetProtocal.MonsterInfo aInfo, Vector3 aPos)
    {
        if (!aInfo.aLookAtCenter)
        {
            aActor.SetRotation(Rotations.Euler(aInfo.aRotate.GetVector3()), true);
            return;
        }
        var direction = m_CenterPC.OrNull() is { } center ? center.Node.Position - aPos : Vector3.UnitZ;
        aActor.LookAtDirction(direction.Normalized, true);
    }

    private Routine DoLevel_PlayerSpawnEnd()
    {
        PrepareModeSpawn();
        PlayBGSound();
        if (m_CenterPC.OrNull() is { } center)
        {
            center.m_OnSpawnBegin = OnSpawnBeginEvent_Center;
            center.m_OnSpawnEnd = OnSpawnEndEvent_Center;
        }
        foreach (var pilot in m_PCList.Where(pilot => pilot.IsAlive))
        {
            pilot.Node.SetActive(true);
            pilot.SetActorState(zelActor.ActorState.Create);
        }
        if (GetCurrentStageType() != StageType.Raid_Real)
        {
            foreach (var drone in m_DroneList.Where(drone => drone.IsAlive))
            {
                drone.Node.SetActive(true);
                drone.SetActorState(zelActor.ActorState.Create);
            }
        }
        FinishModeSpawn();
        yield return Wait.Frame;
    }

    /// <summary>The bosses still on the field, the fallen among them until their bodies go.</summary>
    public int GetBossCount() => m_BossList.Count(boss => boss.IsAlive);

    public Component? GetGetMapPoint(int aGroup, int aIndex) => m_Map?.GetMapPoint(aGroup, aIndex);
}
