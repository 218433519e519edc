namespace Ironlark.Client;

// The anchors of each screen's set piece, and the models that leave when the lobby comes back.
public sealed partial class zelLobbyMain
{
    private const string LightRootName = "LightRoot";

    [Unsaved]
    public Node? m_DroneShadow;

    [Unsaved]
    public zelActorOffsetDB? m_DroneOffSet;

    [Unsaved]
    public Node? m_PVPVSRoot_L;

    [Unsaved]
    public Node? m_PVPVSRoot_R;

    [Unsaved]
    public Node? m_PVPDroneRoot_L;

    [Unsaved]
    public Node? m_PVPDroneRoot_R;

    /// <summary>One parent per information slot; the set piece says how many.</summary>
    public List<Node?> m_DronePvpInfoRoot = [];

    [Unsaved]
    public zelActorOffsetDB? m_DronePvpInfoOffSet;

    [Unsaved]
    public Node? m_DronePvpInfoShadow;

    [Unsaved]
    public zelActorOffsetDB? m_EpisodeReadyData;

    [Unsaved]
    public Node? m_EpisodeReadyRoot;

    [Unsaved]
    public Node? m_EpisodeReadyShadow;

    [Unsaved]
    public zelActorOffsetDB? m_RaidReadyData;

    [Unsaved]
    public Node? m_RaidReadyRoot;

    [Unsaved]
    public Node? m_RaidReadyShadow;

    [Unsaved]
    public zelLobbyPos? m_EquipMain_Slot;

    [Unsaved]
    public zelLobbyPos? m_Costume_Slot;

    [Unsaved]
    public zelLobbyPos? m_OtherUserMain_Slot;

    /// <summary>One slot per member place of the raid room; the first is the player's.</summary>
    public List<zelLobbyPos?> m_Raid_Player_Slot = [];

    [Unsaved]
    public Node? m_BookEquipRoot;

    [Unsaved]
    public zelLobbyPos? m_BookEquip_Slot;

    [Unsaved]
    public Node? m_DroneShopRoot;

    [Unsaved]
    public zelActorOffsetDB? m_DroneShopOffSet;

    [Unsaved]
    public Node? m_DroneShopShadow;

    [Unsaved]
    public Node? m_ShipManagementRoot;

    [Unsaved]
    public zelActorOffsetDB? m_ShipManagementOffSet;

    public List<Node?> m_TotalRankRoot_Model_Slot = [];
    public List<zelLobbyPos?> m_TotalRankRoot_Model_Pos = [];
    public List<zelActorOffsetDB?> m_TotalRankRoot_Drone_Slot = [];

    [Unsaved]
    public Node? m_ClanPvpRoot_L;

    [Unsaved]
    public Node? m_ClanPvpRoot_R;

    [Unsaved]
    public Node? m_SingleDroneDetailRoot;

    [Unsaved]
    public zelActorOffsetDB? m_SingleDroneDetailOffSet;

    [Unsaved]
    public Node? m_SingleDroneDetailShadow;

    /// <summary>What the camera of a boss's set sees, for the frame of the popup in front of it.</summary>
    [Unsaved]
    public RenderTexture? m_ReadyView;

    private const string ShowcaseCamera = "Showcase Camera";

    /// <summary>Seconds before the boss is put on show, so that a popup opens without waiting for it.</summary>
    private const float ReadyBossDelay = 0.2f;
    private const int ReadyViewWidth = 960;
    private const int ReadyViewHeight = 496;

    /// <summary>Finds the anchors of a screen's set piece, searched by name at any depth.</summary>
    internal void BindWindowSet(LobbyCommonRes aId, Node aRoot)
    {
        T? On<T>(string name)
            where T : Component => aRoot.FindDeep(name)?.Get<T>();
        Node? Named(string name) => aRoot.FindDeep(name);

        switch (aId)
        {
            case LobbyCommonRes.Drone:
                m_DroneShadow = Named("Shadow");
                break;
            case LobbyCommonRes.PVPVS1:
                (m_PVPVSRoot_L, m_PVPVSRoot_R) = (Named("L"), Named("R"));
                break;
            case LobbyCommonRes.PVPDrone:
                (m_PVPDroneRoot_L, m_PVPDroneRoot_R) = (Named("L"), Named("R"));
                break;
            case LobbyCommonRes.PVPDroneInfo:
                FillByIndex(m_DronePvpInfoRoot, i => Named($"Pos{i}"));
                m_DronePvpInfoOffSet = On<zelActorOffsetDB>("Pos_PVPDroneInfo");
                m_DronePvpInfoShadow = Named("Shadow");
                break;
            case LobbyCommonRes.EpisodeReady:
                m_EpisodeReadyData = On<zelActorOffsetDB>("MonsterPosData");
                m_EpisodeReadyRoot = Named("MonsterRoot");
                m_EpisodeReadyShadow = Named("Shadow");
                FrameTheBoss(On<Camera>(ShowcaseCamera));
                break;
            case LobbyCommonRes.RaidReady:
                m_RaidReadyData = On<zelActorOffsetDB>("MonsterPosData");
                m_RaidReadyRoot = Named("MonsterRoot");
                m_RaidReadyShadow = Named("Shadow");
                FrameTheBoss(On<Camera>(ShowcaseCamera));
                break;
            case LobbyCommonRes.Equip:
                m_EquipMain_Slot = On<zelLobbyPos>("Pos_Equip");
                break;
            case LobbyCommonRes.Costume:
                m_Costume_Slot = On<zelLobbyPos>("Pos_Costume");
                break;
            case LobbyCommonRes.OthreUser:
                m_OtherUserMain_Slot = On<zelLobbyPos>("Pos_OtherUser");
                break;
            case LobbyCommonRes.Raid:
                FillByIndex(m_Raid_Player_Slot, i => On<zelLobbyPos>($"RaidRealUser_Slot{i}"));
                break;
            case LobbyCommonRes.CharacterSelsct:
                BindCharacterSelect(aRoot);
                break;
            case LobbyCommonRes.BookEquip:
                m_BookEquipRoot = Named("BookEquip_ModelRoot");
                m_BookEquip_Slot = On<zelLobbyPos>("Pos_BookEquip");
                break;
            case LobbyCommonRes.DroneShop:
                m_DroneShopRoot = Named("ModelRoot");
                m_DroneShopOffSet = On<zelActorOffsetDB>("Pos_DroneShop");
                m_DroneShopShadow = Named("Shadow");
                break;
            case LobbyCommonRes.ShipManagement:
                m_ShipManagementRoot = Named("ModelRoot");
                m_ShipManagementOffSet = On<zelActorOffsetDB>("Pos_ShipManagement");
                break;
            case LobbyCommonRes.TatalRank:
                FillByIndex(m_TotalRankRoot_Model_Slot, i => Named($"ModelPos_{i}"));
                FillByIndex(m_TotalRankRoot_Model_Pos, i => On<zelLobbyPos>($"PCPos{i}DB"));
                FillByIndex(m_TotalRankRoot_Drone_Slot, i => On<zelActorOffsetDB>($"DronePos{i}DB"));
                break;
            case LobbyCommonRes.ClanPvp:
                (m_ClanPvpRoot_L, m_ClanPvpRoot_R) = (Named("L"), Named("R"));
                break;
            case LobbyCommonRes.SingleDroneDetail:
                m_SingleDroneDetailRoot = Named("ModelRoot");
                m_SingleDroneDetailOffSet = On<zelActorOffsetDB>("Pos_SingleDroneDetail");
                m_SingleDroneDetailShadow = Named("Shadow");
                break;
        }
    }

