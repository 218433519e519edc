/*
 * Takes a battle from stage data to running play. DoLoading picks the stage, runs the loader of
 * its mode and opens the windows; DoLoadFinish, DoPlayInit, DoPlayLoadPC and DoPlayStart follow,
 * and most of these steps hand on by setting the next GameState. BattleMode, looked up from the
 * stage type, decides the branch in each. The steps lean on shared fields: m_MapStageEvent tells
 * whether the map was found, m_StartPlayerList is filled before fighters are made from it, and
 * m_LevelLock is held from the first step to the last. Missing content ends the chain through
 * GiveUpLoading.
 */
namespace Ironlark.Client;

public partial class zelGameSystem
{
    /// <summary>Prepares the stage, its map, its level script and the battle windows.</summary>
    private Routine DoLoading()
    {
        // Stays set through all the loading steps; DoPlayStart releases it just before the level
        // script is first processed.
        m_LevelLock = true;
        if (zelGlobalData.ms_PlayStageIndex == 0)
            Log.Error("배경 데이터가 세팅되지 않았습니다. stageid 0");
        // Must be set before the loader runs, because CountMonsters takes the boss's share off
        // this total.
        m_TotalDropCoinCount = zelGlobalData.GetDropTotalCoin();
        foreach (
            var root in (Node[])[GetPCRoot(), GetMonsterRoot(), GetEffectRoot(), GetBulletRoot(), GetDamageViewRoot()]
        )
            root.SetActive(true);
        // Index 0 stands for no stage, so the table is not asked for it.
        if (
            zelGlobalData.ms_PlayStageIndex == 0
            || zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_PlayStageIndex) is not { } stage
        )
        {
            // GiveUpLoading only starts the way back and ends, so the yield break after it is what
            // stops this routine from loading on.
            yield return Wait.For(GiveUpLoading("no stage " + zelGlobalData.ms_PlayStageIndex));
            yield break;
        }
        // Set before any loader runs: SetUpMap, CountMonsters and ChooseStories read the field as
        // non-null.
        m_CurrentStage = stage;
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write(
                $"<color=#FF6E00>            GameStart>>   stageID: {stage.m_Index} Qaulity: {zelGlobalData.ms_QualityOption} </color>"
            );
        zelGlobalData.SetGearScoreLevelByStage(stage);

