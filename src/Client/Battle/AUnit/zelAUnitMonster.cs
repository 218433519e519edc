/*
 * Runs a shooting-mode monster from its setup to its removal. DoInit sets its hit points and
 * equips the hit zone, whose zelAUnitMonsterColl passes shots back to DoDamage. The shot that uses
 * up the hit points leads through SetState to Reward, and m_AutoDestroy makes the next OnUpdate
 * destroy the node. The A-unit's damage area sets m_AutoDestroy itself, which bypasses the reward.
 */
namespace Ironlark.Client;

/// <summary>A monster of the shooting mode. It flies its path until it is shot down or reaches the A-unit.</summary>
public sealed class zelAUnitMonster : Component
{
    private const string HitZoneName = "B_Sperm_Head";

    public enum State
    {
        None,
        Fly,
        Dead,
        Delete,
    }

    public State m_State;
    public string m_RunMotionKey = "";
    public zelAUnitPlayer.SkillType m_DropSkillType;
    public bool m_AutoDestroy;
    public int m_MaxHP = 100;
    public int m_CurHP;

    private zelMotionContorller? m_MotionContorller;
    private Vector3 m_LastHitPosition;

    public void DoInit(zelTableMonster.Monster aMonster)
    {
        // Comes before SetState, which starts the run motion through this controller.
        m_MotionContorller = zelMotionContorller.BesideTheClips(Node);
        Node.FindDeep(HitZoneName)!
            .Add<zelAUnitMonsterColl>(zone =>
                (zone.m_AUM, zone.m_Damage) = (this, Maths.RoundToInt(aMonster.m_AttackPower))
            );
        m_CurHP = m_MaxHP = Maths.RoundToInt(aMonster.m_HP);
        SetState(State.Fly);
    }

    public void SetState(State aState)
    {
        m_State = aState;
        if (aState == State.Fly)
            m_MotionContorller?.Motion(m_RunMotionKey, true, true);
        if (aState != State.Delete)
            return;
        m_AutoDestroy = true;
        Reward(zelAUnitPlayer.ms_CurrentAUnitPlayer!);
    }

    public void DoDamage(int aDamage, Vector3 aHitPoint)
    {
        // Several shots may strike in the frame before it is gone: each would count the kill again and drop again.
        if (aDamage < 1 || m_AutoDestroy)
            return;
        // Kept for Reward, which shows the drops where the last shot struck.
        m_LastHitPosition = aHitPoint;
        m_CurHP -= aDamage;
        if (m_CurHP > 0)
            return;
        zelAUnitPlayer.ms_CurrentAUnitPlayer!.ShowMonsterDeath(aHitPoint);
        SetState(State.Delete);
    }

    protected override void OnStart() => m_CurHP = m_MaxHP;

    protected override void OnUpdate()
    {
        if (m_AutoDestroy)
            Node.Destroy();
    }

    private void Reward(zelAUnitPlayer aPlayer)
    {
        // Without a HUD no kill is counted and the list starts empty, but a skill drop is still
        // given.
        List<AunitRewardType> drops = [.. aPlayer.m_GUIAunitIngame?.IncKillMonster() ?? []];
        if (m_DropSkillType != zelAUnitPlayer.SkillType.None)
        {
            aPlayer.AddSkill(m_DropSkillType);
            m_DropSkillType = zelAUnitPlayer.SkillType.None;
            drops.Add(AunitRewardType.Skill);
        }
        // The routine runs on the player because it spaces the effects over time, while this
        // monster's node is about to be destroyed.
        aPlayer.StartRoutine(aPlayer.DrawMonsterDropEffect(m_LastHitPosition, drops));
    }
}
