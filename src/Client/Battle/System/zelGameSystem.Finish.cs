namespace Ironlark.Client;

public partial class zelGameSystem
{
    private const float ReviveDelay = 2.5f;
    private const float DamageViewInterval = 0.1f;
    private const float ResultWaitSeconds = 0.2f;
    private const float ShootingEndSeconds = 3;
    private static readonly Vector3 ResultStand = new(40, 40, 40);

    // The end of a GameOver step. False when the step is over for this frame.
    private bool RunEndChecks()
    {
        switch (GetCurrentStageType())
        {
            case StageType.PVP_Drone or StageType.ClanDronePvp:
                if (CheckClear(out var side))
                    m_InGameWin = side;
                return !FinishIfDecided();
            case StageType.PVP_Single_1VS:
                if (CheckClear(out var duel))
                    m_InGameWin = duel;
                FinishIfDecided();
                break;
            case StageType.Raid_Real:
                if (CheckRaidClear(out var raid))
                    m_InGameWin = raid;
                return !FinishIfDecided();
        }
        if (m_CenterPC.OrNull() is not null && IsExistMonsterOfKind())
            return true;
        switch (GetCurrentStageType())
        {
            case StageType.Dungeon_Episode:
                m_InGameWin = InGameWinType.Win;
                SetGameState(GameState.PlayFinish);
                ClearCurrentLevel();
                return true;
            case StageType.Dungeon_Training
            or StageType.Dungeon_Supply
            or StageType.Dungeon_Outpost
            or StageType.Scenario:
                if (CheckClear(out var win))
                    m_InGameWin = win;
                SetGameState(GameState.PlayFinish);
                ClearCurrentLevel();
                return true;
            default:
                return true;
        }
    }

    // A dead monster counts until its body is gone, as the win waits for the last fall.
    private bool IsExistMonsterOfKind() =>
        m_MonsterList.Exists(monster =>
            monster.IsAlive
            && monster.m_MonsterType
                is MonsterType.NormalMonster
                    or MonsterType.EliteMonster
                    or MonsterType.BossMonster
                    or MonsterType.RaidMonster
        );

    public bool IsGameOver() => !IsExistMonsterOfKind();

    /// <summary>Which side is gone: the red side loses first.</summary>
    public bool CheckClear(out InGameWinType aWin)
    {
        aWin = InGameWinType.None;
        if (!IsLiveByTeam(GameTeamType.Red))
            aWin = InGameWinType.Lose;
        else if (!IsLiveByTeam(GameTeamType.Blue))
            aWin = InGameWinType.Win;
        return aWin != InGameWinType.None;
    }

    private void UpdateTimeLimit()
    {
        var type = GetCurrentStageType();
        if (!type.CountsDown && type != StageType.AUnit_Real)
            return;
        zelGlobalData.ms_StagePlayTimeSec -= Time.DeltaTime;
        if (zelGlobalData.ms_StagePlayTimeSec > 0)
            return;
        if (type is StageType.AUnit_Real or StageType.Super_Nova)
        {
            DoFinishSuperNova(SuperNovaResultType.TimeOver);
            return;
        }
        m_InGameWin = type.IsVersus ? InGameWinType.TimeOver : InGameWinType.Lose;
        SetGameState(GameState.PlayFinish);
    }

    public void IncMonsterKill() => m_KillMonsterCount++;

    /// <summary>Every other ordinary monster falls with the boss, and only the game-over steps are left.</summary>
    public void OnBossDead(zelActor aSelf)
    {
        foreach (var monster in m_MonsterList.Where(monster => monster.IsAlive && monster != aSelf).ToList())
        {
            if (!monster.Node.ActiveInHierarchy)
            {
                monster.Node.Destroy();
                continue;
            }
            if (
                monster.m_MonsterType
                is MonsterType.BossMonster
                    or MonsterType.GimmickMonster
                    or MonsterType.Indestructible_Gimmick
            )
                continue;
            monster.m_CurHP = 0;
            monster.CheckDie(false, null, "");
            monster.m_AreaRing.OrNull()?.Node.SetActive(false);
            monster.SetVisibleRenderer(false);
            monster.HideShadow();
        }
        if (aSelf.m_MonsterType == MonsterType.BossMonster)
        {
            m_BossDead = true;
            m_LevelList.RemoveAll(entry => entry.m_Type != LevelDataType.GameOver);
        }
        if (aSelf.m_MonsterType == MonsterType.EliteMonster && m_CenterPC.OrNull() is { m_Lock: true } center)
            center.SetLock(false);
    }

    public void OnBossDeadEnd(zelActor aSelf)
    {
        m_MonsterList.Where(monster => monster.IsAlive).ToList().ForEach(monster => monster.m_AutoDestroy = true);
        if (GetCurrentStageType() == StageType.Dungeon_Episode)
            m_CreateMonsterSwpanCount = 0;
    }

    public void OnCenterPlayerDead()
    {
        ms_GUIIngame?.GamePlayTimeStop();
        switch (GetCurrentStageType())
        {
            case StageType.Dungeon_Episode when !m_BossDead:
                StartRoutine(zelMainSystem.Instance.SetIngameDie());
                break;
            case StageType.Dungeon_Episode:
                break;
            default:
                NotBuilt.Reach("Defeat " + GetCurrentStageType());
                break;
        }
    }