    /// <summary>
    /// The popups before a stage are drawn over the whole screen, so a boss standing in the set alone would never be
    /// seen: its set's camera draws it into the frame that the popup keeps for it.
    /// </summary>
    private void FrameTheBoss(Camera? aCamera) =>
        aCamera.OrNull()?.Target = m_ReadyView ??= new RenderTexture(ReadyViewWidth, ReadyViewHeight);

    /// <summary>The middle of the boss's view that fills a frame of this size without stretching it.</summary>
    public static Rect ReadyViewCrop(Vector2 aFrame)
    {
        const float view = (float)ReadyViewWidth / ReadyViewHeight;
        float frame = aFrame.Y > 0 ? aFrame.X / aFrame.Y : view;
        if (frame < view)
            return new Rect(0.5f - frame / view / 2, 0, frame / view, 1);
        return new Rect(0, 0.5f - view / frame / 2, 1, view / frame);
    }

    /// <summary>Puts the chosen stage's boss into a popup's frame, once the screen has had a moment to settle.</summary>
    public static Routine ShowSingleReadyBoss(Picture aFrame, LogKind aMissingStage)
    {
        yield return Wait.Seconds(ReadyBossDelay);
        if (zelTableStage.Instance.GetStageByIndex(zelGlobalData.ms_SelectStageIndex) is not { } stage)
        {
            DebugLog.Write(aMissingStage, "not find stage id: " + zelGlobalData.ms_SelectStageIndex);
            yield break;
        }
        if (InstanceOrNull is not { } lobby)
            yield break;
        yield return Wait.For(lobby.MakeMonster_SingleReadyBoss(stage.m_Boss_ID));
        aFrame.Texture = lobby.m_ReadyView;
        aFrame.UvRect = ReadyViewCrop(aFrame.Size);
        aFrame.Node.SetActive(lobby.m_EpisodeReadyMonster.IsAlive && lobby.m_ReadyView is not null);
    }

    /// <summary>The lists keep the length the scene gave them; entry i takes the anchor numbered i + 1.</summary>
    private static void FillByIndex<T>(List<T?> aList, Func<int, T?> aFind)
        where T : class
    {
        for (int i = 0; i < aList.Count; i++)
            aList[i] = aFind(i + 1);
    }

    /// <summary>On the way back to the lobby, the models of other screens go.</summary>
    public void RemoveWindowModels()
    {
        m_CharacterSelectActor.OrNull()?.Node.Destroy();
        foreach (var drone in m_PVPDrone_L.Concat(m_PVPDrone_R))
            drone.OrNull()?.m_AutoDestroy = true;
        m_EquipMainActor.OrNull()?.m_AutoDestroy = true;
        m_OtherUserMainActor.OrNull()?.m_AutoDestroy = true;
        foreach (var member in m_RaidPlayerActor)
            member.OrNull()?.m_AutoDestroy = true;
    }

    /// <summary>Every model on show but the bosses and the ship, which keep their look until rebuilt.</summary>
    private IEnumerable<zelActorLobby?> DressedModels =>
        [
            m_Lobby_CenterPlayer,
            .. m_LobbyEquipDrone,
            .. m_PVPDrone_L,
            .. m_PVPDrone_R,
            .. m_DronePvpInfo,
            .. m_RaidPlayerActor,
            m_CharacterSelectActor,
            m_EquipMainActor,
            m_CostumeActor,
            m_OtherUserMainActor,
            m_Drone,
            m_PVPVS_L,
            m_PVPVS_R,
            m_BookEquipActor,
            m_DroneShop,
            m_ShowRoomActor,
            .. m_TotalRankActorList,
            m_SingleDroneDetail,
            .. m_ClanPvp_L,
            .. m_ClanPvp_R,
        ];

    private Node? LightRoot => m_CommonresRoot.OrNull()?.FindDeep(LightRootName);
}
