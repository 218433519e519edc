using ActorState = Ironlark.Client.zelActor.ActorState;

namespace Ironlark.Client;

public sealed partial class zelActorAI
{
    /// <summary>Keeps a skill from being chosen again while it plays; its true cool time starts at its end.</summary>
    private const float PlayingAllowance = 4;

    public enum SkillDistanceType
    {
        /// <summary>No target, or one too far off to notice.</summary>
        None,
        OK,
        Near,
        Far,
    }

    /// <summary>The skill that is chosen and not yet used; it is kept while the actor walks into range.</summary>
    public SkillData? m_CurrentActiveSkill;

    /// <summary>The actor does nothing but walk to a fixed point.</summary>
    public bool m_UsedForceMoveTarget;
    public Vector3 m_ForceMoveTarget;

    private bool IsUnderPlayersHand => m_SelfActor.m_InputAttackPress || m_SelfActor.m_InputMoveControl;

    private bool CanDecide =>
        m_AutoPlayMode != AutoPlayMode.Guard
        && m_SelfActor is { m_CurHP: > 0, m_OrderList.Count: 0, m_ActorState: not ActorState.Create }
        && m_SelfActor.m_MonsterType is not (MonsterType.GimmickMonster or MonsterType.Indestructible_Gimmick)
        && !m_SelfActor.m_ActorState.IsSkill;

    /// <summary>Chooses a target and a skill, then uses the skill or walks closer.</summary>
    /// <param name="aCheckState">Whether to act only while standing or on a path.</param>
    public void PrcessAI(bool aCheckState)
    {
        if (!CanDecide)
            return;
        if (m_UsedForceMoveTarget)
        {
            WalkToFixedPoint();
            return;
        }
        var target = ChooseTargetAndSkill();
        var state = m_SelfActor.m_ActorState;
        if (aCheckState && state is not (ActorState.None or ActorState.Idle) && !state.IsPathMove)
            return;
        if (m_CurrentActiveSkill is not { } slot)
        {
            CheckLevel();
            return;
        }
        switch (GetDistanceBySkillRange(slot.m_SkillData, target, out var place, out _))
        {
            case SkillDistanceType.OK or SkillDistanceType.Near:
                Use(slot, target);
                break;
            case SkillDistanceType.Far:
                Approach(place, target!);
                break;
            case SkillDistanceType.None
                when m_AutoPlayMode != AutoPlayMode.Off && m_SelfActor.m_ActorPlayerType == ActorPlayerType.PC:
                Use(slot, null);
                break;
        }
    }

    /// <summary>Whoever provokes the actor takes the place of the enemy that it found.</summary>
    // A provoker that has fallen holds no one: while its debuff ran on, the actor would walk up to the body and never
    // strike anyone.
    public zelActor? GetCheckProvoke(zelActor? aFind) =>
        m_SelfActor.GetBuff_Debuff_Provoke() is { } provoker && !provoker.IsDie() ? provoker : aFind;

    /// <summary>How a target lies for a skill, and the place to stand, at that distance from it.</summary>
    public SkillDistanceType GetDistanceBySkillRange(
        SkillRow? aSkill,
        zelActor? aTarget,
        out Vector3 aOutDestPos,
        out float aOutDistance
    )
    {
        (aOutDestPos, aOutDistance) = (Vector3.Zero, 0);
        if (aSkill is null || !aTarget.IsAlive)
            return SkillDistanceType.None;
        var distance = m_SelfActor.DistanceTo(aTarget.Position);
        if (distance > SightOf(aSkill, aTarget))
            return SkillDistanceType.None;
        var reach = MathF.Max(aSkill.m_MaxSkillRange, aTarget.DashDistanceOf(aSkill));
        var range = aTarget.m_Radius + MathF.Max(reach, m_SelfActor.m_Radius);
        (var answer, aOutDistance) =
            distance > range + zelActor.ms_MoveOffset ? (SkillDistanceType.Far, range)
            : distance < aTarget.m_Radius ? (SkillDistanceType.Near, aTarget.m_Radius)
            : (SkillDistanceType.OK, 0);
        aOutDestPos = m_SelfActor.PointShortOf(aTarget.Position, aOutDistance);
        return answer;
    }

