namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>An escort drone keeps its path while the goal stays this close to the path's end.</summary>
    private const float EscortPathSlack = 1;

    /// <summary>The corners of the path that lie beyond the one being walked to.</summary>
    public List<Vector3> m_CCMoveList = [];
    public Vector3 m_ArrivePosition;
    public float m_LastSpeed;

    /// <summary>The round of a patrol.</summary>
    public List<Vector3> m_PathMoveList = [];
    public int m_CurrentPathMoveIndex;

    /// <summary>Walks to a point over the walkable ground.</summary>
    public void GoCCMove(Vector3 aPos)
    {
        if (!m_ActorState.IsFree && !m_ActorState.IsPathMove)
            return;
        m_CCMoveList.Clear();
        if (m_Speed == 0)
        {
            SetActorState(ActorState.Idle);
        }
        else if (PlanPath(aPos))
        {
            SetActorState(ActorState.CCMoveBegin);
        }
        else
        {
            DebugLog.Write("네비로 갈수 없음. ActiveOrder null시킴.");
            DropMoveOrder();
            GiveUpPath();
        }
    }

    /// <summary>Gives the running move a new goal. Only escort drones plan anew; the others head straight there.</summary>
    public void ReStoreCCMoving(Vector3 aPos)
    {
        if (IsEscortDrone && m_CCMoveList is [.., var end] && Vector3.Distance(end, aPos) < EscortPathSlack)
            return;
        m_CCMoveList.Clear();
        if (m_Speed == 0)
        {
            m_ActiveOrder = null;
            SetActorState(ActorState.Idle);
        }
        else if (!IsEscortDrone)
        {
            m_CCMoveList.Add(aPos);
            m_MoveTargettPosition = m_ArrivePosition = aPos;
        }
        else if (!PlanPath(aPos))
        {
            DebugLog.Write("네비로 갈수 없음.");
            GiveUpPath();
        }
    }

    /// <summary>The move's next step finds its goal reached, and ends it.</summary>
    public void CCMoveStop() => HeadStraightFor(Position);

    public void DoPathMove(List<Vector3> aPath)
    {
        m_CurrentPathMoveIndex = 0;
        if (aPath.Count == 0)
            return;
        m_PathMoveList = [.. aPath];
        RunTo(aPath[0], ActorState.PathMove);
    }

    public void DoFreeMove(Vector3 aTargetPosition) => RunTo(aTargetPosition, ActorState.FreeMove);

    /// <summary>The speed of a path move. An escort drone slows down as it arrives.</summary>
    public float GetMoveSpeed()
    {
        m_LastSpeed = GetSpeed();
        if (IsEscortDrone)
            m_LastSpeed *=
                GetMotionDB()?.m_SingleDroneaccelerationCurve.EvaluateOr(DistanceTo(m_ArrivePosition), 0) ?? 0;
        return m_LastSpeed;
    }

    /// <summary>Tries a few times to find walkable ground in a square around the actor.</summary>
    public bool RandomPosition(float aDistance, out Vector3 aOutPos)
    {
        const int Tries = 5;
        var half = aDistance / 2;
        aOutPos = Position;
        for (var i = 0; i < Tries; i++)
        {
            aOutPos = Position + new Vector3(Rng.Range(-half, half), GroundPickHeight, Rng.Range(-half, half));
            if (zelNavUtils.GetNavPickPosition(aOutPos, out var ground, GroundPickHeight))
            {
                aOutPos = ground;
                return true;
            }
        }
        return false;
    }

    private void RunTo(Vector3 aPoint, ActorState aState)
    {
        m_MoveTargettPosition = aPoint;
        Motion("Run", true);
        SetActorState(aState);
    }

    private void HeadStraightFor(Vector3 aPoint)
    {
        m_CCMoveList.Clear();
        m_MoveTargettPosition = m_ArrivePosition = aPoint;
    }

    /// <summary>Stops a path move; returns whether there was one.</summary>
    private bool StopPathMove()
    {
        if (m_ActorState.IsPathMove)
            CCMoveStop();
        return m_ActorState.IsPathMove;
    }

    /// <summary>Whether a command can be obeyed now. A path move gives way to it.</summary>
    private bool MakeWayForCommand() => m_ActorState.IsFree || StopPathMove();

    private bool PlanPath(Vector3 aGoal)
    {
        m_MoveControlData = null;
        if (m_NavMeshAgent is null || !Navigation.FindPath(Position, aGoal, m_CCMoveList) || m_CCMoveList.Count == 0)
            return false;
        m_ArrivePosition = m_CCMoveList[^1];
        TakeNextCorner();
        return true;
    }

    private void TakeNextCorner()
    {
        m_MoveTargettPosition = m_CCMoveList[0];
        m_CCMoveList.RemoveAt(0);
    }

    private void GiveUpPath()
    {
        SetActorState(ActorState.Idle);
        if (IsEscortDrone && m_FollowTarget.IsAlive)
            CatchUpWith(m_FollowTarget.Position);
    }

    // A chase whose quarry has fallen ends here, and the walk still takes this frame's step.
    private void StepPathMove()
    {
        if (m_ActiveOrder is { m_State: OrderStateType.Ing, m_Target: { } target } && target.IsDie())
            SetActorState(ActorState.CCMoveEnd);
        if (DistanceTo(m_MoveTargettPosition) >= ms_MoveOffset)
        {
            WalkOn(GetMoveSpeed());
            Update_SendNetworkMoving(true);
        }
        else if (m_CCMoveList.Count > 0)
        {
            TakeNextCorner();
        }
        else
        {
            SetActorState(ActorState.CCMoveEnd);
        }
    }

    private void EndPathMove()
    {
        if (m_ActiveOrder?.m_OrderType == OrderType.Move)
            m_ActiveOrder.Delete();
        CheckAI();
        if (m_OrderList is [{ m_OrderType: OrderType.Move, m_State: OrderStateType.Idle }, ..])
        {
            ResetActorState();
            StartNextOrder();
            return;
        }
        m_DestRotate = Node.LocalRotation;
        Face(m_ActiveOrder?.m_Target?.Node);
        SetActorState(ActorState.Idle);
    }

    private void StepPatrol()
    {
        if (DistanceTo(m_MoveTargettPosition) >= ExactReach)
        {
            WalkOn(GetSpeed());
        }
        else if (m_PathMoveList.Count > 0)
        {
            m_CurrentPathMoveIndex %= m_PathMoveList.Count;
            m_MoveTargettPosition = m_PathMoveList[m_CurrentPathMoveIndex++];
        }
    }
}
