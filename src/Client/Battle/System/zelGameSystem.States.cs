/*
 * Drives a battle as a state machine and holds the data its steps share. SetGameState records a
 * new state and starts the work that belongs to it, mostly as a routine; OnStart enters at
 * GameStart when the main system is loading a game. While the state is PlayIng, OnLateUpdate runs
 * the level script and the time limit, whereas OnUpdate handles input and drops destroyed actors
 * in every state. OnCreate looks up the play cameras first, and code that uses them has to allow
 * for null.
 */
namespace Ironlark.Client;

public partial class zelGameSystem
{
    /// <summary>
    /// CenterSpwan and PlayStartStory start nothing in SetGameState. They hold the level script and
    /// the time limit back until other code, such as OnSpawnEndEvent_Center or HideEpisodeTalk,
    /// sets PlayIng.
    /// </summary>
    public enum GameState
    {
        None = 0,
        GameStart = 1,
        LoadStart = 2,
        Loading = 3,
        LoadFinish = 4,
        PlayInit = 5,
        PlayLoadPC = 6,
        PlayLoadPCFinish = 7,
        PlayStart = 8,
        CenterSpwan = 9,
        PlayStartStory = 10,
        PlayIng = 11,
        PlayFinish = 12,
        PlayEndStory = 13,
        PlayResultWait = 14,
        PlayResult = 15,
    }

    /// <summary>One queued step of the level script.</summary>
    public sealed class LevelData(zelTableStageLevel.Level aLevel)
    {
        public zelTableStageLevel.Level m_Level = aLevel;
        public Vector3 m_Pos;

        public LevelDataType m_Type => m_Level.m_Type;
    }

    [Unsaved]
    public GameState m_GameState;

    [Unsaved]
    public LevelData? m_CurrentLevelData;

    [Unsaved]
    public List<LevelData> m_LevelList = [];

    [Unsaved]
    public zelActor? m_CenterPC;

    [Unsaved]
    public List<zelActor> m_BossList = [];

    [Unsaved]
    public zelMap? m_Map;

    [Unsaved]
    public Node? m_GhostActionControlCenter;

    [Unsaved]
    public Node? m_FixedCameraTarget;

    /// <summary>
    /// Seconds until the level script runs again, counted down in OnLateUpdate during unlocked
    /// play. At 0.5 with frames of 0.1 s the script waits about five frames; from then on it runs
    /// every frame until something sets a positive delay.
    /// </summary>
    public float m_DelayWaitPrcessLevel;
    /// <summary>
    /// While true, neither the script's delay nor its steps advance, but the time limit goes on.
    /// </summary>
    public bool m_LevelLock;
    public int m_TotalMonsterCount;
    public int m_TotalDropCoinCount;
    public int m_DropBossMonsterCount;
    public int m_KillMonsterCount;
    public int m_KillNormalMonster;
    public int m_KillBossMonster;
    public int m_CreateMonsterSwpanCount;
    public int m_BossStart_SpawnSceneEffect;
    public int m_GameStart_SpawnSceneEffect;
    public bool m_BossGenerating,
        m_BossFirst,
        m_BossDead;
    public bool m_AlreadyStory = true;
    public bool m_AccpetAutoSummDrone;
    public Vector3 m_StartPoint;
    public float m_StartRotateY;
    public InGameWinType m_InGameWin;

    [Unsaved]
    public List<ClinetProtocal.ObjectInfo> m_StartPlayerList = [];

    /// <summary>Whether a battle runs the tutorial's stage; false outside a battle, or before its stage is read.</summary>
    public static bool IsTutorialStage() =>
        InstanceOrNull?.m_CurrentStage is { } stage && stage.m_Index == zelTableStage.Instance.m_Tutorial_StageID;

    public Vector3 GetCenterPlayerPosition() => m_CenterPC.OrNull()?.Node.Position ?? Vector3.Zero;

    /// <summary>
    /// Without a centre pilot this is a unit vector rather than zero, so callers can still use it
    /// as a direction.
    /// </summary>
    public Vector3 GetCenterPlayerDirection() => m_CenterPC.OrNull()?.Node.Forward ?? Vector3.UnitZ;

    /// <summary>A developers' creation hook: the created actor fights by itself and keeps near the centre player.</summary>
    public void TESTPVP_OnCreateActorEvent(zelActor aAct, bool aCenter)
    {
        aAct.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
        aAct.m_FollowTarget = m_CenterPC.OrNull()?.Node;
        aAct.m_UsedFollowTarget = true;
        aAct.m_FollowOffsetDistance = 3;
        aAct.m_FollowOffsetRandomRotate = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SetUpCollisions();
        // The cameras are found by node name, so renaming a node leaves its field null without an
        // error here.
        m_PlayCamera_Normal = Node.FindDeep("InGameCamera_Normal")?.Get<zelLookAtCamera>();
        m_PlayCamera_Action = Node.FindDeep("InGameCamera_Action")?.Get<zelLookAtCamera>();
        m_GhostActionControlCenter = Node.FindDeep("GhostActionControlCenter");
        m_GhostActionControlLookAt = Node.FindDeep("ActionControlLookat");
        // The player's own choices come back with each battle, whatever an earlier one forced for its mode.
        LoadAutoPlayValue();
        LoadCameraValue();
        if (m_PlayCamera_Action is { } action)
        {
            // Both play cameras begin inactive, and a later step has to activate them, as
            // HandCamerasBack does after a story.
            action.Node.SetActive(false);
            action.m_ControlMode = zelLookAtCamera.ControlMode.ActionView;
            OnOffCamera(action, false);
        }
        if (m_PlayCamera_Normal is { } normal)
        {
            normal.Node.SetActive(false);
            OnOffCamera(normal, false);
        }
    }

