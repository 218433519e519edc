namespace Ironlark.Client;

/// <summary>The flow controller: holds the game state, loads scenes and opens the windows. It outlives every scene.</summary>
[WhenMissing("Failed to get zelMainSystem Instance")]
public sealed partial class zelMainSystem : SceneSingleton<zelMainSystem>
{
    private const int FramesBetweenReclaims = 60;

    /// <summary>Whether the client was started as the game or as one of the developer tools.</summary>
    public enum StartType
    {
        CI,
        ToolActorView,
        ToolPlayOnly,
        ToolReal,
        ToolAUnit,
    }

    public static StartType ms_StartType;

    /// <summary>Set to quit on the next frame.</summary>
    public static bool ms_ShutDown;

    private static float ms_StartTimeScale = 1;

    private bool m_WasInGame;

    public GameState m_GameState;

    /// <summary>The day of the month on which the rewarded missions were last fetched; 0 when they never were.</summary>
    public int m_RefreshMissionRewardedDay;

    public zelLobbyAlramSchedule m_LobbyAlramSchedule { get; } = new();

    public static void Free() => Existing?.Node.Destroy();

    public static bool IsInGame() => InstanceOrNull?.InGame() ?? false;

    public bool InGame() =>
        ms_StartType is StartType.ToolActorView or StartType.ToolReal or StartType.ToolAUnit
        || m_GameState.IsBattle
        || m_GameState.IsLoadingBattle;

    public bool IsShowPopup() => zelGUIResManager.Instance.m_GUIPopupRoot.ActiveInHierarchy;

    public void SetTimeScale(float aTimeScale) => Time.Scale = ms_StartTimeScale * aTimeScale;

    public void ResetTimeScale() => SetTimeScale(1);

    public void ShutDown() => Device.Quit();

    /// <summary>Forgets what belongs to the session that a restart ends.</summary>
    public void Clear()
    {
        m_TouchEffect?.Destroy();
        m_TouchEffect = null;
    }

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        m_LobbyAlramSchedule.Init();
        FollowState();
    }

    protected override void OnStart()
    {
        ms_StartTimeScale = Time.Scale;
        // Without a socket manager the controller goes without the raid play's notices.
        if (TCPObject.InstanceOrNull is { } sockets)
            WireRaidPlay(sockets);
    }

    protected override void OnUpdate()
    {
        if (ms_ShutDown)
        {
            ms_ShutDown = false;
            ShutDown();
            return;
        }
        if (Input.WasPressed(Key.Escape))
            OnBackKey();
        // Of the battles, only the drone dungeon's shows the touch effect.
        if ((!m_GameState.IsBattle || m_GameState == GameState.Dungeon_Drone_Ingame) && Input.PointerPressed)
            ShowTouchEffect(Input.PointerPosition);
    }

    protected override void OnLateUpdate()
    {
        if (!m_GameStateLock && m_GameState == GameState.Lobby && IsDone(TutorialGroupState.TU_F_Event_Mission))
            UpdateLobbyChecks();
        RefreshMissionsOnNewDay();
        if (InGame())
            m_WasInGame = true;
        else if (Time.FrameCount % FramesBetweenReclaims == 0)
        {
            // A battle leaves much behind: its scene, its models and the renderer's buffers. The first reclamation
            // after it gives the freed memory back to the system as well.
            if (m_WasInGame)
                Device.ReleaseMemory();
            else
                Device.ReclaimMemory();
            m_WasInGame = false;
        }
    }

    private void UpdateLobbyChecks()
    {
        if (zelGlobalData.CheckNew_ShopFree())
            Windows.Bound<zelGUILogic_Lobby>()?.SetShopNewMark(true);
        m_LobbyAlramSchedule.Update();
    }

    private void RefreshMissionsOnNewDay()
    {
        if (m_RefreshMissionRewardedDay == 0 || m_RefreshMissionRewardedDay == Time.Now.Day)
            return;
        m_RefreshMissionRewardedDay = Time.Now.Day;
        HttpNetwork.Instance.Send_MissionListCompleteRewarded(zelGlobalData.ms_LastSelect_CharacterID, null);
    }
}