        var mode = BattleMode.Of(stage.m_Type);
        // For modes that do not count kills, or an unknown type, both counters keep their earlier
        // values.
        if (mode is { CountsKills: true })
            (m_KillNormalMonster, m_KillBossMonster) = (stage.m_Nor_mon_count, stage.m_Boss_mon_count);
        switch (mode?.Loading)
        {
            case BattleLoading.Single:
                yield return Wait.For(DoSingleLoading());
                break;
            case BattleLoading.DroneVersus:
                yield return Wait.For(DoDronePVPLoading());
                break;
            case BattleLoading.Duel:
                yield return Wait.For(DoPVPVS1Loading());
                break;
            default:
                Log.Error("not find type");
                break;
        }
        // The loaders return no result. SetUpMap ends early without setting this field when the
        // model or its map event is missing, so the field is the test of success.
        if (m_MapStageEvent is null)
        {
            yield return Wait.For(GiveUpLoading("stage model " + stage.m_Stage_Model));
            yield break;
        }
        OpenBattleWindows(mode?.Hud ?? BattleHud.Pilots);
        SetGameState(GameState.LoadFinish);
        yield return Wait.Frame;
    }

    private void OpenBattleWindows(BattleHud aHud)
    {
        switch (aHud)
        {
            case BattleHud.Ship:
                Windows.Get<zelGUILogic_ShipIngame>()?.InitWindow();
                Windows.Get<zelGUILogic_Skip>()?.InitWindow();
                break;
            // The shooting stages have a HUD of their own, and leave the pilots' HUD as it was.
            case BattleHud.Shooting:
                Windows.Get<zelGUILogic_AunitIngame>()?.InitWindow();
                Windows.Get<zelGUILogic_IngameStageInfo>()?.InitWindow();
                Windows.Get<zelGUILogic_IngameResult>()?.InitWindow();
                break;
            // Also taken for a stage type without a mode, since DoLoading then passes Pilots.
            default:
                Windows.Get<zelGUILogic_IngameResult>()?.InitWindow();
                ms_GUIIngame = Windows.Get<zelGUILogic_Ingame>();
                // The callback compares before it clears: if a later battle has already put its
                // own HUD in the field, the end of this one leaves that alone.
                if (ms_GUIIngame is { } hud)
                {
                    // The HUD goes with the stage's scene, and the stage's fighters that it shows with it.
                    hud.WhenDestroyed(() => ms_GUIIngame = ms_GUIIngame == hud ? null : ms_GUIIngame);
                    hud.InitWindow();
                }
                Windows.Get<zelGUILogic_IngameStageInfo>()?.InitWindow();
                // Depends on the loader having run: the effect id is 0 when the script has no
                // opening scene, when the story was already seen, or when the device leaves such
                // scenes out.
                if (!m_AlreadyStory && m_GameStart_SpawnSceneEffect != 0)
                    Windows.Get<zelGUILogic_Skip>()?.InitWindow();
                break;
        }
    }

    // A stage whose content is missing cannot be played. Staying in the loading state, the player would be stuck
    // behind the loading screen for good: say so and go back to the lobby. The battle scene goes with the load, so
    // the flow controller carries the way back.
    private Routine GiveUpLoading(string aWhatIsMissing)
    {
        Log.Warning("The stage cannot be played without its " + aWhatIsMissing);
        zelMainSystem.Instance.StartRoutine(BackToLobby());
        // Nothing is waited for here; the yield break is what makes the method a routine that
        // callers can wait on.
        yield break;
    }

    /// <summary>
    /// Static, so that it uses nothing of the battle system while the scene changes under it.
    /// </summary>
    private static Routine BackToLobby()
    {
        var flow = zelMainSystem.Instance;
        zelGlobalData.ShowTipOnLoading(true);
        yield return Wait.For(
            flow.LoadSceneCT(zelMainSystem.LobbyScene, zelMainSystem.LoadingGameWindow, Client.GameState.Lobby, true)
        );
        // Runs only after the lobby has loaded, so the message comes up there and not behind the
        // loading window.
        zelMainSystem.HideLoadingGameTip();
        Popups.Error(Text.StageUnavailable);
    }

    /// <summary>Puts the stage's model into the battle and finds its map; it ends early where either is missing.</summary>
    private Routine SetUpMap()
    {
        var stage = m_CurrentStage!;
        // The model is asked for only after this load has ended.
        yield return Wait.For(stage.Load());
        if (stage.GetStageModel() is not { } model)
        {
            DebugLog.Error("배경 이벤트 데이터가 없음. name: " + stage.m_Stage_Model);
            yield break;
        }
        var copy = model.Instantiate(Node);
        copy.SetActive(true);
        copy.LocalPosition = Vector3.Zero;
        // Inactive children are searched too, so a map event that starts switched off is still
        // found.
        m_MapStageEvent = copy.GetInChildren<zelMapEvent>(includeInactive: true);
        if (m_MapStageEvent is null)
        {
            DebugLog.Error("배경 이벤트 데이터가 세팅되지 않았습니다.");
            yield break;
        }
        // The loaders test m_Map before they queue the script. The renderer and the culling effect
        // are optional, and their users here check them for null.
        m_MapRender = Scenes.Find<zelMapRender>();
        m_MapCullingEffect = Scenes.Find<zelMapCullingEffect>();
        m_Map = Scenes.Find<zelMap>();
    }

    private Routine DoLoadFinish()
    {
        yield return Wait.Frame;
        SetGameState(GameState.PlayInit);
    }

    private Routine DoPlayInit()
    {
        DebugLog.Write("Play Init");
        InitInCameraNormalCamera();
        m_Map!.DoPlayInit();
        m_MapRender?.DoPlayInit(m_MapStageEvent!.m_MapSettingIndex);
        // QueueLevelScript has no case for these rows, so they land in m_LevelList like ordinary
        // steps and are applied here before any fighter exists. A wall that is not found is logged
        // and the rest go on.
        foreach (var entry in m_LevelList.Where(entry => entry.m_Type == LevelDataType.WallInitClose))
        {
            if (!m_Map.HideWall(entry.m_Level.m_Pos_group_id, entry.m_Level.m_Wall_id))
                Log.Error($"not find wall group: {entry.m_Level.m_Pos_group_id} id: {entry.m_Level.m_Wall_id}");
        }
        SetGameState(GameState.PlayLoadPC);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Works in two passes: the switch describes the fighters in m_StartPlayerList, then the loop
    /// creates them one at a time in list order. Ships come last, from a list of their own.
    /// </summary>
    private Routine DoPlayLoadPC()
    {
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("DoPlayLoadPC>>   Start");
        var mode = BattleMode.Of(GetCurrentStageType());
        var relay = ClientGameTCPNetwork.InstanceOrNull;
        switch (mode?.Fighters)
        {
            // No clearing is needed here or for the shooting pilot, as InitCenterDataByServer
            // empties the list itself.
            case BattleFighters.Pilot:
                InitCenterDataByServer();
                break;
            case BattleFighters.DroneTeams:
                CollideMonstersWithMap(true);
                m_StartPlayerList.Clear();
                yield return Wait.For(InitDronePVPDataByServer());
                break;
            case BattleFighters.Duellists:
                m_StartPlayerList.Clear();
                yield return Wait.For(InitPVPVS1AutoDataByServer());
                break;
            case BattleFighters.Raiders:
                zelProjectorManager.InstanceOrNull?.TurnProjector(false);
                CollideMonstersWithMap(true);
                m_StartPlayerList.Clear();
                yield return Wait.For(InitRaidDataByServer());
                // Sent once the raiders are listed but before any is created, so that the reported
                // share only rises.
                relay?.Send_LBLoadinginfo(zelGlobalData.ms_UserIdx, RaidPlayersListed);
                break;
            case BattleFighters.ShootingPilot:
                InitCenterDataByServer();
                yield return Wait.For(InitSuperNovaAUnit());
                break;
            case BattleFighters.Fleets:
                m_StartPlayerList.Clear();
                yield return Wait.For(InitNavyByServer());
                break;
            case BattleFighters.DroneSquad:
                m_StartPlayerList.Clear();
                InitDungeon_DroneByServer();
                break;
            default:
                Log.Error("DoPlayLoadPC>>   not find type");
                break;
        }
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write("zelGameSystem 시작 플레이어 생성. m_StartPlayerList Count : " + m_StartPlayerList.Count);
        int created = 0;
        foreach (var entry in m_StartPlayerList)
        {
            switch (entry)
            {
                case ClinetProtocal.DroneInfo { m_ActorPlayerType: ActorPlayerType.PVPDrone } drone:
                    yield return Wait.For(CreatePVPDrone(drone, false, null));
                    break;
                case ClinetProtocal.PlayerInfo { m_ActorPlayerType: ActorPlayerType.PC } pilot:
                    // Only the pilot whose client id matches the local server's centre id is
                    // created as the player's own.
                    bool center = pilot.m_ClientID == zelLocalRealGameServer.Instance.m_CenterClientID;
                    yield return Wait.For(CreatePC(pilot, center, true, null));
                    break;
                // Reached when the type mark and the class of the entry disagree. The continue
                // also skips the raid report, so such an entry does not count as progress.
                case { m_ActorPlayerType: ActorPlayerType.PVPDrone or ActorPlayerType.PC }:
                    continue;
                // This break leaves the switch only, so an unsupported entry still counts towards
                // the raid's progress.
                default:
                    Log.Error("지원하지 않음.");
                    break;
            }
            // The counter goes up only when a relay exists, because the argument is not evaluated
            // otherwise; nothing else reads it.
            if (mode?.Fighters == BattleFighters.Raiders)
                relay?.Send_LBLoadinginfo(zelGlobalData.ms_UserIdx, RaidCreatedProgress(++created));
        }
        // Has to follow the loop, since the leader is chosen from drones that already exist.
        if (mode?.Fighters == BattleFighters.DroneSquad)
            LeadDungeonDrones();
        foreach (var ship in m_StartShipList)
            yield return Wait.For(DoCreateShip(ship, null, false));
        // Played on without the local pilot, the first game-over step would find none and call the stage won.
        if (m_CenterPC.OrNull() is null && mode?.NeedsPilot == true)
        {
            yield return Wait.For(GiveUpLoading("pilot model"));
            yield break;
        }
        m_MapRender?.DoPlayStart();
        switch (mode?.Start)
        {
            // Sets no state of its own: it only sends the notice, so PlayStart is not entered from
            // here.
            case BattleStart.WhenAllLoaded:
                relay?.Send_LCGameLoading();
                break;
            // The state changes before the messages go out, and the full share of 100 is reported
            // only here.
            case BattleStart.RaidLoaded:
                SetGameState(GameState.PlayLoadPCFinish);
                relay?.Send_LCGameLoading();
                relay?.Send_LBLoadinginfo(zelGlobalData.ms_UserIdx, RaidLoaded);
                break;
            default:
                SetGameState(GameState.PlayStart);
                break;
        }
    }

    /// <summary>
    /// The shares go out in rising order: 10 from DoSingleLoading, 40 once the raiders are listed,
    /// then the created steps, and 100 at the end of DoPlayLoadPC.
    /// </summary>
    private const int RaidLoadedStage = 10;
    private const int RaidPlayersListed = 40;
    private const int RaidCreatedBase = 45;
    private const int RaidProgressStep = 5;
    /// <summary>
    /// The tenth entry reaches this with 45 + 5 * 10; the eleventh would give 100 and is held at
    /// 95.
    /// </summary>
    private const int RaidLastProgress = 95;
    private const int RaidLoaded = 100;

    /// <summary>
    /// The loading share that a raid member reports once the n-th entry of the start list is made: 50 for the first,
    /// five more for each after it, and never 100 before every fighter stands.
    /// </summary>
    internal static int RaidCreatedProgress(int aCreated) =>
        Math.Min(RaidCreatedBase + RaidProgressStep * aCreated, RaidLastProgress);

    private const float DungeonDroneFollow = 2;

    /// <summary>
    /// Dead bodies and escort drones pass through the fighters. Monsters meet the map again, whatever the last drone
    /// battle left behind.
    /// </summary>
    private static void SetUpCollisions()
    {
        int dead = Layers.Find(zelGameDefines.LAYER_MONSTER_DEAD);
        int escort = Layers.Find(zelGameDefines.LAYER_SINGLEDRONE);
        // Two layers against two fighter layers switch off four pairs in all.
        foreach (
            int fighter in (ReadOnlySpan<int>)
                [Layers.Find(zelGameDefines.LAYER_MONSTER), Layers.Find(zelGameDefines.LAYER_PLAYER)]
        )
        {
            Physics.IgnoreLayerCollision(dead, fighter);
            Physics.IgnoreLayerCollision(escort, fighter);
        }
        CollideMonstersWithMap(true);
    }

    /// <summary>
    /// The last argument says whether to ignore the pair, hence the negation: true for aCollide
    /// passes false and lets them collide.
    /// </summary>
    private static void CollideMonstersWithMap(bool aCollide) =>
        Physics.IgnoreLayerCollision(
            Layers.Find(zelGameDefines.LAYER_MONSTER),
            Layers.Find(zelGameDefines.LAYER_MAP_COLLISION),
            !aCollide
        );

    // The first of the dungeon's drones is the player's; the others follow it.
    private void LeadDungeonDrones()
    {
        // The first living drone in list order leads. With none alive, no centre is set and no
        // drone is told to follow.
        if (m_DroneList.FirstOrDefault(drone => drone.IsAlive) is not { } leader)
        {
            Log.Error("not find Drone");
            return;
        }
        SetCenter(leader);
        foreach (var drone in m_DroneList.Where(drone => drone.IsAlive && drone != leader))
        {
            // Only the followers change layer; the leader keeps the one it was created with.
            drone.Node.Layer = Layers.Find(zelGameDefines.LAYER_DRONE);
            drone.m_FollowTarget = leader.Node;
            (drone.m_UsedFollowTarget, drone.m_FollowOffsetDistance, drone.m_FollowOffsetRandomRotate) = (
                true,
                DungeonDroneFollow,
                true
            );
        }
    }

    /// <summary>Describes the local player's pilot, to be created at the stage's start point.</summary>
    public void InitCenterDataByServer()
    {
        // Afterwards the list holds exactly one entry, so anything added before this call is lost.
        m_StartPlayerList.Clear();
        var pilot = new ClinetProtocal.PlayerInfo();
        zelGlobalData.SetupCenterPlayerInfo(pilot);
        // The start point and its yaw come from the level script or the map, so the loader must
        // have run first.
        pilot.m_SpwanPosition = new ClinetProtocal.V3(m_StartPoint);
        pilot.m_SpwanRotateY = m_StartRotateY;
        pilot.m_AutoPlayMode = ms_AutoPlayMode;
        m_StartPlayerList.Add(pilot);
    }

    private Routine DoPlayStart()
    {
        var mode = BattleMode.Of(GetCurrentStageType());
        if (m_CenterPC.OrNull() is { } center)
        {
            m_MapRender?.SetMapDrawTarget(center.Node);
            m_MapCullingEffect?.SetMapCullingEffectTarget(center.Node);
        }
        // Comes before the switch on purpose: for a raid it may turn the projector on by the
        // shadow setting, and BeginRaidPlay then turns it off again.
        PlaceProjector(mode?.Fighters);
        switch (mode?.Fighters)
        {
            case BattleFighters.Raiders:
                BeginRaidPlay();
                // The data is filled in only if the window reports that it opened.
                if (Windows.Get<zelGUILogic_RaidIngame>() is { } raidHud && raidHud.InitWindow())
                    raidHud.InitData();
                break;
            // The shooting stages start on their own HUD; the pilots' HUD may be an earlier battle's.
            case BattleFighters.ShootingPilot:
                Windows.Get<zelGUILogic_AunitIngame>()?.InitWindow();
                break;
            // Their fights play without the pilots' HUD.
            case BattleFighters.Fleets or BattleFighters.DroneSquad:
                break;
            default:
                ms_GUIIngame?.DoInit();
                break;
        }
        // NoPlayState is called, and logs, only when there is no play state to use.
        var state = mode?.Playing ?? NoPlayState();
        yield return Wait.For(zelMainSystem.Instance.SetGameState(state, zelMainSystem.LoadingGameWindow, false));
        // A tutorial stage gets the action camera whatever the player has saved; a stage without a
        // mode gets the normal one.
        ChangeSingleInGameCamera(
            mode?.Camera switch
            {
                BattleCamera.Chosen => IsTutorialStage() ? SingleInGameCameraType.Action : LoadCameraValue(),
                BattleCamera.None => SingleInGameCameraType.None,
                _ => SingleInGameCameraType.Normal,
            }
        );
        // The order matters: the lock goes first, then the script is processed, and PlayIng is set
        // last.
        m_LevelLock = false;
        PrcessLevelData();
        SetGameState(GameState.PlayIng);
        yield return Wait.Frame;
    }

    /// <summary>A raid starts every raider's tally at nothing, and plays without depth of field or shadows.</summary>
    internal void BeginRaidPlay()
    {
        m_RaidContribution.m_User.Clear();
        m_RaidContribution.m_TotalDamage = 0;
        // Needs the pilots to be created already. Each entry holds the pilot's own client id
        // followed by those of the pilot's drones, so one tally covers them all.
        foreach (var pilot in m_PCList.Where(pilot => pilot.IsAlive))
            m_RaidContribution.m_User.Add(
                new ContributionData { m_ClientIDList = [pilot.m_ClientID, .. pilot.m_DroneClientIDList] }
            );
        zelPostFxSystem.InstanceOrNull?.Node.SetActive(false);
        zelPostFx.ms_CurrentPostFx.OrNull()?.Enabled = false;
        zelProjectorManager.InstanceOrNull?.TurnProjector(false);
    }

    private const float ArenaZoomMax = 5;
    private const float ArenaZoomMin = -4;

    // The shadow projector looks where the mode's fight is.
    private void PlaceProjector(BattleFighters? aFighters)
    {
        var projector = zelProjectorManager.InstanceOrNull;
        switch (aFighters)
        {
            case BattleFighters.DroneTeams:
                // Without a projector the camera's zoom range stays untouched as well.
                if (projector is null)
                    break;
                if (m_CenterPC.OrNull() is not null)
                    projector.m_InGame_LookAt = m_PlayCamera_Normal?.m_Lookat;
                // The drones fight all over the arena, and are few.
                projector.KeepsToNearCasters = false;
                if (m_PlayCamera_Normal is { } camera)
                    (camera.m_AutoZoomMax, camera.m_AutoZoomMin) = (ArenaZoomMax, ArenaZoomMin);
                projector.SetProjectorPos(projector.m_PvpDrone_IngamePos);
                projector.TurnProjector(zelGlobalData.ms_Quality_Shadow == Quality_Shadow.On);
                break;
            // Fleets keep the projector and the camera target as they are.
            case BattleFighters.Fleets:
                break;
            default:
                // Done before the projector is tested, so a fixed camera from the script works
                // without one.
                if (m_FixedCameraTarget is not null)
                    SetInGameCamera_Normal_Target(m_FixedCameraTarget);
                if (projector is null)
                    break;
                // Without a centre pilot the projector keeps its earlier look-at target, but is
                // still placed and switched by the shadow setting.
                if (m_CenterPC.OrNull() is { } center)
                    projector.m_InGame_LookAt = center.m_LobbyLookAt;
                projector.SetProjectorPos(projector.m_IngamePos);
                projector.TurnProjector(zelGlobalData.ms_Quality_Shadow == Quality_Shadow.On);
                break;
        }
    }

    private static Client.GameState NoPlayState()
    {
        Log.Error("not find type");
        return Client.GameState.None;
    }
}
