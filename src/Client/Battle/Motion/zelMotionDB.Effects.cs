namespace Ironlark.Client;

public partial class zelMotionDB
{
    /// <summary>Whether an effect stays where it appeared or moves with the model.</summary>
    public enum AttachType
    {
        World = 0,
        Local = 1,
    }

    /// <summary>Whose rotation an effect takes.</summary>
    public enum AttachDirType
    {
        EffectModelDir = 0,
        ActorDir = 1,
        EffectModelDirAndActorDir = 2,
        Random = 3,
    }

    /// <summary>An effect of a motion.</summary>
    public sealed class EffectData
    {
        /// <summary>Fades out when the next motion starts.</summary>
        public bool m_LoopControl;
        public string m_TargetBone = "";
        public AttachType m_AttachType;
        public AttachDirType m_EffectDirType = AttachDirType.ActorDir;
        public float m_StartDelayTime;
        public Node? m_EffectModel;
        public Vector3 m_OffsetPosition;
    }

    /// <summary>What one fire event launches, in order.</summary>
    public sealed class SkillObjectData
    {
        public List<SkillObject> m_SkillFireList = [];
    }

    /// <summary>A template of bullets, and the bone that they leave from.</summary>
    public sealed class SkillObject
    {
        public string m_FireTargetBone = "";
        public Node? m_FireObject;
    }

    /// <summary>One impact of a ship's attack, shown on the ship that is hit.</summary>
    public sealed class ShipHitData
    {
        public Node? m_EffectModel;
        public float m_DelayTime;
        public SoundData m_HitSound = new();
    }

    /// <summary>How the body dissolves.</summary>
    public sealed class DeadDissolve
    {
        [Unsaved]
        public float m_StartTime;
        public float m_TotalTime = 0.5f;
        public Curve m_DissolveValueCurve = new();
        public Material? m_DeadDissolveMaterial;

        /// <summary>The same dissolve, not yet begun.</summary>
        public static DeadDissolve Clone(DeadDissolve aData)
        {
            var copy = (DeadDissolve)aData.MemberwiseClone();
            copy.m_StartTime = 0;
            return copy;
        }
    }

    /// <summary>A pulse of the body's brightness.</summary>
    public sealed class HitMaterialLight
    {
        [Unsaved]
        public float m_StartTime = 20;
        public float m_TotalTime = 0.5f;
        public Curve m_Curve = new();

        /// <summary>The same pulse, not yet begun.</summary>
        public static HitMaterialLight Clone(HitMaterialLight aData)
        {
            var copy = (HitMaterialLight)aData.MemberwiseClone();
            copy.m_StartTime = 20;
            return copy;
        }
    }
}
