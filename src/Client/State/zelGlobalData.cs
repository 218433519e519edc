namespace Ironlark.Client;

/// <summary>The player's state and the session's settings, which replies fill and every screen reads.</summary>
[WhenMissing("Failed to get zelGlobalData Instance")]
public sealed partial class zelGlobalData : SceneSingleton<zelGlobalData>
{
    public enum LoginType
    {
        Develop,
        Common,
    }

    public enum GlobalTableType
    {
        None,
        korea,
        global_1,
    }

    /// <summary>Switches the developer log lines on.</summary>
    public static bool ms_WriteLog;
    public LoginType m_LoginType = LoginType.Common;
    public GlobalTableType m_GlobalTableType;

    // How particle effects that remove themselves fade out.
    public Curve m_ParticleFreeColorCurve = new();
    public Curve m_ParticleFreeSizeCurve = new();

    /// <summary>The publisher's platform, which the developer sign-in does without.</summary>
    private static zelMoblieBrevolt? PublisherSdk => UsesPublisherSdk ? zelMoblieBrevolt.InstanceOrNull : null;

    private static bool UsesPublisherSdk => InstanceOrNull is { m_LoginType: LoginType.Common };

    public static void Free() => Existing?.Node.Destroy();

    /// <summary>Forgets the signed-in player when the client restarts. Device settings and addresses stay.</summary>
    public static void Clear()
    {
        ClearAccount();
        ClearAcquisition();
        ClearAssets();
        ClearAutoLock();
        ClearBestEquipment();
        ClearCharacters();
        ClearChat();
        ClearClan();
        ClearClanBattles();
        ClearClock();
        ClearConditionPackages();
        ClearCostumes();
        ClearDroneArena();
        ClearDroneMissions();
        ClearDrones();
        ClearDrops();
        ClearDuel();
        ClearEpisodes();
        ClearEquipment();
        ClearEventCheck();
        ClearEvents();
        ClearFreeDraws();
        ClearFriends();
        ClearHotTime();
        ClearInventory();
        ClearLotto();
        ClearMissionUpdates();
        ClearMissions();
        ClearNewChecks();
        ClearOptions();
        ClearOtherPlayer();
        ClearPackages();
        ClearQuality();
        ClearRaid();
        ClearRepeatPlay();
        ClearScenario();
        ClearScoreNotices();
        ClearServers();
        ClearShop();
        ClearSkills();
        ClearStage();
        ClearSubCharacters();
        ClearSupply();
        ClearTickets();
        ClearTracking();
        ClearTraining();
        ClearTutorial();
    }

    protected override void OnCreate()
    {
        // The socket layer keeps a switch of its own, which follows this one from now on.
        TCPProtobuf.ms_WriteLog = ms_WriteLog;
        Node.KeepAcrossScenes();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            RefreshTickets();
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SaveLocalPush();
    }

    protected override void OnQuit() => SaveLocalPush();
}
