/*
 * Builds arena drones, ships and the boarded A-unit as routines that spread the work over several
 * frames. Each one first retires the old centre actor if the newcomer is to be the centre, then
 * gets its table row and model, adds the actor to the list of its kind, initialises it and hands
 * it to the callback. A routine that cannot get its row or model ends early and never calls back.
 * SpwanPC later moves an existing actor, found by its client ID, so that ID must be set during
 * creation.
 */
using static Ironlark.Client.ClinetProtocal;

namespace Ironlark.Client;

// The fighters that are neither pilots nor monsters: arena drones, ships and the A-unit. Each is created hidden and
// locked; the spawn step or the caller's callback brings it out.
public partial class zelGameSystem
{
    /// <summary>An arena drone from its match record.</summary>
    public Routine CreatePVPDrone(DroneInfo? aInfo, bool aCenter, OnCreateActorEvent? aOnCreateActor)
    {
        var root = GetMonsterRoot();
        // Runs before the record, row and model are checked, so a creation that stops early has
        // still given up the old centre.
        if (aCenter && m_CenterPC.OrNull() is { } previous)
        {
            previous.m_AutoDestroy = true;
            ResetCenter();
        }
        if (aInfo is null)
            yield break;
        if (zelTableDrone.Instance.GetDroneDataByID(aInfo.m_Drone_id) is not { } row)
        {
            DebugLog.Write("not find drone table id: " + aInfo.m_Drone_id);
            yield break;
        }
        // The model can be fetched only after this load has finished, hence the wait before
        // GetPVPDroneModel.
        yield return Wait.For(row.LoadPVPDrone());
        if (row.GetPVPDroneModel() is not { } template)
        {
            DebugLog.Write("not find PVP Drone res id: " + aInfo.m_Drone_id);
            yield break;
        }
        var model = template.Instantiate(root);
        zelUtils.RemoveActorBoneMeshRenderer(model);
        // Hidden before the set-up, which may wait for an HP bar, so the half-built drone does not
        // show in between.
        model.SetActive(false);
        model.Position = SpawnPosition(aInfo.m_SpwanPosition.GetVector3(), aNaviCheck: true);
        var actor = model.GetOrAdd<zelActor>();
        actor.m_ClientID = aInfo.m_ClientID;
        m_DroneList.Add(actor);
        actor.m_OwnerClientID = aInfo.m_OwnerClientID;
        actor.DoInit(ActorPlayerType.PVPDrone, aInfo.m_GameTeamType, aInfo.m_Drone_id, 1, null);
        actor.DoInitDrone(aInfo);
        actor.m_Lock = true;
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("CreatePVPDrone>>");
        model.Name = $"Drone-{template.Name}-{aInfo.m_ClientID}-{aInfo.m_GameTeamType}";
        // The routine can pause here while the drone is already in m_DroneList, so code walking
        // that list may meet it before its AI mode is set.
        if (GetCurrentStageType().IsDroneArena)
            yield return Wait.For(CreateHPBar(actor));
        if (aCenter)
            SetCenter(actor);
        // Hides the model again, whatever the steps since the first call did to it.
        model.SetActive(false);
        // In a real raid only the master runs the drone's AI, and the drone's events go to the
        // relay handlers. In other stages each client runs the AI itself and no relay is hooked
        // here.
        if (GetCurrentStageType() == StageType.Raid_Real)
        {
            HookRelay(actor);
            actor.m_ActorAI.m_AutoPlayMode = IsMaster ? AutoPlayMode.NormalAndSkill : AutoPlayMode.Off;
        }
        else
        {
            actor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
        }
        aOnCreateActor?.Invoke(actor, aCenter);
    }

