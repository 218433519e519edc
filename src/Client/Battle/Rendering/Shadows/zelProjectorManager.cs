namespace Ironlark.Client;

/// <summary>Poses the camera and projector that cast the characters' shadows, and runs them only when needed.</summary>
public sealed class zelProjectorManager : SceneSingleton<zelProjectorManager>
{
    public Camera? m_ProjectCamera;
    public Projector? m_Projector;

    /// <summary>What the manager follows, if anything.</summary>
    public Node? m_InGame_LookAt;

    /// <summary>
    /// Whether only the casters near what it follows cast, as round the pilot; over the middle of an arena every
    /// fighter in the square does.
    /// </summary>
    public bool KeepsToNearCasters { get; set; } = true;

    public ProjectorPos m_LobbyPos = new();
    public ProjectorPos m_IngamePos = new();
    public ProjectorPos m_EpisodePos = new();
    public ProjectorPos m_DronePos = new();
    public ProjectorPos m_EquipMainPos = new();
    public ProjectorPos m_RaidPos = new();
    public ProjectorPos m_PvpPos = new();
    public ProjectorPos m_PvpDrone_IngamePos = new();
    public ProjectorPos m_PvpDrone_ReadyPos = new();
    public ProjectorPos m_PvpDrone_InfoPos = new();
    public ProjectorPos m_BookEquipPos = new();
    public ProjectorPos m_BookDronePos = new();
    public ProjectorPos m_DroneShopPos = new();
    public ProjectorPos m_SingleDetailPos = new();

    private readonly List<zelProjectorController> m_ProjectorObjectList = [];

    // The map and the reach that the scene gives, which the lower qualities shrink.
    private RenderTexture? m_FullMap;
    private RenderTexture? m_SmallerMap;
    private float m_FullReach;

    // How far a machine's shadow falls beyond its feet under the suns of the places, about its height.
    private const float ShadowFall = 2;

    public void InitCamera() => Switch(false);

    public void UpdateCameraEnable() => Switch(zelGlobalData.ms_ProjectorAble && m_ProjectorObjectList.Count > 0);

    public void Add(zelProjectorController aController)
    {
        if (!zelGlobalData.ms_ProjectorAble)
            return;
        m_ProjectorObjectList.Add(aController);
        UpdateCameraEnable();
    }

    public void Remove(zelProjectorController aController)
    {
        if (!zelGlobalData.ms_ProjectorAble)
            return;
        m_ProjectorObjectList.Remove(aController);
        UpdateCameraEnable();
    }

    public void TurnProjector(bool aOn)
    {
        zelGlobalData.SetProjectorAble(aOn);
        UpdateCameraEnable();
    }

    public void SetShadowIntensity(float aIntensity) => m_Projector?.Material?.SetFloat("_LightMapPower", aIntensity);

    public void SetProjectorPos(ProjectorPos aPos)
    {
        Node.LocalPosition = new Vector3(aPos.m_Xpos, aPos.m_Ypos, aPos.m_Zpos);
        foreach (Node? part in (ReadOnlySpan<Node?>)[m_ProjectCamera?.Node, m_Projector?.Node])
        {
            part?.LocalPosition = new Vector3(aPos.m_XposCam, aPos.m_YposCam, aPos.m_ZposCam);
            part?.EulerAngles = new Vector3(aPos.m_XrotCam, aPos.m_YrotCam, aPos.m_ZrotCam);
        }
    }

    public void UpdateTransfrom()
    {
        if (m_InGame_LookAt.IsAlive)
            Node.Position = m_InGame_LookAt.Position;
    }

    /// <summary>
    /// Gives the shadow the map size of the quality in force, and, while it follows someone, the reach: only what
    /// stands near them and can be seen from the play camera casts, and the square shrinks to hold just those shadows,
    /// so that a smaller map draws them as sharp. Everyone further off keeps the soft patch at their feet.
    /// </summary>
    public void FitToQuality()
    {
        if (m_ProjectCamera is not { Target: { } target } camera || m_Projector is not { Material: { } shadow })
            return;
        if (m_FullMap is null)
            (m_FullMap, m_FullReach) = (target, camera.OrthographicSize);

        DrawingCost cost = zelGlobalData.ms_DrawingCost;
        int side = Math.Max(64, (int)(m_FullMap.Width * cost.ShadowMapShare));
        RenderTexture map = side == m_FullMap.Width ? m_FullMap : SmallerMap(side);
        if (camera.Target != map)
        {
            camera.Target = map;
            shadow.SetTexture("_ShadowTex", map);
        }
        float square = m_FullReach;
        camera.Casters = null;
        if (m_InGame_LookAt.IsAlive && KeepsToNearCasters)
        {
            float reach = m_FullReach * cost.ShadowReachShare;
            camera.Casters = new CasterReach(m_InGame_LookAt.Position, reach, Camera.Main);
            square = Math.Min(m_FullReach, reach + ShadowFall);
        }
        camera.OrthographicSize = m_Projector.OrthographicSize = square;
    }

    protected override void OnCreate() => InitCamera();

    protected override void OnDestroy() => m_SmallerMap?.Destroy();

    protected override void OnStart()
    {
        if (Camera.Main is not { } main)
            return;
        m_ProjectCamera?.FieldOfView = main.FieldOfView;
        m_Projector?.FieldOfView = main.FieldOfView;
    }

    protected override void OnUpdate()
    {
        if (zelGlobalData.ms_ProjectorAble && m_ProjectorObjectList.RemoveAll(caster => !caster.IsAlive) > 0)
            UpdateCameraEnable();
        UpdateTransfrom();
        FitToQuality();
    }

    private RenderTexture SmallerMap(int aSide)
    {
        if (m_SmallerMap?.Width != aSide)
        {
            m_SmallerMap?.Destroy();
            m_SmallerMap = new RenderTexture(aSide, aSide, m_FullMap!.DepthBits, m_FullMap.ColorFormat);
        }
        return m_SmallerMap;
    }

    private void Switch(bool aOn)
    {
        m_ProjectCamera.OrNull()?.Node.SetActive(aOn);
        m_Projector.OrNull()?.Node.SetActive(aOn);
    }

    /// <summary>Where the manager stands on one screen, and how its camera and projector are placed under it.</summary>
    public sealed class ProjectorPos
    {
        public float m_Xpos;
        public float m_Ypos;
        public float m_Zpos;
        public float m_XposCam;
        public float m_YposCam;
        public float m_ZposCam;
        public float m_XrotCam;
        public float m_YrotCam;
        public float m_ZrotCam;
    }
}
