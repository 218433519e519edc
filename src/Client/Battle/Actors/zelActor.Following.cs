namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>Up to this distance a follower walks straight, without planning a path.</summary>
    private const float StraightFollowReach = 4;

    /// <summary>What the actor stays near while it has nothing else to do.</summary>
    public Node? m_FollowTarget;
    public bool m_UsedFollowTarget;

    [Saved]
    public float m_FollowOffsetDistance;

    /// <summary>Stand on a random side of the target, not on the near one.</summary>
    [Saved]
    public bool m_FollowOffsetRandomRotate;

    private void FollowWhileIdle()
    {
        if (!m_UsedFollowTarget || !m_FollowTarget.IsAlive || !IsFreeToFollow())
            return;
        var target = m_FollowTarget.Position;
        if (m_FollowOffsetDistance > 0 && DistanceTo(target) < m_FollowOffsetDistance + ms_MoveOffset)
            return;
        var place = PlaceBeside(target);
        // With no walkable ground near the goal the follower stays, rather than head for the world's origin.
        if (
            !zelNavUtils.GetNavPickPosition(place, out var goal, GroundPickHeight)
            && !zelNavUtils.GetNavPos(place, out goal)
        )
            return;
        if (DistanceTo(goal) > StraightFollowReach)
            GoCCMove(goal);
        else if (DistanceTo(goal) > ms_MoveOffset)
            WalkStraightTo(goal);
    }

    private bool IsFreeToFollow()
    {
        if (IsFightingDrone && Battle.m_CurrentLevelData is { m_Type: not LevelDataType.WaveMovePoint })
            return false;
        if (m_ActiveOrder?.m_Target.IsAlive == true)
            return false;
        return ActiveSkill is not { } skill || Battle.GetNearestTargetByTeam(skill.m_Look_Distance, this) is null;
    }

    private Vector3 PlaceBeside(Vector3 aTarget) =>
        m_FollowOffsetRandomRotate && m_FollowOffsetDistance > 0
            ? aTarget
                + (Rotations.Euler(0, Rng.Range(0, 360), 0) * Vector3.One).Flat.Normalized * m_FollowOffsetDistance
            : PointShortOf(aTarget, m_FollowOffsetDistance);

    private void WalkStraightTo(Vector3 aGoal)
    {
        HeadStraightFor(aGoal);
        SetActorState(ActorState.CCMoveBegin);
    }

    /// <summary>For an escort drone that finds no path to its pilot.</summary>
    private void CatchUpWith(Vector3 aTarget)
    {
        if (zelNavUtils.GetNavPickPosition(aTarget, out var ground, GroundPickHeight))
        {
            Node.Position = ground;
            DebugLog.Write("위치 재 조정.");
        }
        else if (zelNavUtils.GetNavPos(aTarget, out ground))
        {
            WalkStraightTo(ground);
        }
    }
}
