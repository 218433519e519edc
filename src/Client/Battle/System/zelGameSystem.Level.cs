/*
 * Runs the stage's script: rows wait in m_LevelList and one at a time is current. During play,
 * once the wait has run out, OnUpdate calls PrcessLevelData, which tests the current row, takes
 * the next from the front and gives it to WorkLevel. ClearCurrentLevel ends a row and sets the
 * wait; a row that WorkLevel leaves current holds the queue until something else ends it. The
 * queue advances by itself only on the master, while NetworkLevel starts a row by its index.
 * m_CreateMonsterSwpanCount links spawning to clear rows, so monsters still on their way keep a
 * wave open. m_Map must be set before rows that use it run.
 */
namespace Ironlark.Client;

public partial class zelGameSystem
{
    /// <summary>
    /// Upper end of the random delay added to a member's own, so that a group does not appear all
    /// at once: a delay of 1.5 becomes 1.5 to 1.7.
    /// </summary>
    private const float SpawnJitter = 0.2f;

    /// <summary>
    /// Read afresh at each use, so a change of master takes effect at the next test.
    /// </summary>
    private static bool IsMaster => zelLocalRealGameServer.Instance.m_Master;

    /// <summary>Steps the level script: ends the current row when its condition holds, then takes the next.</summary>
    public void PrcessLevelData()
    {
        // Without a current row there is nothing to test, and the next one is taken directly.
        if (m_CurrentLevelData is { } current && !CheckCurrentLevel(current))
            return;
        // A row that is still current after its check blocks the queue here, so the method can be
        // called every frame without skipping ahead.
        if (!IsMaster || m_CurrentLevelData is not null || m_LevelList.Count == 0)
            return;
        // The row leaves the list and becomes current before any work, because WorkLevel may end
        // it within the same call. Set afterwards, a finished row would become current again, and
        // ClearCurrentLevel would have no delay to read.
        LevelData? next = m_LevelList[0];
        m_LevelList.RemoveAt(0);
        m_CurrentLevelData = next;
        if (next is null)
        {
            // The empty entry is already out of the list and nothing is current, so the next call
            // moves on to the following row.
            DebugLog.Error("level error null");
            return;
        }
        // The index goes out before the row's own work, so the step is announced ahead of the
        // monster packets that SpawnGroup sends for it.
        if (GetCurrentStageType() == StageType.Raid_Real)
            ClientGameTCPNetwork.Instance?.Send_LSLevel(next.m_Level.m_Index);
        ProcessLevelCommand(next.m_Level.m_Command);
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write(
                $"{next.m_Level.m_Index} GameLevel <color=#7D6653>{next.m_Type} group {next.m_Level.m_Pos_group_id}</color>"
            );
        WorkLevel(next);
    }

    // False when the step is over for this frame.
    private bool CheckCurrentLevel(LevelData aCurrent)
    {
        // True lets PrcessLevelData go on, where a row that is still current stops it. The
        // master-only cases fall to the default on other clients, which then stop at the IsMaster
        // test.
        switch (aCurrent.m_Type)
        {
            case LevelDataType.None:
                DebugLog.Error("level 중 type이 None인 경우가 있어 삭제함. Index: " + aCurrent.m_Level.m_Index);
                ClearCurrentLevel();
                return true;
            case LevelDataType.MonsterClear when IsMaster:
                // Pending spawns are tested first because a monster joins m_MonsterList only after
                // its delay: with three on their way and an empty list, AllGoneForClear alone
                // would answer true.
                if (m_CreateMonsterSwpanCount < 1 && AllGoneForClear())
                    ClearCurrentLevel();
                return true;
            case LevelDataType.GameOver or LevelDataType.PVPClaer when IsMaster:
                // Outside play the end checks are not run at all, and the false ends the step for
                // this frame.
                return m_GameState == GameState.PlayIng && RunEndChecks();
            default:
                return true;
        }
    }