    /// <summary>A ship of either fleet, at its point; it never walks the mesh.</summary>
    public Routine DoCreateShip(ShipInfo aShipInfo, OnCreateActorEvent? aCreateShip, bool aCenter)
    {
        if (aCenter && m_CenterPC.OrNull() is { } previous)
        {
            previous.m_AutoDestroy = true;
            ResetCenter();
        }
        var root = GetMonsterRoot();
        if (zelTableShip.Instance.GetShipDataByID(aShipInfo.ShipID) is not { } row)
        {
            DebugLog.Write("not find Ship table id: " + aShipInfo.ShipID);
            yield break;
        }
        yield return Wait.For(row.LoadShipModel());
        if (row.GetShipModel() is not { } template)
        {
            DebugLog.Write("not find Ship res id: " + aShipInfo.ShipID);
            yield break;
        }
        var model = template.Instantiate(root);
        model.SetActive(false);
        // Takes the given point as it is, without the navigation check that an arena drone's
        // position goes through.
        model.Position = aShipInfo.Pos.GetVector3();
        var actor = model.GetOrAdd<zelActor>();
        actor.m_ClientID = aShipInfo.ClinetID;
        actor.m_SpwanPosition = aShipInfo.Pos.GetVector3();
        model.Name = $"ship-{aShipInfo.GameTeam} {row.m_Prefab_name}-{aShipInfo.ClinetID}";
        m_ShipList.Add(actor);
        (actor.m_DronePosition, actor.m_Ship_Slot) = (aShipInfo.Position, aShipInfo.Slot);
        actor.DoInit(ActorPlayerType.Ship, aShipInfo.GameTeam, aShipInfo.ShipID, aShipInfo.Level, null);
        model.SetActive(false);
        // Comes after DoInit, which sets the ship up with its team, ID and level, before its
        // drones and skill are added.
        actor.DoInitShipDrone(aShipInfo.m_DroneList, aShipInfo.Skill);
        if (aCenter)
            SetCenter(actor);
        actor.SetRotation(Rotations.Euler(aShipInfo.Rotate.GetVector3()), true);
        (actor.m_SpawnMotionKey, actor.m_DropCoinCount) = ("Spawn", 0);
        aCreateShip?.Invoke(actor, aCenter);
    }

    /// <summary>The A-unit that the player boards: a monster that stays hidden until the A-unit set-up shows it.</summary>
    public Routine DoCreateAunit(MonsterInfo aInfo, OnCreateActorEvent? aCreateMonster)
    {
        // The old centre goes before the creation delay, so the stage has no centre from this
        // routine while it waits.
        if (aInfo.aCenter && m_CenterPC.OrNull() is { } previous)
        {
            previous.m_AutoDestroy = true;
            ResetCenter();
        }
        yield return Wait.Seconds(aInfo.aCreateDelayTime);
        // An iterator cannot have out parameters, so PlaceOnGround hands back the row and model
        // through this holder. If either is still null afterwards, the routine ends without a
        // callback.
        var placed = new PlacedMonster();
        yield return Wait.For(PlaceOnGround(aInfo, placed));
        if (placed is not { Row: { } row, Model: { } model })
            yield break;
        var actor = model.GetOrAdd<zelActor>();
        actor.m_ClientID = aInfo.aClinetID;
        model.Name = $"mon-{row.m_PrefabName}-{aInfo.aClinetID}";
        m_MonsterList.Add(actor);
        m_CreateMonsterSwpanCount--;
        // The side follows from the centre flag alone: the centre unit is Red, any other Blue.
        var side = aInfo.aCenter ? GameTeamType.Red : GameTeamType.Blue;
        actor.DoInit(ActorPlayerType.Monster, side, aInfo.aMonsterID, 1, null);
        model.SetActive(false);
        actor.SetRotation(Rotations.Euler(aInfo.aRotate.GetVector3()), true);
        actor.m_SpawnMotionKey = aInfo.aSpawnMotionKey;
        aCreateMonster?.Invoke(actor, aInfo.aCenter);
    }

    /// <summary>Puts a fighter where the match host says it spawns.</summary>
    public void SpwanPC(int aClientID, Vector3 aPos, Quaternion aRotation)
    {
        // An unknown client ID is logged and nothing moves.
        if (GetActorByClientID(aClientID) is not { } actor)
        {
            DebugLog.Error("not find actor clientid: " + aClientID);
            return;
        }
        actor.SetPosition(aPos, false);
        actor.SetRotation(aRotation, true);
    }

    /// <summary>
    /// Plain assignment replaces handlers set earlier, so anything else that listens to these three
    /// events must be attached afterwards.
    /// </summary>
    private void HookRelay(zelActor aActor)
    {
        aActor.OnMoving = OnMoveEvnet;
        aActor.OnSkill = OnSkillEvnet;
        aActor.OnAction = OnActionEvnet;
    }
}
