namespace Ironlark.Client;

/// <summary>Everything that one model can play, and its constants for moving, being hit and dying.</summary>
public sealed partial class zelMotionDB : Component
{
    public string m_MotionDBName = "";

    /// <summary>A following drone's speed factor over the distance that it has left to go.</summary>
    public Curve m_SingleDroneaccelerationCurve = new();
    public SoundData? m_HitSound;
    public List<EffectData> m_HitRandomEffect = [];
    public float m_Speed = 15;
    public float m_ActorDashSpeed = 25;
    public float m_RotateSpeed = 15;
    public bool m_RotateLock;
    public bool m_MoveLock;
    public DeadDissolve m_DeadDissolve = new();
    public HitMaterialLight m_HitMaterialLight = new();
    public float m_NextActiveSkillDelayTimeMin;
    public float m_NextActiveSkillDelayTimeMax = 0.3f;

    /// <summary>Seconds until the monster that replaces this one on its death appears.</summary>
    public float m_DelaySpwan_Passive_DeadChange;
    public List<Motion> m_MotionList = [];

    public Motion? GetMotion(string aMotionName)
    {
        foreach (var motion in m_MotionList)
        {
            if (motion.m_MotionName == aMotionName)
                return motion;
        }
        return null;
    }

    public Motion? GetMotionByClipName(string aClipName) =>
        m_MotionList.Find(motion => motion.m_AnimationClipName == aClipName);

    public float GetNextActiveSkillDelayTime() =>
        Rng.Range(m_NextActiveSkillDelayTimeMin, m_NextActiveSkillDelayTimeMax);

    /// <summary>One motion key: its clip, and what starts with it.</summary>
    public sealed class Motion
    {
        public string m_MotionName = "";
        public string m_AnimationClipName = "";
        public int m_AnimationLayer;
        public float m_Speed = 1;
        public WrapMode m_WrapMode = WrapMode.Once;

        /// <summary>When positive, a looping motion gives way to the next one after this many seconds.</summary>
        public float m_LoopTime = -1;
        public SoundData? m_SoundData;
        public List<EffectData> m_EffectList = [];
        public CallBackData m_CallBackData = new();
        public float m_Default_FadeLength = 0.2f;
        public string m_BossPage_HitMotionKey = "";
        public string m_NextMotionKey = "";
        public List<ShipHitData> m_ShipHitList = [];
    }

    /// <summary>The lists that a clip's events refer to by index.</summary>
    public sealed class CallBackData
    {
        public List<SoundData> m_SoundCallBackList = [];
        public List<EffectData> m_EffectCallBackList = [];
        public List<MoveControlData> m_MoveControlCallBackList = [];
        public List<SkillObjectData> m_SkillObjectCallBackList = [];

        /// <summary>Destroys the effect templates and sound clips themselves, and lets go of them.</summary>
        public void Clear()
        {
            foreach (var effect in m_EffectCallBackList)
            {
                effect.m_EffectModel?.DestroyNow();
                effect.m_EffectModel = null;
            }
            foreach (var sound in m_SoundCallBackList)
            {
                sound.m_Sound?.Destroy();
                sound.m_Sound = null;
            }
        }
    }
}
