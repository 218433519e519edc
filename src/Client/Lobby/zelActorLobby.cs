/*
 * Prepares a model that stands in the lobby and gives its callers motions, clothes and visibility
 * to work with. DoInit has to come first: it finds the motion controller and the named nodes,
 * dresses a ship, and has BuildRenderMaterial gather the renderers and materials. Motions then go
 * to the motion controller, while equipment, face and hair go to one Outfit, which is handed this
 * component's material methods as callbacks. Setting m_AutoDestroy ends the model at its next
 * update.
 */
namespace Ironlark.Client;

/// <summary>A model that stands in the lobby: no AI, no hit points, only motions, touch sites and an outfit.</summary>
public sealed partial class zelActorLobby : Component
{
    private const string ShadowName = "Character_Shadow";

    /// <summary>The states, loading and fighting, in which a lobby model's touch sites are switched off.</summary>
    private static readonly HashSet<GameState> s_untouchedStates =
    [
        GameState.LoadingGame,
        GameState.ClanPVPDrone_Ingame,
        GameState.Single_Ingame,
        GameState.Outpost_Ingame,
        GameState.Training_Ingame,
        GameState.Scenario_Ingame,
        GameState.Supply_Ingame,
        GameState.PVPDrone_Ingame,
        GameState.RaidReal_LoadingGame,
        GameState.PVPRealVS_Ingame,
        GameState.Dungeon_Drone_Ingame,
    ];

    [Unsaved]
    public zelMotionContorller? m_MotionContorller;

    [Unsaved]
    public bool m_AutoDestroy;

    [Unsaved]
    public int m_TableID;

    [Unsaved]
    public ActorPlayerType m_ActorPlayerType;

    [Unsaved]
    public PCType m_PCType;

    [Unsaved]
    public Node? m_ModelRoot;

    [Unsaved]
    public Node? m_LobbyLookAt;

    [Unsaved]
    public Node? m_Shadow;

    [Unsaved]
    public NavAgent? m_NavMeshAgent;

    public List<zelActor.MaterialData> m_MaterialList = [];
    public List<Renderer> m_RenderList = [];

    /// <summary>
    /// Made on first use, because a field initializer could not refer to the instance methods it
    /// takes as callbacks.
    /// </summary>
    private Outfit Outfit => field ??= new Outfit(DoMaterialSwitching, BuildRenderMaterial);

    public OrderedDictionary<EquipKindType, zelActor.EquipModel> m_EquipModelMap => Outfit.Equipment;
    public OrderedDictionary<CustomizingType, zelActor.EquipModel> m_FaceOrHairModelMap => Outfit.FaceAndHair;

    public void DoInit(ActorPlayerType aActorPlayerType, int aTableID)
    {
        m_TableID = aTableID;
        m_ActorPlayerType = aActorPlayerType;
        // Switched before the early return below, so a model without a motion controller still
        // gets its touch sites set; the rest of the setup is skipped for it.
        zelActorTouchsite.SwitchAll(Node, !s_untouchedStates.Contains(zelMainSystem.Instance.m_GameState));

        m_MotionContorller = zelMotionContorller.BesideTheClips(Node);
        if (m_MotionContorller is null)
        {
            DebugLog.Write("MotionContorller가 세팅안된 몬스터가 있음 세팅이 필요함 name: " + Node.Name);
            return;
        }
        m_MotionContorller.DoInit(this, Node);
        // Called for its side effect: it fills m_ModelRoot, which DressShip reads.
        GetModelRoot();
        m_NavMeshAgent = Node.Get<NavAgent>();
        if (aActorPlayerType != ActorPlayerType.Ship)
            m_NavMeshAgent.OrNull()?.Enabled = true;
        m_LobbyLookAt = Node.FindDeep("LobbyLookAt");
        if (m_LobbyLookAt is null)
            DebugLog.Write("not find LobbyLookAt name: " + Node.Name);
        // Tried in this order; with none of the three nodes the look-at point stays null.
        m_LobbyLookAt ??= Node.FindDeep("Bip001") ?? Node.FindDeep("body");
        m_Shadow = Node.FindDeep(ShadowName);
        // Single drones and ships are made without a shadow of their own.
        if (m_Shadow is null && aActorPlayerType is not (ActorPlayerType.SingleDrone or ActorPlayerType.Ship))
            DebugLog.Write("not find Shadow name: " + Node.Name);
        HideShadow();
        // The ground ring belongs to battle; in the lobby it is never shown.
        Node.GetInChildren<zelActorRing>(includeInactive: true).OrNull()?.Node.SetActive(false);
        if (aActorPlayerType == ActorPlayerType.Ship)
            DressShip();
        else if (aActorPlayerType == ActorPlayerType.PC)
            m_PCType = zelTableCharacter.Instance.GetDataByIndex(aTableID)!.m_Type;
        // Follows DressShip, so that the hull's paint and the glow are in place when materials are
        // copied, and precedes the drone step, which filters m_RenderList.
        BuildRenderMaterial();
        if (aActorPlayerType is ActorPlayerType.PVPDrone or ActorPlayerType.TalkDrone)
            ShowOnlyTheDronesBody();
    }