    protected override void OnStart()
    {
        Camera.Main?.Background = Color.Black;
        // The developers' scenes drive the battle themselves.
        if (zelMainSystem.ms_StartType is zelMainSystem.StartType.ToolActorView or zelMainSystem.StartType.ToolAUnit)
            return;
        // Client.GameState is the main system's enum; a bare GameState in this class means the
        // nested battle enum. In any other main state the battle stays where it is.
        if (zelMainSystem.Instance.m_GameState is Client.GameState.LoadingGame or Client.GameState.RaidReal_LoadingGame)
            SetGameState(GameState.GameStart);
    }

    /// <summary>Changes the battle's state and starts what the new state does; the same state again does nothing.</summary>
    public void SetGameState(GameState aGameState)
    {
        // This keeps a state's routine from being started twice, for example by two calls for
        // PlayFinish. It also means a state can be run again only after a different one has been
        // set.
        if (aGameState == m_GameState)
            return;
        // The state is stored before the switch because some cases call SetGameState again. Stored
        // afterwards, the outer call would overwrite the later state with its own.
        m_GameState = aGameState;
        if (zelGlobalData.ms_WriteLog)
            DebugLog.Write($"\t\t SetGameState  <color=#FE0F7F>{aGameState}</color>");
        switch (aGameState)
        {
            case GameState.GameStart:
                (m_BossGenerating, m_BossFirst, m_BossDead) = (false, false, false);
                m_BossList.Clear();
                zelGlobalData.UseModelQuality(QaulityModel.Ingame);
                // One call for GameStart passes through LoadStart and returns with the state at
                // Loading and DoLoading started. The boss flags and list are therefore reset
                // before any loading begins.
                SetGameState(GameState.LoadStart);
                break;
            case GameState.LoadStart:
                SetGameState(GameState.Loading);
                break;
            case GameState.Loading:
                StartRoutine(DoLoading());
                break;
            case GameState.LoadFinish:
                StartRoutine(DoLoadFinish());
                break;
            case GameState.PlayInit:
                StartRoutine(DoPlayInit());
                break;
            case GameState.PlayLoadPC:
                StartRoutine(DoPlayLoadPC());
                break;
            case GameState.PlayStart:
                // With no delay left over, the first unlocked late update in PlayIng takes the
                // first script step at once.
                m_DelayWaitPrcessLevel = 0;
                StartRoutine(DoPlayStart());
                break;
            case GameState.PlayIng:
                EnterPlay();
                break;
            case GameState.PlayFinish:
                Time.Scale = 1;
                // The routine that EnterPlay started is stopped before its list is emptied, so
                // damage still waiting to be shown is dropped.
                StopRoutines(nameof(UpdateDamageView));
                m_ParamDamageViewList.Clear();
                StartRoutine(DoPlayFinish());
                break;
            case GameState.PlayEndStory:
                StartRoutine(DoPlayEndStory());
                break;
            case GameState.PlayResultWait:
                StartRoutine(DoPlayResultWait());
                break;
            case GameState.PlayResult:
                StartRoutine(DoPlayResult());
                break;
        }
    }

    private void EnterPlay()
    {
        // A stage that counts down needs m_CurrentStage set by now; a null would throw here.
        if (GetCurrentStageType().CountsDown)
            zelGlobalData.SetPlayClock(m_CurrentStage!.m_Limit_Time);
        // Every change into PlayIng comes through here, including the return from a story, so the
        // count covers the time since the latest entry.
        m_KillMonsterCount = 0;
        StartRoutine(UpdateDamageView());
    }

    protected override void OnUpdate()
    {
        // The control centre follows the pilot only under the action camera and while she takes
        // movement input; otherwise it stays where it was. Local positions are copied, so the two
        // match in the world only if their parents share the same frame.
        if (
            ms_SingleInGameCameraType == SingleInGameCameraType.Action
            && m_CenterPC.OrNull() is { m_InputMoveControl: true } center
            && m_GhostActionControlCenter.IsAlive
        )
            m_GhostActionControlCenter.LocalPosition = center.Node.LocalPosition;
        UpdateInput();
        UpdateReflectionSystem();
        m_BossList.RemoveFirstGone();
        m_MonsterList.RemoveFirstGone();
    }

    protected override void OnLateUpdate()
    {
        if (m_GameState == GameState.PlayIng && !m_LevelLock)
        {
            // The delay is reduced before the test, so a delay shorter than this frame lets the
            // script run in the same frame.
            m_DelayWaitPrcessLevel -= Time.DeltaTime;
            if (m_DelayWaitPrcessLevel <= 0)
                PrcessLevelData();
        }
        // Cooldowns run in every state, so a support skill also recovers during a story.
        CoolSupportSkills();
        // A level step that ended the play leaves the clock alone from this frame on.
        if (m_GameState == GameState.PlayIng)
            UpdateTimeLimit();
        UpdatePlayerLight();
    }
}

internal static class ActorLists
{
    /// <summary>Drops the first destroyed actor; one a frame is enough, as every reader skips the gone.</summary>
    public static void RemoveFirstGone(this List<zelActor> aList)
    {
        // With the actors at 1 and 3 gone, this call removes index 1 and the next call finds the
        // other at index 2. The order of the rest is kept.
        int gone = aList.FindIndex(actor => !actor.IsAlive);
        if (gone >= 0)
            aList.RemoveAt(gone);
    }
}
