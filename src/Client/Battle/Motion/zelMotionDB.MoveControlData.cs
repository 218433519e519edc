namespace Ironlark.Client;

public partial class zelMotionDB
{
    /// <summary>A dash or a push. An actor runs a clone, which also holds the progress.</summary>
    public sealed class MoveControlData
    {
        /// <summary>Which actors the move meets on its way.</summary>
        public enum MoveControlTargetCollType
        {
            UserAndMonster = 0,
            User = 1,
            Monster = 2,
            Free = 3,
        }

        public float m_Distance;
        public float m_Speed;

        /// <summary>The speed factor over the share of the way that is done.</summary>
        public Curve m_Curve = new();

        /// <summary>Degrees clockwise from where the actor faces.</summary>
        public float m_Direction360;
        public MoveControlTargetCollType m_MoveControlTargetCollType;
        public bool m_TargetPush;
        public float m_TargetPushDistancePower = 1;
        public float m_TargetPushSpeedPower = 1;

        /// <summary>Whether those pushed push others in turn.</summary>
        public bool m_NextTargetPush;

        /// <summary>Whether the move ends as soon as it has pushed.</summary>
        public bool m_TargetBreak;

        [Unsaved]
        public Vector3 m_ArrivePoint;

        [Unsaved]
        public float m_RemainDistance;

        [Unsaved]
        public Vector3 m_ArriveDir;

        [Unsaved]
        public string m_MotionKey = "";

        /// <summary>The same move, not yet begun.</summary>
        public static MoveControlData Clone(MoveControlData aData)
        {
            var copy = (MoveControlData)aData.MemberwiseClone();
            (copy.m_ArrivePoint, copy.m_RemainDistance, copy.m_ArriveDir, copy.m_MotionKey) = (default, 0, default, "");
            return copy;
        }
    }
}
