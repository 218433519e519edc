/*
 * Queues what an actor is asked to do and feeds it to the actor's state machine one order at a
 * time. The AddOrder methods append to m_OrderList, ProcessOrder moves the first entry into
 * m_ActiveOrder, and UpdateOrder starts it once the actor is free. An active order blocks the
 * queue until it is marked Delete or m_ActiveOrder is set to null. ProcessOrder must run before
 * UpdateOrder if a queued order is to start in the same pass.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    public Order? m_ActiveOrder;

    /// <summary>Served first in, first out.</summary>
    public List<Order> m_OrderList = [];

    private SkillRow? ActiveSkill => m_ActiveOrder?.m_SkillData;

    public void AddOrder_ActorState(ActorState aActorState) =>
        AddOrder_ActorStateUsedTrasform(aActorState, Position, Node.Forward, false);

    public void AddOrder_ActorStateUsedTrasform(
        ActorState aActorState,
        Vector3 aPos,
        Vector3 aDir,
        bool aUsedForceTrasform
    ) =>
        m_OrderList.Add(
            new Order
            {
                m_OrderType = OrderType.ActorState,
                m_ActorState = aActorState,
                m_Point = aPos,
                m_Dir = aDir,
                m_SkillForceTransform = aUsedForceTrasform,
            }
        );

    public void AddOrder_Skill(zelActor? aTarget, SkillRow? aSkillData)
    {
        // In this stage a new skill replaces the active order and everything queued; in any other
        // it waits its turn behind them.
        if (Stage == StageType.Raid_Real)
        {
            StopSliding();
            DropOrders();
        }
        AddOrder_SkillUsedTrasform(aTarget, aSkillData, Position, Node.Forward, false);
    }

    public void AddOrder_SkillUsedTrasform(
        zelActor? aTarget,
        SkillRow? aSkillData,
        Vector3 aPos,
        Vector3 aDir,
        bool aUsedForceTrasform
    )
    {
        if (IsCenter)
            DebugLog.Write($"{Node.Name}     <color=#FEDA35>skill {aSkillData?.m_Memo} </color>");
        var order = new Order
        {
            m_OrderType = OrderType.Skill,
            m_Target = aTarget,
            m_SkillData = aSkillData,
            m_Point = aPos,
            m_Dir = aDir,
            m_SkillForceTransform = aUsedForceTrasform,
        };
        // A target beyond the skill's range gets a dash point, provided the skill has a dash
        // distance for the target's kind, not the attacker's. With a range of 3, a target radius
        // of 1 and a distance of 10, the point lies 4 before the target's position, so 6 from
        // here.
        if (
            aTarget.IsAlive
            && aSkillData is not null
            && aTarget.DashDistanceOf(aSkillData) > 0
            && DistanceTo(aTarget.Position) > aSkillData.m_MaxSkillRange
        )
        {
            order.m_UsedDashPoint = true;
            order.m_AttackPoint = PointShortOf(aTarget.Position, aTarget.m_Radius + aSkillData.m_MaxSkillRange);
        }
        m_OrderList.Add(order);
    }

    public void AddOrder_Move(Vector3 aPos, zelActor? aTarget) =>
        m_OrderList.Add(
            new Order
            {
                m_OrderType = OrderType.Move,
                m_Point = aPos,
                m_Target = aTarget,
            }
        );

    /// <summary>Takes the next order, if the state allows it.</summary>
    public void ProcessOrder()
    {
        // Delete is only a mark; the order leaves here, which lets the same call take the next
        // one.
        if (m_ActiveOrder?.m_State == OrderStateType.Delete)
            m_ActiveOrder = null;
        if (!m_ActorState.TakesOrders || m_ActiveOrder is not null || m_OrderList.Count == 0)
            return;
        m_ActiveOrder = m_OrderList[0];
        m_OrderList.RemoveAt(0);
    }

    /// <summary>Carries the active order out, if the actor is free.</summary>
    public void UpdateOrder()
    {
        // A waiting order is held until its delay runs out, and one marked Ing is already under
        // way, so neither is started here.
        if (m_ActiveOrder is not { } order || !order.IsIdle() || !m_ActorState.IsFree)
            return;
        switch (order.m_OrderType)
        {
            case OrderType.Skill:
                CarryOutSkill(order);
                break;
            case OrderType.Move:
                CarryOutMove(order);
                break;
            case OrderType.NetworkMove:
                CarryOutNetworkMove(order);
                break;
            case OrderType.ActorState:
                CarryOutStateChange(order);
                break;
        }
    }

    public void ClearOrder()
    {
        StopPathMove();
        m_MoveControlData = null;
        m_ActorAI.m_CurrentActiveSkill = null;
        DropOrders();
    }

    /// <summary>Lets the AI act at once, between two actions, so that it does not lose a frame.</summary>
    public void CheckAI()
    {
        // The range test rests on the declared order of ActorState, so a state inserted between
        // these two also keeps the AI out.
        if (
            IsEscortDrone
            // Evades, jumps and crowd control run their course first.
            || m_ActorState is >= ActorState.Evade_Back and <= ActorState.CE_Down
            || m_InputMoveControl
            || m_InputAttackPress
            || m_ActorAI.m_AutoPlayMode == AutoPlayMode.Off
        )
            return;
        if (FindEnemy() is null)
        {
            m_ActorAI.CheckLevel();
            return;
        }
        // Only a normal skill or a cast is ended early to make room for the AI's next choice.
        if (ActiveSkill?.m_Category == SkillCategory.NormalSkill || IsCast(ActiveSkill))
            DoActionSkillEnd(false);
        m_ActorAI.PrcessAI(false);
    }

    public void UpdateAutoPlay()
    {
        m_ActorAI.m_AutoPlayMode = zelGameSystem.ms_AutoPlayMode;
        // StopPathMove acts as well as answers, so it must stay behind the mode test, or walks
        // would be halted under auto play too.
        if (m_ActorAI.m_AutoPlayMode == AutoPlayMode.Off && StopPathMove())
            DropMoveOrder();
    }

    /// <summary>How far a skill may dash to reach this actor.</summary>
    public float DashDistanceOf(SkillRow aSkill) => IsPilot ? aSkill.m_Bot_dash_distance : aSkill.m_Mon_dash_distance;

    /// <summary>The point on the way from here to a goal that lies a distance before it.</summary>
    public Vector3 PointShortOf(Vector3 aGoal, float aDistance) => aGoal + (Position - aGoal).Normalized * aDistance;

    public zelActor? FindEnemy() => Battle.GetFindEnemy(this, m_GameTeamType);

    private void StartNextOrder()
    {
        ProcessOrder();
        UpdateOrder();
    }

    private void DropOrders()
    {
        m_ActiveOrder = null;
        m_OrderList.Clear();
    }

    private void DropMoveOrder()
    {
        if (m_ActiveOrder?.m_OrderType == OrderType.Move)
            m_ActiveOrder = null;
    }

    /// <summary>Leaves the current state and is done with its order.</summary>
    private void EndAction()
    {
        ResetActorState();
        m_ActiveOrder = null;
    }

    private void CarryOutSkill(Order aOrder)
    {
        if (aOrder.m_SkillData is null)
        {
            // Without the mark this order would stay active and hold up the queue.
            aOrder.Delete();
            DebugLog.Write($"SkillData null name: {Node.Name}");
            return;
        }
        if (aOrder.m_SkillData.m_Type == SkillType.Teleport)
            TeleportMove();
        SetActorState(ActorState.Skill);
    }

    private void CarryOutMove(Order aOrder)
    {
        if (DistanceTo(aOrder.m_Point) < ms_MoveOffset)
        {
            aOrder.Delete();
            return;
        }
        // When no path is found, GoCCMove has already cleared m_ActiveOrder, and the mark below
        // lands on an order that is no longer active.
        GoCCMove(aOrder.m_Point);
        aOrder.m_State = OrderStateType.Ing;
    }

    private void CarryOutStateChange(Order aOrder)
    {
        SetPosition(aOrder.m_Point, false);
        LookAtDirction(aOrder.m_Dir, true);
        // An idle actor asked to idle has no state to enter, so the order is finished at once. Any
        // other order is not marked done here.
        if (aOrder.m_ActorState == ActorState.Idle && m_ActorState == ActorState.Idle)
            aOrder.Delete();
        else
            SetActorState(aOrder.m_ActorState);
    }

    /// <summary>Starts a relayed action from where it started for its sender.</summary>
    private void TakePlaceOf(Order aOrder, string aLagNote)
    {
        // The lag is logged only from ms_MoveOffset upwards, but the jump is made at any distance.
        // Writing the node's position directly leaves m_PrePosition and m_LastSendNetworkPostion
        // as they were, which SetPosition would overwrite.
        if (DistanceTo(aOrder.m_Point) is >= ms_MoveOffset and var lag)
            DebugLog.Write($"{aLagNote}{lag}");
        Node.Position = aOrder.m_Point;
        LookAtDirction(aOrder.m_Dir, true);
    }
}
