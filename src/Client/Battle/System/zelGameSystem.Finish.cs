namespace Ironlark.Client;

public partial class zelGameSystem
{
    private const float ReviveDelay = 2.5f;
    private const float DamageViewInterval = 0.1f;
    private const float ResultWaitSeconds = 0.2f;
    private const float ShootingEndSeconds = 3;

    // The end of a GameOver step. False when the step is over for this frame.
    private bool RunEndChecks()
    {
        var goal = BattleMode.Of(GetCurrentStageType())?.Goal ?? BattleGoal.None;
        switch (goal)
        {
            case BattleGoal.LastTeam:
                if (CheckClear(out var side))
                    m_InGameWin = side;
                return !FinishIfDecided();
            // The duel's step stays, decided or not, and only a fallen side decides it.
            case BattleGoal.LastDuellist:
                if (CheckClear(out var duel))
                {
                    m_InGameWin = duel;
                    FinishIfDecided();
                }
                return true;
            case BattleGoal.RaidBoss:
                if (CheckRaidClear(out var raid))
                    m_InGameWin = raid;
                return !FinishIfDecided();
            case BattleGoal.None:
                return true;
        }
        if (m_CenterPC.OrNull() is not null && !IsGameOver())
            return true;
        if (goal == BattleGoal.ClearFieldWithStory)
        {
            m_InGameWin = InGameWinType.Win;
            SetGameState(HasEndStory() ? GameState.PlayEndStory : GameState.PlayFinish);
        }
        else
        {
            if (CheckClear(out var win))
                m_InGameWin = win;
            SetGameState(GameState.PlayFinish);
        }
        ClearCurrentLevel();
        return true;
    }

    /// <summary>
    /// Whether no monster that the win waits for is left. A dead monster counts until its body is gone, as the win
    /// waits for the last fall; gimmicks never count.
    /// </summary>
    public bool IsGameOver() =>
        !m_MonsterList.Exists(monster =>
            monster.IsAlive
            && monster.m_MonsterType
                is MonsterType.NormalMonster
                    or MonsterType.EliteMonster
                    or MonsterType.BossMonster
                    or MonsterType.RaidMonster
        );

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

    // Every client runs its own clock; the modes differ in when it runs and what its end means.
    internal void UpdateTimeLimit()
    {
        if (BattleMode.Of(GetCurrentStageType()) is not { } mode)
            return;
        switch (mode.Clock)
        {
            case BattleClock.WhileAccepted:
                if (zelGlobalData.ms_StagePlayTimeAccept)
                    zelGlobalData.RunPlayClock(Time.DeltaTime);
                break;
            case BattleClock.WhilePilotStands:
                if (m_CenterPC.OrNull() is not { } center || center.IsDie() || m_CurrentStage?.m_Limit_Time <= 0)
                    return;
                // A held clock stands still, but one that has run out still ends the floor.
                if (zelGlobalData.ms_StagePlayTimeAccept)
                    zelGlobalData.RunPlayClock(Time.DeltaTime);
                if (zelGlobalData.ms_StagePlayTimeSec <= 0)
                    zelGlobalData.SetPlayClock(0);
                break;
            case BattleClock.Always:
                zelGlobalData.RunPlayClock(Time.DeltaTime);
                break;
            default:
                return;
        }
        if (zelGlobalData.ms_StagePlayTimeSec > 0)
            return;
        if (mode.Finish == BattleFinish.Shooting)
            DoFinishSuperNova(SuperNovaResultType.TimeOver);
        else
            FinishOnTime(mode.TimeUp);
    }

    private void FinishOnTime(InGameWinType aOutcome)
    {
        m_InGameWin = aOutcome;
        SetGameState(GameState.PlayFinish);
    }

