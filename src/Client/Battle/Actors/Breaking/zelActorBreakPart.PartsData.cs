namespace Ironlark.Client;

public sealed partial class zelActorBreakPart
{
    /// <summary>A bone that breaks off, once, with all that hangs on it.</summary>
    public sealed class PartsData
    {
        public int m_ID;
        public bool m_Used;

        /// <summary>Its bone of the break bone's name is the one that the playing clip lets go.</summary>
        public SkinnedMeshRenderer? m_SkinnedMeshRenderer;
        public Node? m_BreakBone;
        public Vector3 m_Collider_Size = Vector3.One;
        public float m_Mass = 10;
        public float m_Drag = 0.3f;
        public Surface? m_PhysicMaterial;
        public float m_Power = 500;

        /// <summary>In the frame of the component's node.</summary>
        public Vector3 m_FireDirection = Vector3.Forward;

        public List<EffectData> m_BoneLinkEffectList = [];
        public Node? m_StartEffectModel;
        public Node? m_DuringEffectModel;
        public Node? m_CollEffectModel;

        /// <summary>The root of the loose piece.</summary>
        [Unsaved]
        public Node? m_BreakCache;
    }

    /// <summary>An effect that stays behind on the model.</summary>
    public sealed class EffectData
    {
        public string m_TargetBone = "";
        public Node? m_EffectModel;
    }

    /// <summary>How a piece bounces and slides.</summary>
    public sealed class Surface
    {
        public float m_Bounciness;
        public float m_Friction;
    }
}
