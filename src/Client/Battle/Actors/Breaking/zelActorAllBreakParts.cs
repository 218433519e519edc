/*
 * Breaks a model into its listed pieces on one call to DoBreak. The first call also has
 * ScheduleEnd set timers on the node's zelMotionContorller, which carries out the ending. Throw
 * then moves each living piece under m_Root, gives it colliders and pushes it off in a random
 * direction.
 */
namespace Ironlark.Client;

/// <summary>A model that shatters whole, then dissolves, loses its shadow and removes its actor, each in its time.</summary>
public sealed class zelActorAllBreakParts : Component
{
    /// <summary>Receives the pieces.</summary>
    public Node? m_Root;
    public List<PartsData> m_PartsDataList = [];
    public bool m_UsedDeadDissolve;
    public float m_DeadDissolveStartDelayTime;
    public bool m_UsedSelfDestroy;
    public float m_SelfDestroyStartDelayTime;
    public bool m_UsedHideShadow;
    public float m_SelfHideShadowDelayTime;

    private bool m_StartBreak;

    public void DoBreak()
    {
        // Only the first call can set the timers, even if it finds no motion controller; they
        // start even when m_Root is null and nothing is thrown.
        if (!m_StartBreak && Node.Get<zelMotionContorller>() is { } motion)
            ScheduleEnd(motion);
        m_StartBreak = true;
        if (m_Root is null)
            DebugLog.Write("root null");
        else
            m_PartsDataList.ForEach(Throw);
    }

    private void ScheduleEnd(zelMotionContorller aMotion)
    {
        // All delays count from the same moment, not from one another: with 1 and 3, the second
        // callback comes 2 after the first.
        if (m_UsedDeadDissolve)
            CallLater(() => aMotion.CallBack_DeadDissolveBegin(), m_DeadDissolveStartDelayTime);
        if (m_UsedSelfDestroy)
            CallLater(() => aMotion.CallBack_SelfDestroy(), m_SelfDestroyStartDelayTime);
        if (m_UsedHideShadow)
            CallLater(() => aMotion.CallBack_ShadowOff(), m_SelfHideShadowDelayTime);
    }

    private void Throw(PartsData aPart)
    {
        if (aPart.m_BreakRoot is not { IsAlive: true } piece)
            return;
        piece.SetParent(m_Root);
        foreach (var solid in aPart.m_MakeCollList.Where(node => node.IsAlive))
        {
            var box = solid.GetOrAdd<BoxCollider>();
            (box.Size, box.IsTrigger) = (new Vector3(aPart.m_SphereCollider_Radius), false);
        }
        // The body marks a piece as thrown, so a repeated break adds no second push; a piece that
        // already had one gets no force here.
        if (piece.Get<RigidBody>() is null)
            Debris.AddBody(piece, aPart.m_Mass, aPart.m_Drag).AddForce(Rng.OnUnitSphere * aPart.m_Power);
    }

    /// <summary>One piece.</summary>
    public sealed class PartsData
    {
        public Node? m_BreakRoot;

        /// <summary>The nodes that get a collider, and the edge of its box.</summary>
        public List<Node> m_MakeCollList = [];
        public float m_SphereCollider_Radius = 0.3f;
        public float m_Mass = 10;
        public float m_Drag = 0.3f;
        public float m_Power = 500;
    }
}