    /// <summary>Brings the pilot back after a paid revive; an episode whose script is spent ends when the field is clear.</summary>
    public void ReviveIngame()
    {
        if (m_CenterPC.OrNull() is not { } center)
            return;
        center.DoRebirth(1, false);
        if (GetCurrentStageType() == StageType.Dungeon_Episode && m_LevelList.Count == 0)
        {
            m_LevelList.Add(new LevelData(new zelTableStageLevel.Level { m_Type = LevelDataType.GameOver }));
            m_GameState = GameState.PlayIng;
            m_DelayWaitPrcessLevel = ReviveDelay;
        }
        ms_GUIIngame?.ReviveGame();
    }

    [Unsaved]
    public SuperNovaResultType m_SuperNovaResultType;

    public void DoFinishSuperNova(SuperNovaResultType aResult)
    {
        m_SuperNovaResultType = aResult;
        SetGameState(GameState.PlayFinish);
    }

    private Routine DoPlayFinish()
    {
        zelMainSystem.Instance.HideBossTitle().Run();
        foreach (var pilot in m_PCList.Where(pilot => pilot.IsAlive))
        {
            pilot.ClearOrder();
            pilot.SetLock(true);
            pilot.m_MotionContorller?.SetGlobalSpeed(1);
            pilot.m_MotionContorller?.SetLocalMultipleSpeed(1);
        }
        if (GetCurrentStageType() is StageType.Super_Nova or StageType.AUnit_Real)
            yield return Wait.For(FinishShooting());
        else
        {
            m_DroneList.Where(drone => drone.IsAlive).ToList().ForEach(drone => drone.DoDead());
            ClearDrones();
            foreach (var root in (Node?[])[GetMonsterRoot(), GetEffectRoot(), GetBulletRoot(), GetDamageViewRoot()])
                root?.Destroy();
        }
        m_Map?.Node.SetActive(false);
        m_MapStageEvent?.Node.SetActive(false);
        SetGameState(GameState.PlayResultWait);
        yield return Wait.Frame;
    }

    /// <summary>The shooting stops, the machines leave, and the A-unit HUD says why the stage is over.</summary>
    private Routine FinishShooting()
    {
        Scenes.Find<zelMapAUnitMonsterSpwan>()?.StopRoutines("Launch");
        Scenes.FindAll<zelAUnitMonster>().ForEach(monster => monster.m_AutoDestroy = true);
        ClearCurrentLevel();
        Windows.Get<zelGUILogic_AunitIngame>()?.ShowEndEffect(m_SuperNovaResultType);
        yield return Wait.Seconds(ShootingEndSeconds);
    }

    private Routine DoPlayEndStory()
    {
        NotBuilt.Reach("EpisodeStory");
        SetGameState(GameState.PlayFinish);
        yield break;
    }

    private Routine DoPlayResultWait()
    {
        yield return Wait.Seconds(ResultWaitSeconds);
        switch (GetCurrentStageType())
        {
            case StageType.Dungeon_Episode:
                yield return Wait.For(zelMainSystem.Instance.ShowInGameResult());
                break;
            case StageType.Super_Nova or StageType.AUnit_Real:
                yield return Wait.For(zelMainSystem.Instance.ShowInGameResult_SuperNova());
                break;
            default:
                NotBuilt.Reach("Result " + GetCurrentStageType());
                break;
        }
        yield return Wait.Frame;
    }

    /// <summary>Poses the pilot on the result stand, where her own camera shows her.</summary>
    private Routine DoPlayResult()
    {
        Time.Scale = 1;
        zelMainSystem.Instance.HideBossTitle().Run();
        m_MonsterList.Where(monster => monster.IsAlive).ToList().ForEach(monster => monster.m_AutoDestroy = true);
        float length = 0;
        if (m_CenterPC.OrNull() is { } center)
        {
            center.Node.SetActive(true);
            center.SetLock(true);
            center.m_CharacterController?.Enabled = false;
            center.m_NavMeshAgent?.Enabled = false;
            center.Node.Position = ResultStand;
            center.LookAtDirction(Vector3.UnitZ, true);
            center.ClearBuff();
            center.ClearOrder();
            if (GetCurrentStageType().IsDungeon || GetCurrentStageType() == StageType.Scenario)
                length = center.Motion("InGameResult", true);
        }
        InGameCameraOff();
        yield return Wait.Seconds(length);
    }

    /// <summary>Shows the queued damage numbers, one every tenth of a second.</summary>
    private Routine UpdateDamageView()
    {
        while (true)
        {
            if (m_ParamDamageViewList is [var next, ..])
            {
                m_ParamDamageViewList.RemoveAt(0);
                if (next.m_Self.IsAlive)
                    StartRoutine(
                        DrawDamageView(
                            next.m_Self,
                            next.m_Damage,
                            next.m_Pos,
                            next.m_Critical,
                            next.m_DamageStateType,
                            next.m_Skill,
                            next.m_DirIndex
                        )
                    );
            }
            yield return Wait.Seconds(DamageViewInterval);
        }
    }
}