    public void IncMonsterKill()
    {
        m_KillMonsterCount++;
        if (
            zelMainSystem.ms_StartType != zelMainSystem.StartType.ToolActorView
            && GetCurrentStageType() == StageType.Dungeon_Training
        )
            ms_GUIIngame?.SetTrainingMissionCount(m_KillMonsterCount);
    }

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
        DebugLog.Write("OnCenterPlayerDead       >>      ");
        ms_GUIIngame?.GamePlayTimeStop();
        // A developer's scene plays on past the pilot's death.
        if (zelMainSystem.ms_StartType != zelMainSystem.StartType.CI)
        {
            DebugLog.Write("<color=#FFFF00>플레이어 죽음.</color>");
            return;
        }
        if (BattleMode.Of(GetCurrentStageType())?.PilotDown?.Invoke(this) is { } next)
            StartRoutine(next);
    }

    /// <summary>Brings the pilot back after a paid revive; an episode whose script is spent ends when the field is clear.</summary>
    public void ReviveIngame()
    {
        m_CenterPC.OrNull()?.DoRebirth(1, false);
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
        zelAUnitPlayer.ms_CurrentAUnitPlayer?.DoPlaySound_GameOverSound();
        m_SuperNovaResultType = aResult;
        SetGameState(GameState.PlayFinish);
    }

    private const float ArenaFinishSeconds = 3;
    private const float RaidFinishSeconds = 5;

    private Routine DoPlayFinish()
    {
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("Play Finish");
        Time.Scale = 1;
        zelMainSystem.Instance.HideBossTitle().Run();
        foreach (var pilot in m_PCList.Where(pilot => pilot.IsAlive))
        {
            pilot.ClearOrder();
            pilot.SetLock(true);
            pilot.m_MotionContorller?.SetGlobalSpeed(1);
            pilot.m_MotionContorller?.SetLocalMultipleSpeed(1);
        }
        switch (BattleMode.Of(GetCurrentStageType())?.Finish)
        {
            case BattleFinish.Arena:
                CollideMonstersWithMap(false);
                DestroyRoots(aMonsters: false);
                yield return Wait.Seconds(ArenaFinishSeconds);
                break;
            case BattleFinish.Duel:
                DestroyRoots(aMonsters: true);
                yield return Wait.Seconds(ArenaFinishSeconds);
                break;
            case BattleFinish.Raid:
                DestroyRoots(aMonsters: false);
                yield return Wait.Seconds(RaidFinishSeconds);
                break;
            case BattleFinish.Shooting:
                yield return Wait.For(FinishShooting());
                break;
            default:
                m_DroneList.Where(drone => drone.IsAlive).ToList().ForEach(drone => drone.DoDead());
                ClearDrones();
                DestroyRoots(aMonsters: true);
                break;
        }
        m_Map?.Node.SetActive(false);
        m_MapStageEvent?.Node.SetActive(false);
        // The supernova lesson's play reports its end too, where it was meant to open its result with no end asked:
        // its ready screen had shown what each grade pays, and a result that showed the grade and paid nothing told
        // the player a gain that no server kept. The server pays the lesson once, by its grade alone.
        SetGameState(GameState.PlayResultWait);
        yield return Wait.Frame;
    }

    private void DestroyRoots(bool aMonsters)
    {
        if (aMonsters)
            GetMonsterRoot().Destroy();
        foreach (var root in (Node[])[GetEffectRoot(), GetBulletRoot(), GetDamageViewRoot()])
            root.Destroy();
    }

    /// <summary>The shooting stops, the machines leave, and the A-unit HUD says why the stage is over.</summary>
    private Routine FinishShooting()
    {
        Scenes.Find<zelMapAUnitMonsterSpwan>()?.StopRoutines("Launch");
        Scenes.FindAll<zelAUnitMonster>().ForEach(monster => monster.m_AutoDestroy = true);
        foreach (int index in (int[])[1, 2])
            m_Map?.GetMapGimmick(AUnitGimmickGroup, index)?.Node.SetActive(false);
        ClearCurrentLevel();
        Windows.Get<zelGUILogic_AunitIngame>()?.ShowEndEffect(m_SuperNovaResultType);
        yield return Wait.Seconds(ShootingEndSeconds);
    }

    // The end story plays on a first clear, or on a replay that asks for stories, when the pilot has its lines.
    private bool HasEndStory()
    {
        bool plays =
            m_StroyEnd is { } story
            && m_CenterPC.OrNull() is { } center
            && (zelGlobalData.GetEpisode(m_CurrentStage!.m_Index) is null || zelGlobalData.m_ReplayStory)
            && zelTableTutorial.Instance.GetIn_TutorialGroupByIndexAndPCType(story.m_Tutorial_Group_Id, center.m_PCType)
                is not null;
        if (!plays)
            DebugLog.Write("StoryEnd Skip");
        return plays;
    }

    /// <summary>The won stage's last words, with the pilot held and the clock stopped; their end finishes the play.</summary>
    private Routine DoPlayEndStory()
    {
        ms_GUIIngame?.GamePlayTimeStop();
        if (m_CenterPC.OrNull() is { } center)
        {
            center.SetLock(true);
            center.SetRotation(Quaternion.Identity, false);
        }
        InGameCameraOff();
        foreach (var drone in m_DroneList.Where(drone => drone.IsAlive))
            drone.m_AutoDestroy = true;
        m_OnEndStory = OnEndTutorialEvent_GameOverStory;
        StartRoutine(ShowEpisodeTalk(m_StroyEnd!.m_ID, 0));
        yield return Wait.Frame;
    }

    private Routine DoPlayResultWait()
    {
        yield return Wait.Seconds(ResultWaitSeconds);
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("DoPlayResultWait     >>      ");
        if (zelMainSystem.ms_StartType != zelMainSystem.StartType.CI)
            yield return Wait.For(ShowToolResult());
        else if (BattleMode.Of(GetCurrentStageType())?.Result is { } result)
            yield return zelMainSystem.Instance.StartRoutine(result(this));
        else
            Log.Error("not find type");
        yield return Wait.Frame;
    }

    /// <summary>
    /// A developer tool's play ends without a word to any server: the player state takes made-up results of the play,
    /// and the mode's result window opens by itself over them, with every other window hidden.
    /// </summary>
    private Routine ShowToolResult()
    {
        StageType type = GetCurrentStageType();
        zelGlobalData.FillToolResults(type, m_InGameWin);
        switch (type)
        {
            case StageType.Dungeon_Episode
            or StageType.Dungeon_Training
            or StageType.Dungeon_Supply
            or StageType.Dungeon_Outpost:
                yield return Wait.For(ShowToolWindow<zelGUILogic_IngameResult>(window => window.DoShow(), true));
                break;
            case StageType.PVP_Drone or StageType.ClanDronePvp:
                yield return Wait.For(ShowToolWindow<zelGUILogic_ArenaResult>(window => window.DoShow(), true));
                break;
            case StageType.PVP_Single_1VS:
                // The duel's window fills itself only in its own state of the game flow, which a tool's duel enters too.
                yield return Wait.For(zelMainSystem.Instance.ShowToolResult_PVP_Real_1VS());
                break;
            case StageType.Raid_Real:
                yield return Wait.For(ShowToolWindow<zelGUILogic_RaidClear_Popup>(window => window.DoShow(), false));
                break;
            case StageType.Navy:
                yield return Wait.For(
                    ShowToolWindow<zelGUILogic_ShipResultPopup>(window => window.DoShow(m_InGameWin), false)
                );
                break;
            default:
                DebugLog.Write("    게임 종료   not find type - Current Stage Type:" + type);
                break;
        }
    }

    private Routine ShowToolWindow<T>(Action<T> show, bool entersResult)
        where T : WindowLogic
    {
        var window = Windows.Get<T>()!;
        while (!window.InitWindow())
            yield return Wait.Frame;
        zelGUIResManager.Instance.HideAll([]);
        show(window);
        if (entersResult)
            SetGameState(GameState.PlayResult);
    }

    /// <summary>
    /// Shows the queued damage numbers, one at a time: each is drawn, then a tenth of a second passes. A number
    /// floats where it was struck, so one whose actor has gone meanwhile is shown all the same.
    /// </summary>
    public Routine UpdateDamageView()
    {
        while (true)
        {
            if (m_ParamDamageViewList is [var next, ..])
            {
                m_ParamDamageViewList.RemoveAt(0);
                yield return Wait.For(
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