    /// <returns>The length of the motion started, or 0.</returns>
    public float Motion(string aMotionKey, bool bForceStart) =>
        m_MotionContorller.IsAlive ? m_MotionContorller.Motion(aMotionKey, bForceStart) : 0;

    public float Motion(string aMotionKey, bool bForceStart, bool bForceOnce) =>
        m_MotionContorller.IsAlive ? m_MotionContorller.Motion(aMotionKey, bForceStart, bForceOnce) : 0;

    public Routine UpdateEquipAll(
        zelActor.EquipParam aEquipParam,
        Node aBone,
        bool aForceShowCostume,
        bool aForceHideWeapon
    ) => Outfit.ChangeInto(aEquipParam, aBone, aForceShowCostume, aForceHideWeapon);

    public Routine UpdateFaceOrHair(Node aBone, int aItemID) => Outfit.PutOnFaceOrHair(aBone, aItemID);

    public void BuildRenderMaterial()
    {
        DoMaterialSwitching();
        zelActor.MaterialData.CopyAll(Node, m_RenderList, m_MaterialList);
        Outfit.DyeHair();
    }

    public void DoMaterialSwitching() => zelGameSystem.BuildMaterialSwitchingController(Node);

    public void SetVisibleRenderer(bool aVisble)
    {
        foreach (var renderer in m_RenderList)
            renderer.OrNull()?.Enabled = aVisble;
    }

    public void ShowShadow() => m_Shadow.OrNull()?.SetActive(true);

    public void HideShadow() => m_Shadow.OrNull()?.SetActive(false);

    /// <summary>
    /// Caches the node and searches again once it is no longer alive; with no "Model" node it logs
    /// and gives null.
    /// </summary>
    public Node? GetModelRoot()
    {
        if (!m_ModelRoot.IsAlive)
            m_ModelRoot = Node.FindDeep("Model");
        if (m_ModelRoot is null)
            DebugLog.Write("not find Model name: " + Node.Name);
        return m_ModelRoot;
    }

    /// <summary>
    /// Appends to the caller's list without clearing it, unlike the overload, which makes a new
    /// one.
    /// </summary>
    public void GetEquipList(List<int> aOutEquipList) => aOutEquipList.AddRange(Outfit.EquipmentIDs);

    public List<int> GetEquipList() => [.. Outfit.EquipmentIDs];

    public int GetCostumeEquip() => Outfit.CostumeID;

    /// <summary>A drone's model holds parts of several looks; only those of its own row are drawn.</summary>
    private void ShowOnlyTheDronesBody()
    {
        // Hide all, trim the list, show the rest: a renderer taken out of m_RenderList is out of
        // reach of the second call and stays hidden. If the row names only "A" and the model has
        // "A" and "B", B stays hidden. Without a row nothing is trimmed and every listed renderer
        // shows again.
        SetVisibleRenderer(false);
        if (zelTableDrone.Instance.GetDroneDataByID(m_TableID) is { } row)
            m_RenderList.RemoveAll(renderer => !row.m_BodyObjectList.Contains(renderer.Node.Name));
        SetVisibleRenderer(true);
    }

    /// <summary>A ship takes its row's paint and engine effect.</summary>
    private void DressShip()
    {
        if (zelTableShip.Instance.GetShipDataByID(m_TableID) is not { } row || m_ModelRoot is null)
            return;
        if (
            row.m_CacheShipMaterial is { } paint
            && m_ModelRoot.FindDeep("BattleShip")?.GetInChildren<Renderer>() is { } hull
        )
            hull.SharedMaterial = paint;
        if (row.m_CacheShipEffect is { } effect && m_ModelRoot.FindDeep("Ani") is { } ani)
        {
            // Instantiated under "Ani", then given the effect's own local values, so its offset,
            // turn and size are kept relative to that node.
            var glow = effect.Instantiate(ani);
            (glow.LocalPosition, glow.LocalRotation, glow.LocalScale) = (
                effect.LocalPosition,
                effect.LocalRotation,
                effect.LocalScale
            );
        }
    }

    protected override void OnUpdate()
    {
        // The flag is acted on at the next update, not when it is set.
        if (m_AutoDestroy)
            Node.Destroy();
    }
}
