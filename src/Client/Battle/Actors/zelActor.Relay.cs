namespace Ironlark.Client;

public partial class zelActor
{
    private const float LeastRelayedDistance = 0.1f;

    /// <summary>A running player reports a point ahead, so that the others see her run on instead of stutter.</summary>
    private const float RelayLead = 1.2f;

    public float m_CheckNetworkSendDistance = 2;
    public Vector3 m_LastSendNetworkPostion;

    /// <summary>Tells the other clients where the local player is going, once she has moved far enough.</summary>
    public void Update_SendNetworkMoving(bool aCheckDistance)
    {
        if (!zelGameSystem.IsCenterByClientID(m_ClientID))
            return;
        var moved = DistanceTo(m_LastSendNetworkPostion);
        if (aCheckDistance ? moved <= m_CheckNetworkSendDistance : moved < LeastRelayedDistance)
            return;
        var lead = aCheckDistance ? m_CheckNetworkSendDistance * RelayLead : 0;
        RelayRun(Position + Node.Forward * lead);
    }

    /// <summary>Replays another client's move. One that is under way bends towards the new point.</summary>
    public void AddOrder_NetworkMove(Vector3 aDir, Vector3 aPos, bool aRunStop, float aSpeed)
    {
        if (m_ActorState == ActorState.NetworkMoving && m_ActiveOrder is { m_OrderType: OrderType.NetworkMove } order)
            (m_MoveTargettPosition, m_PlayerControlDirVector) = (aPos, aDir);
        else
            m_OrderList.Add(order = new Order { m_OrderType = OrderType.NetworkMove });
        (order.m_Point, order.m_Dir, order.m_Run, order.m_Speed) = (aPos, aDir, aRunStop, aSpeed);
    }

    private void RelayRun(Vector3 aPoint)
    {
        OnMoving?.Invoke(this, m_ClientID, m_PlayerControlDirVector, aPoint, true, m_LastSpeed);
        m_LastSendNetworkPostion = aPoint;
    }

    private void CarryOutNetworkMove(Order aOrder)
    {
        var distance = DistanceTo(aOrder.m_Point);
        DebugLog.Write($"network move dis: {distance} run: {aOrder.m_Run} state: {m_ActorState}");
        if (distance >= ExactReach && m_Speed != 0)
        {
            DebugLog.Write($"go network move : {aOrder.m_Point} dis: {distance}");
            m_MoveTargettPosition = aOrder.m_Point;
            m_PlayerControlDirVector =
                aOrder.m_Dir == Vector3.Zero ? (aOrder.m_Point - Position).Normalized : aOrder.m_Dir;
            SetActorState(ActorState.NetworkMoveBegin);
            return;
        }
        aOrder.Delete();
        if (m_OrderList.Count > 0)
        {
            StartNextOrder();
            return;
        }
        LookAtDirction(aOrder.m_Dir, true);
        if (aOrder.m_Run)
            MotionRun();
        else
            SetActorState(ActorState.Idle);
        // Idle may have found the HP gone and laid the actor dead: setting it to None would raise the dead.
        if (!IsDie())
            EndAction();
    }

    private void StepNetworkMove()
    {
        // Without its order the move has no speed to go on at: it ends rather than fail every frame.
        if (m_ActiveOrder is null || DistanceTo(m_MoveTargettPosition) < ExactReach || IsEnemyInTheWay())
            SetActorState(ActorState.NetworkMoveEnd);
        else
            WalkOn(m_ActiveOrder.m_Speed);
    }

    private void EndNetworkMove()
    {
        var runsOn = m_ActiveOrder is { m_Run: true };
        DebugLog.Write($"NetworkMoveEnd  {m_ActiveOrder?.m_OrderType} {runsOn}");
        EndAction();
        if (m_OrderList.Count > 0)
            StartNextOrder();
        else if (!runsOn)
            SetActorState(ActorState.Idle);
    }
}
