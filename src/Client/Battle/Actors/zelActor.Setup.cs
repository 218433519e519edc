/*
 * Sets an actor up from its table row and its model. DoInit stores the identity, binds the motion
 * controller, components and named nodes, fills the stats for the actor's kind, then gathers the
 * renderers and hides them. The order matters, as later steps read what earlier ones bound.
 * DoInitDrone adds to the same m_Attribute and looks its row up by m_TableID, so it belongs after
 * DoInit.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    public zelMotionContorller? m_MotionContorller;
    public CapsuleController? m_CharacterController;
    public NavAgent? m_NavMeshAgent;
    public zelCameraView? m_CameraView;
    public Node? m_ModelRoot;
    public Node? m_LobbyLookAt;
    public Node? m_HitTargetPoint;
    public Node? m_DamageViewPoint;
    public Node? m_HPPoint;
    /// <summary>
    /// Stays at 1 for a model without a CapsuleController; otherwise BindComponents takes the
    /// controller's radius.
    /// </summary>
    public float m_Radius = 1;

    /// <summary>Binds the model and sets the actor up for its kind. It stays hidden until it spawns.</summary>
    public void DoInit(
        ActorPlayerType aActorPlayerType,
        GameTeamType aGameTeamType,
        int aTableID,
        int aLevel,
        zelActorAttribute? aEquipAddAttribute
    )
    {
        (m_ActorPlayerType, m_GameTeamType, m_TableID, m_Level) = (aActorPlayerType, aGameTeamType, aTableID, aLevel);
        // Decided once, from the game state at the time of set-up.
        zelActorTouchsite.SwitchAll(Node, !KeepsTouchSitesOff(FlowState));
        // Without a motion controller the set-up ends here: the identity is stored, but no stats,
        // points or renderers are, and m_AutoDestroy is set.
        if (!BindMotion())
            return;
        BindComponents();
        BindPoints();
        m_ActorAI.DoInit(this);
        SetUpKind(aEquipAddAttribute);
        // Runs after SetUpKind, which may give a ship the paint from its row, so that the
        // materials are taken from the repainted model.
        BuildRenderMaterial();
        // Works through m_RenderList, so it can only hide what BuildRenderMaterial has gathered.
        SetVisibleRenderer(false);
        // Must come after the hiding. The pieces it drops from m_RenderList are already hidden,
        // and a later SetVisibleRenderer(true) no longer reaches them, so pieces of other grades
        // stay out of sight.
        KeepDroneBodyRenderers();
    }

    /// <summary>Adds a fighting drone's level, rank and parts to its stats.</summary>
    public void DoInitDrone(ClinetProtocal.DroneInfo aDroneInfo)
    {
        if (!IsFightingDrone)
            return;
        // The parts' share goes in first and doesn't need the drone's table row; without a row,
        // only the level and rank share below is left out.
        zelGameSystem.GetDroneAbility(aDroneInfo.m_Drone_id, aDroneInfo.CreateDroneListResult(), m_Attribute);
        if (zelTableDrone.Instance.GetDroneDataByID(m_TableID) is { } row)
            foreach (var stat in (ReadOnlySpan<OptionType>)[OptionType.Attack, OptionType.Defense, OptionType.HP])
                m_Attribute.AddValue(stat, row.GetAbilityValue(stat, aDroneInfo.m_Level, aDroneInfo.m_RankLevel));
        // HP is refilled only now, when parts, level and rank are all in the stats;
        // SetUpFightingDrone leaves HP alone.
        UpdatePVPHPRate();
        RestoreHP();
    }

    /// <summary>The game states in which a fighter's touch sites are out of the way.</summary>
    private static bool KeepsTouchSitesOff(GameState aState) =>
        aState
            is GameState.LoadingGame
                or GameState.ClanPVPDrone_Ingame
                or GameState.Single_Ingame
                or GameState.Outpost_Ingame
                or GameState.Training_Ingame
                or GameState.Scenario_Ingame
                or GameState.PVPDrone_Info
                or GameState.RaidReal_Main
                or GameState.RaidReal_LoadingGame
                or GameState.PVPRealVS_Ingame
                or GameState.Dungeon_Drone_Ingame;

    /// <summary>
    /// Returns false when the model has no motion controller, which makes DoInit stop. A missing
    /// motion DB is only logged: m_Speed then keeps its value, and at zero CarryOutNetworkMove
    /// won't set the actor walking.
    /// </summary>
    private bool BindMotion()
    {
        m_MotionContorller = zelMotionContorller.BesideTheClips(Node);
        if (m_MotionContorller is null)
        {
            m_AutoDestroy = true;
            DebugLog.Write($"MotionContorller가 세팅안된 몬스터가 있음 자동 파괴됨.(세팅이 필요함) name: {Node.Name}");
            return false;
        }
        m_MotionContorller.DoInit(this, Node);
        m_MotionContorller.m_CallbackMotion_MotionEnd += CallbackMotion_MotionEndEvent;
        if (GetMotionDB() is { } motions)
            m_Speed = motions.m_Speed;
        else
            DebugLog.Write($"MotionDB가 없음 name: {Node.Name}");
        return true;
    }

    /// <summary>
    /// Each component is optional and its field stays null when the model lacks it, hence the null
    /// checks. The searches include inactive children, so parts that are switched off in the model
    /// are found too.
    /// </summary>
    private void BindComponents()
    {
        m_NavMeshAgent = Node.Get<NavAgent>();
        // A ship's agent is left as the model has it; a fighting drone's is decided again by stage
        // in SetUpFightingDrone.
        if (!IsShip)
            m_NavMeshAgent?.Enabled = true;
        m_CharacterController = Node.Get<CapsuleController>();
        m_CharacterController?.Enabled = false;
        m_Radius = m_CharacterController?.Radius ?? m_Radius;
        m_AreaRing = Node.GetInChildren<zelActorRing>(includeInactive: true);
        m_AreaRing?.Node.SetActive(false);
        m_ActorFlesh = Node.GetInChildren<zelActorFlesh>(includeInactive: true);
        m_ActorBreakPart = Node.GetInChildren<zelActorBreakPart>(includeInactive: true);
        m_CameraView = Node.GetInChildren<zelCameraView>(includeInactive: true);
    }

    private void BindPoints()
    {
        m_ModelRoot = FindPart("Model");
        // Looked up directly and not through FindPart, because a missing shadow gets its own
        // warning below, from which escort drones and ships are exempt.
        m_Shadow = Node.FindDeep(ShadowName);
        HideShadow();
        // A model without its shadow lacks a part of its content: that is worth a warning whatever the switch says.
        if (m_Shadow is null && !IsEscortDrone && !IsShip)
            Log.Warning($"not find Shadow name: {Node.Name}");
        // The result is dropped: the call is made only for the log line when the node is missing.
        // SetUpShip relies on a node of this name.
        FindPart("Ani");
        // Tries three names in turn. A missing LobbyLookAt is logged even when one of the other
        // two is found.
        m_LobbyLookAt = FindPart("LobbyLookAt") ?? Node.FindDeep("Bip001") ?? Node.FindDeep("body");
        m_HitTargetPoint = FindPart("HitTargetPoint");
        m_DamageViewPoint = FindPart("DamageViewPoint");
        m_HPPoint = FindPart("HPPoint", anError: true);
        BindActionCameraPoints();
    }

    // A missing point is a note for the developers; a missing HP anchor is an error, and an error is always written.
    private Node? FindPart(string aName, bool anError = false)
    {
        var part = Node.FindDeep(aName);
        if (part is not null)
            return part;
        var line = $"not find {aName} name: {Node.Name}";
        if (anError)
            Log.Error(line);
        else
            DebugLog.Write(line);
        return part;
    }

    /// <summary>
    /// m_TableID must name a row in the table of the actor's kind, since the set-up methods read
    /// the row without a null check. Kinds not listed, such as TalkDrone, get no stats here.
    /// </summary>
    private void SetUpKind(zelActorAttribute? aEquipment)
    {
        switch (m_ActorPlayerType)
        {
            case ActorPlayerType.PC:
                SetUpPilot(zelTableCharacter.Instance.GetDataByIndex(m_TableID)!, aEquipment);
                break;
            case ActorPlayerType.Monster:
                SetUpMonster(zelTableMonster.Instance.GetMonsterByID(m_TableID)!);
                break;
            case ActorPlayerType.PVPDrone:
                SetUpFightingDrone(zelTableDrone.Instance.GetDroneDataByID(m_TableID)!);
                break;
            case ActorPlayerType.Ship:
                SetUpShip(zelTableShip.Instance.GetShipDataByID(m_TableID)!);
                break;
        }
    }

    private void SetUpPilot(zelTableCharacter.CharacterData aRow, zelActorAttribute? aEquipment)
    {
        m_PCType = aRow.m_Type;
        m_Attribute.SetupOptionsPC(aRow);
        // Reads what is worn at this moment, so the weapon must be in m_EquipModelMap before
        // DoInit. With no weapon the combo skills aren't set.
        if (m_EquipModelMap.TryGetValue(EquipKindType.Weapon, out var worn))
        {
            if (zelTableItem.Instance.GetEquipItemByID(worn.m_ItemID) is { } weapon)
                m_ActorAI.InitNormalComboSkill(weapon.m_Shoot_SkillList);
            else
                DebugLog.Write($"not find item id: {worn.m_ItemID}");
        }
        m_Attribute.Copy(aEquipment);
        if (Stage.IsDuel)
        {
            // In a duel the PVP options go on top of the ordinary stats, after the equipment is
            // in: an attack of 100 with a PVP_Attack of 20 becomes 120.
            m_Attribute.AddValue(OptionType.Attack, Stat(OptionType.PVP_Attack));
            m_Attribute.AddValue(OptionType.HP, Stat(OptionType.PVP_HP));
            m_Attribute.AddValue(OptionType.Defense, Stat(OptionType.PVP_Defense));
        }
        // Last, because the refill has to see the final HP stat.
        UpdatePVPHPRate();
        RestoreHP();
    }

    private void SetUpMonster(zelTableMonster.Monster aRow)
    {
        m_MonterTable = aRow;
        m_MonsterType = aRow.m_Type;
        m_MonsterAttackType = aRow.m_AttackType;
        m_ActionKeyID = aRow.m_Action_01;
        m_ActorAI.InitActionSkill(aRow.m_SkillList);
        m_Attribute.SetUpOptionsMonster(aRow);
        RestoreHP();
    }

    private void SetUpFightingDrone(zelTableDrone.Drone aRow)
    {
        m_ActorAI.InitActionSkill(aRow.m_SkillList);
        m_Attribute.SetUpOptionsDrone(aRow);
        // Overrides the enabling done in BindComponents: outside these four stages the drone's
        // agent is switched off.
        m_NavMeshAgent?.Enabled =
            Stage
                is StageType.Dungeon_Episode
                    or StageType.Dungeon_Supply
                    or StageType.PVP_Drone
                    or StageType.Dungeon_Drone;
    }

    // One model serves all of a drone's grades; the row names the pieces that this grade shows.
    private void KeepDroneBodyRenderers()
    {
        if (
            m_ActorPlayerType is not (ActorPlayerType.PVPDrone or ActorPlayerType.TalkDrone)
            || zelTableDrone.Instance.GetDroneDataByID(m_TableID) is not { } row
        )
            return;
        // Matches by node name, so a renderer whose node is renamed in the model without its row
        // being changed drops out of the list.
        m_RenderList.RemoveAll(renderer => !row.m_BodyObjectList.Contains(renderer.Node.Name));
        m_RenderList.Reverse();
    }
}
