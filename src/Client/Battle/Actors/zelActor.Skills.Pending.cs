/*
 * Declares the actor's data and the calls that other battle code makes on it: orders, materials,
 * worn equipment, identity and lists. The methods hold no battle logic; they pass "Actors" to
 * NotBuilt, and those with a plain result then return its default, so false, zero or null. Those
 * that return a Routine hand back the one from ReachWhenRun. The small component classes at the
 * end carry references and settings for the actor's helpers.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>
    /// hitC comes first and is therefore the value of a field that was never set.
    /// </summary>
    public enum HitType
    {
        hitC,
        hitL,
        hitR,
    }

    /// <summary>
    /// Numbered explicitly. Zero names no member, so an Order whose type wasn't set doesn't pass
    /// for a Move.
    /// </summary>
    public enum OrderType
    {
        Move = 2,
    }

    /// <summary>
    /// Wait comes first, so a new Order is waiting until it is marked Delete.
    /// </summary>
    public enum OrderStateType
    {
        Wait,
        Delete,
    }

    public sealed class Order
    {
        /// <summary>
        /// Null for an order that involves no skill, such as a move.
        /// </summary>
        public zelTableSkillBase.Skill? m_SkillData;
        public OrderType m_OrderType;
        public OrderStateType m_State;
    }

    /// <summary>
    /// Pairs a material with its starting values, so that an effect can be worked out from them and
    /// undone.
    /// </summary>
    public sealed class MaterialData
    {
        /// <summary>
        /// Has no default: whoever creates the entry must set it, as the shader methods use it
        /// unchecked.
        /// </summary>
        public Material m_Mat;
        /// <summary>
        /// Starts at 1 because SetRenderLightPower multiplies by it: a rate of 0.5 gives 0.5, where
        /// a base of zero would give zero at every rate.
        /// </summary>
        public float m_OrLightPower = 1,
            m_OrRimSize,
            m_OrRimPower;
        public Color m_OrRimColor;
    }

    public sealed class EquipModel
    {
        /// <summary>
        /// The key into the item table, where SetUpPilot finds a weapon's skills.
        /// </summary>
        public int m_ItemID;
    }

    /// <summary>
    /// Null while no order is being carried out; StepNetworkMove ends a move that finds it so.
    /// </summary>
    public Order? m_ActiveOrder;

    public ActorPlayerType m_ActorPlayerType;

    public ActorState m_ActorState;

    public PCType m_PCType;

    /// <summary>
    /// m_ClientID tells whose actor this is, and only the local player's relays its moves.
    /// m_TableID has meaning only together with m_ActorPlayerType, which decides the table.
    /// </summary>
    public int m_ClientID,
        m_TableID;

    public float m_Radius;

    /// <summary>
    /// m_AutoDestroy is set when a model turns out to have no motion controller.
    /// </summary>
    public bool m_AutoDestroy,
        m_Lock,
        m_Boss_Page_Condition_Start;

    public zelMotionContorller? m_MotionContorller;

    /// <summary>
    /// Created with the actor, so it is never null, even before DoInit ties it to its owner.
    /// </summary>
    public zelActorAI m_ActorAI = new();

    public Node? m_HitTargetPoint,
        m_LobbyLookAt;

    public List<int> m_DroneClientIDList = [];

    public List<Vector3> m_PathMoveList = [];

    /// <summary>
    /// Empty until the materials are built; walking it before then does nothing.
    /// </summary>
    public List<MaterialData> m_MaterialList = [];

    public List<Renderer> m_RenderList = [];

    /// <summary>
    /// Keyed by kind, so an actor wears at most one item of each; a kind with nothing worn has no
    /// entry.
    /// </summary>
    public Dictionary<EquipKindType, EquipModel> m_EquipModelMap = [];

    public Dictionary<CustomizingType, EquipModel> m_FaceOrHairModelMap = [];

    public Node? GetModelRoot()
    {
        NotBuilt.Reach("Actors");
        return default;
    }

    public bool IsDie()
    {
        NotBuilt.Reach("Actors");
        return default;
    }

    public bool DoStun()
    {
        NotBuilt.Reach("Actors");
        return default;
    }

    public bool PressSkillButton(zelTableSkillBase.Skill aSkillData)
    {
        NotBuilt.Reach("Actors");
        return default;
    }

    /// <summary>
    /// Callers take the result as seconds to wait. Reel treats zero or less as a motion that wasn't
    /// found and goes back to idle.
    /// </summary>
    public float Motion(string aMotionKey, bool bForceStart)
    {
        NotBuilt.Reach("Actors");
        return default;
    }

    public Routine DoDamage(
        int aDamage,
        zelTableSkillBase.Skill aSkill,
        Node? aAttacker,
        Dictionary<OptionType, float>? aAtt,
        Vector3 aDir,
        Vector3 aGatherPos,
        HitType aHitType,
        zelMotionDB.MoveControlData? aPush,
        string aDeadKey,
        DamageType aType
    ) => NotBuilt.ReachWhenRun("Actors");

    public Routine UpdateEquipCT(Node aBone, int aID) => NotBuilt.ReachWhenRun("Actors");

    public Routine UpdateFaceOrHair(Node aBone, int aID) => NotBuilt.ReachWhenRun("Actors");

    public void DoInit(
        ActorPlayerType aType,
        GameTeamType aTeam,
        int aTableID,
        int aLevel,
        zelActorAttribute? aAdded
    ) => NotBuilt.Reach("Actors");

    public void SetActorState(ActorState aState) => NotBuilt.Reach("Actors");

    public void AddBuff(int aSkillID, Node? aAttacker, Vector3 aGatherPos, Vector3 aDir) => NotBuilt.Reach("Actors");

    public void DoNextBuff(int aSkillID, Node? aAttacker, Vector3 aGatherPos, Vector3 aDir) => NotBuilt.Reach("Actors");

    public void AddOrder_Skill(zelActor aTarget, zelTableSkillBase.Skill aSkill) => NotBuilt.Reach("Actors");

    public void DoHeal(float aAddHP, zelTableSkillBase.Skill aSkill) => NotBuilt.Reach("Actors");

    public void OnFinishBuff(zelBuff aBuff) => NotBuilt.Reach("Actors");

    public void FinishStun() => NotBuilt.Reach("Actors");

    public void OnFinish_Bosspage_LoopTime() => NotBuilt.Reach("Actors");

    public void OnCallBack_Next_MotionKey(zelMotionDB.Motion aMotion) => NotBuilt.Reach("Actors");

    public void DoCallBack_MoveControl(string aMotionKey, zelMotionDB.MoveControlData aData) =>
        NotBuilt.Reach("Actors");

    public void DoCallBackFireSkill(Node aModel, string aBone) => NotBuilt.Reach("Actors");

    public void DoCallBack_TargetBuffBullet(Node aModel, string aBone) => NotBuilt.Reach("Actors");

    public void DoNextAction() => NotBuilt.Reach("Actors");

    public void DoAllBreakParts() => NotBuilt.Reach("Actors");

    public void DoFireFlesh(string aName) => NotBuilt.Reach("Actors");

    public void DoBreakPart(int aID) => NotBuilt.Reach("Actors");

    public void DieBuffCheck() => NotBuilt.Reach("Actors");

    public void DoDelete() => NotBuilt.Reach("Actors");

    public void ShowShadow() => NotBuilt.Reach("Actors");

    public void HideShadow() => NotBuilt.Reach("Actors");

    public void SetVisibleRenderer(bool aVisible) => NotBuilt.Reach("Actors");

    public void SetLock(bool aLock) => NotBuilt.Reach("Actors");

    public void CCMoveStop() => NotBuilt.Reach("Actors");

    public void DoPathMove(List<Vector3> aPath) => NotBuilt.Reach("Actors");
}

public partial class zelActorAI
{
    public AutoPlayMode m_AutoPlayMode;

    public sealed class SkillData
    {
        /// <summary>
        /// One entry of the m_SkillList that monster and drone rows pass to InitActionSkill.
        /// </summary>
        public int m_SkillID,
            m_SkillLevel;
    }

    public void InitActionSkill(List<SkillData> aSkills) => NotBuilt.Reach("Actors");
}

public partial class zelActorGuard : Component
{
    public zelActor? m_SelfActor;
}

public partial class zelActorBreakPartCallBackController : Component
{
    public SkinnedMeshRenderer? m_SkinnedMeshRenderer;
}

public partial class zelAUnitMonster : Component
{
    /// <summary>
    /// Empty and not null by default, so its length can be tested directly.
    /// </summary>
    public string m_RunMotionKey = "";

    public zelAUnitPlayer.SkillType m_DropSkillType;

    public void DoInit(zelTableMonster.Monster aRow) => NotBuilt.Reach("Actors");
}