    // Asked every frame of a clear step, so without a delegate.
    private bool AllGoneForClear()
    {
        foreach (var monster in m_MonsterList)
        {
            if (!IsGoneForClear(monster))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Bosses, gimmicks, raid and invincible monsters do not hold up a clear even while they stand,
    /// so a boss with one normal monster is clear once the normal one is dead. An elite has to
    /// reach Dead_Reflection or Delete. IsAlive comes first because OnUpdate prunes one body a
    /// frame, and actors already gone can still be listed.
    /// </summary>
    private static bool IsGoneForClear(zelActor aMonster) =>
        !aMonster.IsAlive
        || aMonster.m_MonsterType
            is MonsterType.BossMonster
                or MonsterType.GimmickMonster
                or MonsterType.RaidMonster
                or MonsterType.Indestructible_Gimmick
                or MonsterType.InvincibleMonster
        || (
            aMonster.m_MonsterType == MonsterType.EliteMonster
                ? aMonster.m_ActorState is zelActor.ActorState.Dead_Reflection or zelActor.ActorState.Delete
                : aMonster.m_ActorState.IsDead
        );

    /// <summary>Ends the current step, and waits its delay before the next.</summary>
    public void ClearCurrentLevel()
    {
        // The delay must be read before the row is dropped. A delay of 2 keeps OnUpdate from
        // calling PrcessLevelData for about two seconds; with no current row, the wait already
        // running stays as it is.
        if (m_CurrentLevelData is { } current)
            m_DelayWaitPrcessLevel = current.m_Level.m_Delay;
        m_CurrentLevelData = null;
    }

    /// <summary>Runs the step that the raid's master has started.</summary>
    public void NetworkLevel(int aLevelIndex)
    {
        // Searched by index and not taken from the front, so rows ahead of the match stay in the
        // list. A row that has already run is no longer there and ends in the error below.
        var index = m_LevelList.FindIndex(entry => entry.m_Level.m_Index == aLevelIndex);
        if (index < 0)
        {
            DebugLog.Error($"NetworkLevel>> not find level index {aLevelIndex}");
            return;
        }
        // Replaces whatever row was current without checking its condition, as the sender has
        // already decided to move on.
        var level = m_CurrentLevelData = m_LevelList[index];
        m_LevelList.RemoveAt(index);
        WorkLevel(level);
    }

    /// <summary>Runs a step's text command; "ani#object#clip" plays a clip on an object of the map.</summary>
    public void ProcessLevelCommand(string? aCommand)
    {
        if (string.IsNullOrEmpty(aCommand))
            return;
        // "ani#door#open" gives three words and plays "open" on "door"; "ani#door" gives two and
        // is logged. A command that starts with another word is passed over silently.
        string[] words = aCommand.Split('#');
        if (words[0] != "ani")
            return;
        if (words.Length != 3)
        {
            DebugLog.Error("잘못된 명령 구문. " + aCommand);
            return;
        }
        if (m_Map!.Node.FindDeep(words[1]) is not { } target)
        {
            DebugLog.Error("not find object name: " + words[1]);
            return;
        }
        target.GetInChildren<AnimationPlayer>()?.Play(words[2], stopAllLayers: true);
    }

    /// <summary>
    /// Starts a row's work once; it is not called again while the row waits. Cases that call
    /// ClearCurrentLevel end at once, and the others stay current. Spawning cases act only on the
    /// master but end the row on every client, so that none is left holding it.
    /// </summary>
    private void WorkLevel(LevelData aLevel)
    {
        var row = aLevel.m_Level;
        switch (aLevel.m_Type)
        {
            case LevelDataType.WaveMovePoint:
                m_Map!.GetMovePoint(row.m_Pos_group_id, row.m_Pos_id)?.Node.SetActive(true);
                break;
            case LevelDataType.MonsterSpwan:
                if (IsMaster)
                    SpawnGroup(row);
                ClearCurrentLevel();
                break;
            case LevelDataType.WallClose:
                if (!m_Map!.CloseWall(row.m_Pos_group_id, row.m_Wall_id))
                    DebugLog.Error($"not find wall group: {row.m_Pos_group_id} id: {row.m_Wall_id}");
                ClearCurrentLevel();
                break;
            case LevelDataType.WallOpen:
                if (!m_Map!.RockWall(row.m_Pos_group_id, row.m_Wall_id))
                    DebugLog.Error($"not find wall group: {row.m_Pos_group_id} id: {row.m_Wall_id}");
                ClearCurrentLevel();
                break;
            case LevelDataType.WallInitClose:
                ClearCurrentLevel();
                // Goes straight to the next row instead of waiting for OnUpdate, so this row's
                // delay does not hold that one back. The row must be cleared first, or the nested
                // call would find it still current and stop.
                PrcessLevelData();
                break;
            case LevelDataType.CameraChanage:
                m_Map!.CameraChanage(row.m_Pos_group_id, row.m_Pos_id);
                ClearCurrentLevel();
                break;
            case LevelDataType.GimmickOFF:
                m_Map!.CloseMapGimmick(row.m_Pos_group_id, row.m_Pos_id);
                ClearCurrentLevel();
                break;
            case LevelDataType.PlayerCamera:
                if (m_CenterPC.OrNull()?.m_LobbyLookAt is { } lookAt)
                    SetInGameCamera_Normal_Target(lookAt);
                break;
            case LevelDataType.ShowUI:
                ShowUI(row.m_LevelDataUICommand);
                ClearCurrentLevel();
                break;
            case LevelDataType.HideUI:
                ms_GUIIngame?.DoHide(row.m_LevelDataUICommand);
                ClearCurrentLevel();
                break;
            case LevelDataType.WaitUITouth:
                // The HUD ends the step once each listed control has been used.
                ms_GUIIngame?.WaitUITouch(row.m_LevelDataUICommand);
                break;
            case LevelDataType.ShowTutorial:
                StopCenterPlayer();
                // Started on the main system, so the routine belongs to that object and not to
                // this battle.
                zelMainSystem.Instance.StartRoutine(zelMainSystem.Instance.ShowTutorialIngame(row.m_TutoID));
                break;
            case LevelDataType.HideTutorial:
                zelMainSystem.Instance.StartRoutine(zelMainSystem.Instance.HideTutorialIngame());
                break;
            case LevelDataType.PlayerSpawn:
                StartRoutine(
                    GetCurrentStageType().IsDroneArena ? DoLevel_PlayerSpawnDronePVP() : DoLevel_PlayerSpawnBegin()
                );
                break;
            case LevelDataType.PlayerLock:
                StopCenterPlayer();
                GetAllActorList(aDieCheck: true).ForEach(actor => actor.SetMoveLock(true));
                ms_GUIIngame?.DoInputSkillLock(false);
                ClearCurrentLevel();
                break;
            case LevelDataType.PlayerUnLock:
                GetAllActorList(aDieCheck: true).ForEach(actor => actor.SetMoveLock(false));
                ClearCurrentLevel();
                break;
            case LevelDataType.PVPStart:
                ClearCurrentLevel();
                break;
            case LevelDataType.Navy_Spawn:
                DoLevel_NavySpawn();
                break;
            case LevelDataType.Navy_Start:
                StartRoutine(PlayNavy());
                break;
            case LevelDataType.Navy_Clear:
                if (CheckClear(out var navy))
                    m_InGameWin = navy;
                // Tests the field and not CheckClear's answer, so a result that was set earlier
                // finishes the battle too. PlayFinish also stops OnUpdate from stepping the
                // script.
                if (m_InGameWin != InGameWinType.None)
                {
                    SetGameState(GameState.PlayFinish);
                    ClearCurrentLevel();
                }
                break;
            case LevelDataType.RandomSpwan:
                if (IsMaster)
                    SpawnRandom(row);
                ClearCurrentLevel();
                break;
            case LevelDataType.MoveMonsterFixed:
                if (IsMaster)
                    SpawnFixedMove(row);
                ClearCurrentLevel();
                break;
            // SpawnGimmicks adds nothing to the pending count, so a later clear row does not wait
            // for these to appear.
            case LevelDataType.GimmickSpawn:
                if (IsMaster)
                    SpawnGimmicks(row);
                ClearCurrentLevel();
                break;
            case LevelDataType.GimmickON:
                ArmGimmick(row);
                ClearCurrentLevel();
                break;
            case LevelDataType.GimmickItemON:
                ArmItemGimmick(row);
                ClearCurrentLevel();
                break;
            case LevelDataType.AUnit_Spawn:
                DoLevel_AUnitSpawn();
                break;
            case LevelDataType.AUnit_Start:
                DoLevel_AUnitStart();
                break;
            case LevelDataType.Tuto_EvadeDir:
                ms_GUIIngame?.DoShow([
                    LevelDataUICommand.Episode_JoyStick_TutoEffect,
                    LevelDataUICommand.Episode_EvadeBtn_TutoEffetct,
                ]);
                // The row stays current after this. Without a centre player the handler is not
                // attached, though the HUD hints are still shown.
                if (m_CenterPC.OrNull() is { } evader)
                    evader.m_OnEvadeFront = OnEvadeFrontEvnet_Tuto;
                break;
            case LevelDataType.Tuto_SpecialSkillActive:
                // The HUD ends this step once the kill combo runs long enough.
                ms_GUIIngame?.DoLockActionSkill(true);
                break;
            case LevelDataType.Tuto_Reflection:
                // The counter check ends this step at the first evade that opens the counter.
                ms_GUIIngame?.Reflection_SkillActive(false);
                break;
            case LevelDataType.Tuto_SpecialSkillLock or LevelDataType.Tuto_SpecialSkillUnLock:
                // Both rows share one call, and the type passed on tells the HUD whether to lock
                // or unlock.
                ms_GUIIngame?.SetKillComboState(aLevel.m_Type);
                ClearCurrentLevel();
                break;
            // A row without a type stays for the runner, which drops it with its index in the log.
            case LevelDataType.None
            or LevelDataType.GameOver
            or LevelDataType.MonsterClear
            or LevelDataType.PVPClaer
            or LevelDataType.AUnitClaer
            or LevelDataType.AUnit_Clear:
                break;
            default:
                // Rows that only set the battle up, which the arena and duel loaders queue as they stand, and rows of
                // a type that no step knows start nothing. They end at once, or the script would never reach its end.
                ClearCurrentLevel();
                break;
        }
    }

    /// <summary>
    /// Battles with a HUD of their own return early and ignore the row's commands, except the
    /// shooting one, which receives them. A stage without a mode falls through to the ordinary HUD.
    /// </summary>
    private void ShowUI(List<LevelDataUICommand> aCommands)
    {
        var mode = BattleMode.Of(GetCurrentStageType());
        switch (mode?.Hud)
        {
            // The raid HUD takes its own loading screen away as it shows.
            case BattleHud.Raid:
                Windows.Bound<zelGUILogic_RaidIngame>()?.DoShow();
                return;
            case BattleHud.Ship:
                zelMainSystem.HideLoadingGameTip();
                return;
            case BattleHud.Shooting:
                // The commands are passed on only if the window exists and InitWindow succeeds.
                if (Windows.Get<zelGUILogic_AunitIngame>() is { } aunit && aunit.InitWindow())
                    aunit.DoShow(aCommands);
                return;
        }
        // The drones' own dungeon shows the stage's name in place of the pilots' HUD.
        if (mode?.Fighters == BattleFighters.DroneSquad)
        {
            zelMainSystem.HideLoadingGameTip();
            Windows.Get<zelGUILogic_IngameStageInfo>()?.DoShow();
            return;
        }
        // While a spawn scene effect is set, a list with the black background is dropped whole,
        // including any other controls it names.
        if (aCommands.Contains(LevelDataUICommand.Episode_BlackBG) && m_GameStart_SpawnSceneEffect != 0)
            return;
        ms_GUIIngame?.DoShow(aCommands);
    }

    /// <summary>
    /// Ends the player's current input before a tutorial or a lock. The joystick is stopped even
    /// when there is no centre player.
    /// </summary>
    private void StopCenterPlayer()
    {
        m_UIJoyStick?.Stop();
        if (m_CenterPC.OrNull() is not { } center)
            return;
        center.ClearOrder();
        center.PressControlMoveStop();
        center.PressNormalAttackButton(false);
    }

    /// <summary>Spawns a group at its fixed points. Pending spawns add up, so that no wave looks cleared early.</summary>
    private void SpawnGroup(zelTableStageLevel.Level aRow)
    {
        if (zelTableStageLevel.Instance.GetSpwanGroupBySpwanID(aRow.m_Spawn_id) is not { } group)
        {
            DebugLog.Error("not find SpwanGroup id: " + aRow.m_Spawn_id);
            return;
        }
        // The whole group is counted before any routine starts, and each member that cannot be
        // spawned gives its one back: four members with one unknown point leave three pending.
        m_CreateMonsterSwpanCount += group.Count;
        foreach (var member in group)
        {
            var point = m_Map!.GetMapPoint(aRow.m_Pos_group_id, member.m_Pos_id);
            var monster = zelTableMonster.Instance.GetMonsterByID(member.m_Monster_id);
            if (point is null || monster is null)
            {
                m_CreateMonsterSwpanCount--;
                DebugLog.Error(
                    point is null
                        ? $"MonsterSpwan not find Map Point group: {aRow.m_Pos_group_id} pos id: {member.m_Pos_id}"
                        : $"not find monster id: {member.m_Monster_id}"
                );
                continue;
            }
            var info = new ClinetProtocal.MonsterInfo
            {
                aPos = new ClinetProtocal.V3(point.Node.Position),
                aRotate = new ClinetProtocal.V3(point.Node.Rotation.EulerAngles),
                aLookAtCenter = !point.m_UsedRotate,
                aMonsterID = member.m_Monster_id,
                aSpawnDelayTime = aRow.m_Spawn_Delay,
                aSpawnMotionKey = member.m_Event_spawn,
                aClinetID = zelLocalRealGameServer.CreateClientID(),
                aCreateDelayTime = Rng.Range(0, SpawnJitter) + member.m_Delay_time,
            };
            if (GetCurrentStageType() == StageType.Raid_Real)
            {
                // Every member creates the raid's monsters from the master's packet, the master too.
                ClientGameTCPNetwork.Instance?.Send_LBCreateMonster(info);
            }
            else if (monster.m_Type == MonsterType.BossMonster)
            {
                // Copied before the flag is set: starting from false, the first boss gets false
                // and those after it get true.
                info.aTurnOFFSpwanCamera = m_BossFirst;
                StartRoutine(DoCreateMonster(info, null));
                m_BossFirst = true;
            }
            else
            {
                StartRoutine(DoCreateMonster(info, null));
            }
            // Reached only by members that were started or sent, since a skipped one has already
            // left through continue.
            m_AccpetAutoSummDrone = true;
        }
    }
}
