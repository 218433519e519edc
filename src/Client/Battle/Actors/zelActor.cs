/*
 * Holds what identifies one fighter in a match, such as its kind, team, table row and client id,
 * along with its notification delegates and its AI object. The setup writes plain public fields.
 * The kind and rank tests are worked out from m_ActorPlayerType and m_MonsterType at each read, so
 * they answer by the enum defaults until those two are written. Whether it is dead or can be
 * targeted comes from m_ActorState.
 */
namespace Ironlark.Client;

/// <summary>A fighter of any kind: pilot, monster, drone, A-unit or ship. It is set up at run time, never saved.</summary>
[Unsaved]
public partial class zelActor : Component
{
    public delegate void OnMoveEvnet(
        zelActor aSender,
        int aClinetID,
        Vector3 aDir,
        Vector3 aPos,
        bool aRun,
        float aSpeed
    );
    /// <summary>
    /// Carries a client id but no sender, unlike the move event, so a handler that needs the acting
    /// actor must find it by id. The target may be null.
    /// </summary>
    public delegate void OnSkillEvnet(
        int aClinetID,
        zelActor? aTarget,
        Vector3 aDir,
        Vector3 aPos,
        int aSkillID,
        int aSkillLevel
    );
    public delegate void OnActionEvnet(int aClinetID, ActorState aActorState, Vector3 aDir, Vector3 aPos);
    public delegate void OnEvadeFrontEvnet(zelActor aSender, int aClinetID);
    public delegate void OnSpawnEvent(zelActor aSender);
    public delegate void OnActorDestroyEvent(zelActor aSender);

    /// <summary>
    /// These are plain delegate fields, not events: each is null without a handler, and assigning
    /// with = drops the handlers already attached, so attach with +=.
    /// </summary>
    public OnMoveEvnet? OnMoving;
    public OnSkillEvnet? OnSkill;
    public OnActionEvnet? OnAction;
    public OnEvadeFrontEvnet? m_OnEvadeFront;
    public OnSpawnEvent? m_OnSpawnBegin;
    public OnSpawnEvent? m_OnSpawnEnd;
    public OnActorDestroyEvent? m_OnActorDestroy;

    public ActorPlayerType m_ActorPlayerType;
    public GameTeamType m_GameTeamType = GameTeamType.None;

    /// <summary>The row in the table of its kind.</summary>
    public int m_TableID;
    public int m_Level;

    /// <summary>Its id within the match.</summary>
    public int m_ClientID;

    public PCType m_PCType;
    public string m_NickName = "";
    public int m_PVPScore;
    public int m_DroneID_L;
    public int m_DroneID_R;
    public List<int> m_DroneClientIDList = [];

    public zelTableMonster.Monster? m_MonterTable;
    public MonsterType m_MonsterType;
    public MonsterAttackType m_MonsterAttackType;
    public int m_Summon_Infinite_Spwan_ID;

    /// <summary>Of a summoned drone: the pilot who called it.</summary>
    public int m_OwnerClientID;
    public int m_DronePosition;

    public readonly zelActorAI m_ActorAI;

    /// <summary>
    /// The initializer sets m_SelfActor only after the AI's own constructor has run, so that
    /// constructor cannot use the actor.
    /// </summary>
    public zelActor() => m_ActorAI = new zelActorAI { m_SelfActor = this };

    /// <summary>Whether the local player controls this actor.</summary>
    public bool IsCenter => zelGameSystem.InstanceOrNull?.m_CenterPC == this;

    public Vector3 Position => Node.Position;

    private bool IsPilot => m_ActorPlayerType == ActorPlayerType.PC;
    private bool IsMonster => m_ActorPlayerType == ActorPlayerType.Monster;
    private bool IsEscortDrone => m_ActorPlayerType == ActorPlayerType.SingleDrone;
    private bool IsFightingDrone => m_ActorPlayerType == ActorPlayerType.PVPDrone;
    private bool IsShip => m_ActorPlayerType == ActorPlayerType.Ship;
    /// <summary>
    /// Tests the monster type alone, not whether the actor is a monster at all.
    /// </summary>
    private bool IsBoss => m_MonsterType == MonsterType.BossMonster;
    private bool IsEliteOrBoss => m_MonsterType is MonsterType.EliteMonster or MonsterType.BossMonster;
    /// <summary>
    /// A raid boss has its own type, so IsBoss and IsEliteOrBoss are both false for it.
    /// </summary>
    private bool IsRaidBoss => m_MonsterType == MonsterType.RaidMonster;

    private static zelGameSystem Battle => zelGameSystem.Instance;
    private static StageType Stage => zelGameSystem.GetCurrentStageType();
    private static GameState FlowState => zelMainSystem.Instance.m_GameState;

    /// <summary>
    /// Goes by the state, not by m_CurHP: an actor whose HP has run out counts as alive here until
    /// its state changes.
    /// </summary>
    public bool IsDie() => m_ActorState.IsDead;

    /// <summary>Whether target searches may find it.</summary>
    public bool IsFind() => m_ActorState != ActorState.None && !IsDie();

    /// <summary>
    /// Height counts too: a point 3 away along the ground and 4 up is 5 away.
    /// </summary>
    public float DistanceTo(Vector3 aPoint) => Vector3.Distance(Position, aPoint);
}
