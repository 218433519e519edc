namespace Ironlark.Client;

public partial class zelGameSystem
{
    public HitData m_MonsterHit = new();
    public HitData m_RedHit = new();
    public HitData m_BlueHit = new();

    /// <summary>Plays a hit effect in the world, for want of an actor to play it on.</summary>
    public Node? PlayEffect(zelSkillDamage.EffectData aEffectData, Vector3 aPos, Vector3 aDir, zelActor? aAttacker) =>
        PlayEffect(null, aEffectData, aPos, aDir, aAttacker);

    /// <summary>Plays an effect under a root, to which the place and the direction are relative, or in the world.</summary>
    public Node? PlayEffect(Node? aRoot, EffectData aEffectData, Vector3 aPos, Vector3 aDir, zelActor? aAttacker)
    {
        if (aEffectData.m_EffectModel is not { } model)
            return null;

        var effect = model.Spawn(aRoot.OrNull() ?? GetEffectRoot());
        effect.LocalPosition = aPos + aEffectData.m_OffsetPosition;
        effect.LocalRotation = Rotations.Look(aDir);
        effect.SetActive(true);
        zelSkillDamage.ArmByOrder(effect, aAttacker);
        if (aEffectData.m_EffectSound is { } sound)
            zelSoundSystem.Instance.Play(Node, sound, zelSoundControl.SoundPlayType.EffectSound);
        return effect;
    }

    /// <summary>An effect that is played at a place rather than on a model.</summary>
    public class EffectData
    {
        public Node? m_EffectModel;
        public Vector3 m_OffsetPosition;
        public zelMotionDB.SoundData? m_EffectSound;
    }

    /// <summary>The rim light with which an actor flashes when it is hit.</summary>
    public sealed class HitData
    {
        private const float UnstampedStart = 20;

        [Unsaved]
        public float m_StartTime = UnstampedStart;
        public float m_TotalTime = 0.5f;
        public Color m_Color = Color.Red;
        public Curve m_RimPowerCurve = new();

        /// <summary>Takes another record's length, colour and curve, the curve shared, and leaves the start unstamped.</summary>
        public HitData TakeFrom(HitData aData)
        {
            (m_TotalTime, m_Color, m_RimPowerCurve) = (aData.m_TotalTime, aData.m_Color, aData.m_RimPowerCurve);
            m_StartTime = UnstampedStart;
            return this;
        }
    }
}