    public void DoSkillExecution(zelActor? aTarget, SkillRow aSkillData)
    {
        m_SelfActor.NoteCast(aSkillData);
        m_SelfActor.AddOrder_Skill(aTarget, aSkillData);
    }

    private static float SightOf(SkillRow aSkill, zelActor aTarget) =>
        aTarget.m_MonsterType == MonsterType.GimmickMonster ? zelTableMonster.Instance.m_GimmickCheckArea
        : zelGameSystem.GetCurrentStageType().IsAgainstMonsters ? float.PositiveInfinity
        : aSkill.m_Look_Distance;

    private void WalkToFixedPoint()
    {
        if (
            m_SelfActor
                is {
                    m_ActorState: ActorState.Idle,
                    m_ActiveOrder: null,
                    m_SkillDamagePushData: null,
                    m_MoveControlData: null
                }
            && m_SelfActor.DistanceTo(m_ForceMoveTarget) > zelActor.ms_MoveOffset
        )
            m_SelfActor.AddOrder_Move(m_ForceMoveTarget, null);
    }

    private zelActor? ChooseTargetAndSkill()
    {
        if (m_AutoPlayMode == AutoPlayMode.Off)
        {
            return m_CurrentActiveSkill is null ? null
                : m_SelfActor.m_InputMoveControl ? EnemyAlongStickNoted()
                : NearestEnemy();
        }
        var target = NearestEnemy();
        if (target is null)
            m_CurrentActiveSkill = null;
        else if (IsUnderPlayersHand)
            return m_CurrentActiveSkill is null ? null : EnemyAlongStick();
        else
            m_CurrentActiveSkill ??= ChooseSkillFor(target);
        return target;
    }

    private zelActor? NearestEnemy() => GetCheckProvoke(m_SelfActor.FindEnemy());

    private zelActor? EnemyAlongStick() =>
        GetCheckProvoke(
            zelGameSystem.Instance.GetFindEnemyByDirection(
                m_SelfActor,
                m_SelfActor.m_GameTeamType,
                m_SelfActor.m_PlayerControlDirVector
            )
        );

    private zelActor? EnemyAlongStickNoted()
    {
        var target = EnemyAlongStick();
        DebugLog.Write(
            $"수동방향전환후 대상 검출 {GetDistanceBySkillRange(m_CurrentActiveSkill?.m_SkillData, target, out _, out _)}"
        );
        return target;
    }

    private SkillData? ChooseSkillFor(zelActor aTarget)
    {
        var deservesActionSkill =
            m_AutoPlayMode == AutoPlayMode.NormalAndSkill
            && aTarget.m_MonsterType != MonsterType.GimmickMonster
            && aTarget != zelGameSystem.Instance.m_ActionKeyTarget;
        var slot = (deservesActionSkill ? GetNextActiveSkill() : null) ?? GetNormalComboSkill();
        return GetDistanceBySkillRange(slot?.m_SkillData, aTarget, out _, out _) == SkillDistanceType.None
            ? null
            : slot;
    }

    private void Use(SkillData aSlot, zelActor? aTarget)
    {
        m_CurrentActiveSkill = null;
        // A follower, which walks without an order, uses the skill once it has arrived.
        if (m_SelfActor.m_ActiveOrder is not null)
            (m_SelfActor.m_ActiveOrder, m_SelfActor.m_ActorState) = (null, ActorState.None);
        if (aTarget?.IsDie() == true)
            return;
        if (aTarget is null || aSlot.m_SkillData.m_Category == SkillCategory.ActionSkill)
            aSlot.m_CoolTime = aSlot.m_SkillData.m_CoolTime + PlayingAllowance;
        DoSkillExecution(aTarget, aSlot.m_SkillData);
    }

    private void Approach(Vector3 aPlace, zelActor aTarget)
    {
        if (!zelNavUtils.GetNavPos(aPlace, out var goal))
            return;
        if (m_SelfActor.m_ActiveOrder is not { m_OrderType: zelActor.OrderType.Move } move)
        {
            m_SelfActor.AddOrder_Move(goal, aTarget);
            return;
        }
        if (move.m_Point != goal)
            m_SelfActor.ReStoreCCMoving(goal);
        (move.m_Point, move.m_Target) = (goal, aTarget);
    }
}
