namespace Ironlark.Client;

/// <summary>
/// The lobby scene: the backdrop, the pilot who stands in it, and one set piece for each screen that shows a model.
/// </summary>
[WhenMissing("Failed to get zelLobbyMain Instance")]
public sealed partial class zelLobbyMain : SceneSingleton<zelLobbyMain>
{
    public zelMapRender? m_MapRender;
    public Node? m_MainBackGround;
    public Node? m_LobbyEnv_Effect;
    public float m_RotateSpeed = 0.5f;

    [Unsaved]
    public zelLookAtCamera? m_LookAtCam;

    [Unsaved]
    public Node? m_CenterCamLookAtModel;

    [Unsaved]
    public Node? m_CenterCamEyeModel;

    /// <summary>The lobby's own set piece, made once and then only hidden and shown.</summary>
    [Unsaved]
    public Node? m_LobbyRoot;

    /// <summary>The set piece of the current screen, when that is not the lobby.</summary>
    [Unsaved]
    public Node? m_CommonresRoot;

    [Unsaved]
    public LobbyCommonRes m_PrevCommonResState;

    [Unsaved]
    public zelLobbyPos? m_Lobby_CenterPos;

    [Unsaved]
    public zelActorOffsetDB?[] m_LobbyPos_EquipDrone = new zelActorOffsetDB?[2];

    [Unsaved]
    public zelActorLobby?[] m_LobbyEquipDrone = new zelActorLobby?[2];

    protected override void OnCreate()
    {
        zelGlobalData.MannerModeChanged.Follow(this, () => true, OnChnageMannerModeEvent);
        if (zelTableDrone.InstanceOrNull is { } drones)
            m_DroneOffSet = drones.m_LobbyDrone_PosDB;
        m_MainBackGround ??= Scenes.FindNode("Lobby_Render");
        m_LobbyEnv_Effect ??= Scenes.FindNode("Lobby_Env_effect");
        m_MainBackGround.OrNull()?.SetActive(false);
        m_LobbyEnv_Effect.OrNull()?.SetActive(false);
    }

    protected override void OnStart()
    {
        // Our lobby is lit by its set pieces and carries no map renderer, whose light probes it would otherwise take.
        m_MapRender.OrNull()?.SetLightProbe(1);
        if (zelSoundSystem.InstanceOrNull is { } sound)
            sound.StartRoutine(sound.PlayBGSound(SoundGameState.Lobby));
        zelGlobalData.UseModelQuality(QaulityModel.Lobby);
    }

    protected override void OnDestroy()
    {
        ClearCenterPlayer();
        m_MainBackGround.OrNull()?.Destroy();
        m_LobbyEnv_Effect.OrNull()?.Destroy();
        (m_MainBackGround, m_LobbyEnv_Effect) = (null, null);
        // Left alive, the boss's view would keep its image on the graphics card until the renderer found it unused.
        m_ReadyView?.Destroy();
        m_ReadyView = null;
    }

    /// <summary>Makes a set piece current and finds its anchors.</summary>
    public Routine CommonRes_RootLoad(LobbyCommonRes aCommonresId)
    {
        if (m_PrevCommonResState == LobbyCommonRes.Equip && aCommonresId == LobbyCommonRes.Equip)
        {
            m_CommonresRoot.OrNull()?.SetActive(true);
            yield break;
        }
        if (zelTableCommonRes.Instance.GetCommonResDataByID((int)aCommonresId) is not { } row)
        {
            // A screen without a set piece shows none; only the developers hear of it.
            if (zelGlobalData.ms_WriteLog)
                Log.Error("CommonRes not find id: " + (int)aCommonresId);
            yield break;
        }

        yield return Wait.For(row.Load());
        var template = row.GetCommonResModel();
        DeActiveLobbyModel();
        if (aCommonresId == LobbyCommonRes.Lobby)
            ShowLobbySet(template);
        else
            ShowWindowSet(aCommonresId, template);
    }

    /// <summary>Hides every set piece and the lobby's models; nothing is destroyed.</summary>
    public void DeActiveLobbyModel()
    {
        m_CommonresRoot.OrNull()?.SetActive(false);
        m_LobbyRoot.OrNull()?.SetActive(false);
        foreach (var drone in m_LobbyEquipDrone)
            drone.OrNull()?.Node.SetActive(false);
        m_Lobby_CenterPlayer.OrNull()?.Node.SetActive(false);
        m_MainBackGround.OrNull()?.SetActive(false);
        m_LobbyEnv_Effect.OrNull()?.SetActive(false);
    }

    /// <summary>Shows a battle actor idling in the lobby, or hides it.</summary>
    public void ShowLobbyPlayer(zelActor? aAct, bool aVisible)
    {
        if (aAct is null)
            return;
        aAct.Node.SetActive(aVisible);
        if (aVisible)
            aAct.Motion(LobbyIdle, true);
    }

    /// <summary>Gives every model on show the materials of the current manner mode.</summary>
    public void OnChnageMannerModeEvent()
    {
        foreach (var model in DressedModels)
            model.OrNull()?.BuildRenderMaterial();
    }

    private void ShowLobbySet(Node? aTemplate)
    {
        m_MainBackGround.OrNull()?.SetActive(true);
        m_LobbyEnv_Effect.OrNull()?.SetActive(true);
        if (!m_LobbyRoot.IsAlive)
        {
            if (aTemplate is null)
                return;
            m_LobbyRoot = aTemplate.Instantiate(Node);
        }

        m_LobbyRoot.SetActive(true);
        foreach (var drone in m_LobbyEquipDrone)
            drone.OrNull()?.Node.SetActive(true);
        m_Lobby_CenterPlayer.OrNull()?.Node.SetActive(true);
        if (m_Lobby_LookAtCameraDB.IsAlive)
            return;

        m_Lobby_LookAtCameraDB = m_LobbyRoot.FindDeep("Lobby_LookAtCameraDB")?.Get<zelActorLookAtCameraDB>();
        m_CenterCamLookAtModel = m_LobbyRoot.FindDeep("LookAt");
        m_CenterCamEyeModel = m_LobbyRoot.FindDeep("Eye");
        m_Lobby_CenterPos = m_LobbyRoot.FindDeep("CenterPCPos")?.Get<zelLobbyPos>();
        m_LobbyPos_EquipDrone[0] = m_LobbyRoot.FindDeep("MainPC_LeftDrone")?.Get<zelActorOffsetDB>();
        m_LobbyPos_EquipDrone[1] = m_LobbyRoot.FindDeep("MainPC_RightDrone")?.Get<zelActorOffsetDB>();
        m_LookAtCam = m_LobbyRoot.FindDeep("Lobby Player Camera")?.Get<zelLookAtCamera>();
    }

    private void ShowWindowSet(LobbyCommonRes aCommonresId, Node? aTemplate)
    {
        m_PrevCommonResState = aCommonresId;
        m_CommonresRoot.OrNull()?.Destroy();
        m_CommonresRoot = null;
        if (aTemplate is null)
            return;

        m_CommonresRoot = aTemplate.Instantiate(Node);
        m_CommonresRoot.SetActive(true);
        BindWindowSet(aCommonresId, m_CommonresRoot);
    }
}
