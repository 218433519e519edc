namespace Ironlark.Client;

public partial class zelActor
{
    public enum OrderType
    {
        None,
        Skill,
        Move,
        NetworkMove,
        ActorState,
    }

    public enum OrderStateType
    {
        Wait,
        Delete,
        Idle,
        Ing,
    }

    /// <summary>Something that an actor has been asked to do.</summary>
    public sealed class Order
    {
        public OrderType m_OrderType;
        public OrderStateType m_State = OrderStateType.Idle;
        public float m_DelayTime;
        public zelActor? m_Target;

        /// <summary>The goal of a move, or where the order was given.</summary>
        public Vector3 m_Point;
        public Vector3 m_Dir;

        /// <summary>The action starts exactly at that point and direction, as it did on the client that sent it.</summary>
        public bool m_SkillForceTransform;

        public ActorState m_ActorState = ActorState.None;
        public SkillRow? m_SkillData;
        public bool m_UsedDashPoint;
        public Vector3 m_AttackPoint;

        /// <summary>Of a relayed move: the mover is still running.</summary>
        public bool m_Run;
        public float m_Speed;

        public bool IsIdle() => m_State == OrderStateType.Idle;

        public void Delete() => m_State = OrderStateType.Delete;

        public void Wait(float aTime) => (m_DelayTime, m_State) = (aTime, OrderStateType.Wait);

        public void Update()
        {
            if (m_State != OrderStateType.Wait)
                return;
            m_DelayTime = MathF.Max(0, m_DelayTime - Time.SmoothDeltaTime);
            if (m_DelayTime == 0)
                m_State = OrderStateType.Idle;
        }

        public void ForgetDeadTarget()
        {
            if (!m_Target.IsAlive || m_Target.IsDie())
                m_Target = null;
        }
    }
}
