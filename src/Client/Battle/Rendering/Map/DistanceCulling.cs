namespace Ironlark.Client;

/// <summary>Shows the listed objects that are near a target and hides the far ones.</summary>
public abstract class DistanceCulling : Component
{
    /// <summary>With no target, everything is shown.</summary>
    public Node? m_Target;

    public List<DrawStateObject> m_DrawStateObjectList = [];

    public enum DrawState
    {
        None,
        Show,
        Hide,
    }

    protected override void OnCreate()
    {
        if (Enabled)
            m_DrawStateObjectList.ForEach(entry => entry.DoAwake());
    }

    protected override void OnLateUpdate()
    {
        foreach (DrawStateObject entry in m_DrawStateObjectList)
            entry.UpdateDrawState(m_Target);
    }

    protected override void OnDestroy() => m_Target = null;

    /// <summary>One culled object. It is switched only when the decision changes, so others may switch it too.</summary>
    public sealed class DrawStateObject
    {
        public DrawState m_DrawState;
        public Node? m_IdleObject;
        public float m_Radius;

        public void DoAwake() => m_IdleObject.OrNull()?.SetActive(false);

        public void UpdateDrawState(Node? aTarget)
        {
            if (!m_IdleObject.IsAlive)
                return;
            if (!aTarget.IsAlive)
            {
                m_IdleObject.SetActive(true);
                return;
            }

            float distance = Vector3.Distance(aTarget.Position, m_IdleObject.Position) - m_Radius;
            DrawState decision =
                distance < zelGameSystem.Instance.m_MapDrawObjectOnOffDistance ? DrawState.Show : DrawState.Hide;
            if (decision == m_DrawState)
                return;
            m_DrawState = decision;
            m_IdleObject.SetActive(decision == DrawState.Show);
        }
    }
}

/// <summary>Culls a map's scenery. It sits beside the map renderer, which gives it its target.</summary>
public sealed class zelMapDraw : DistanceCulling;

/// <summary>Culls a stage's ambient effects.</summary>
public sealed class zelMapCullingEffect : DistanceCulling
{
    public void SetMapCullingEffectTarget(Node? aTarget) => m_Target = aTarget;
}
