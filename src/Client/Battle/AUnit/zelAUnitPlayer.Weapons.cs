namespace Ironlark.Client;

public sealed partial class zelAUnitPlayer
{
    /// <summary>Lets the last shot land before the play ends.</summary>
    private const float LastShotTime = 0.8f;

    /// <summary>One weapon.</summary>
    public sealed class Skill
    {
        public SkillType m_SkillType;
        public int m_Damage = 100;

        /// <summary>The shot. Monsters know it by its <see cref="zelSkillDamage"/>.</summary>
        public Node? m_EffectModel;
        public List<Node> m_FirePointList = [];
        public string m_AniClipName = "";
        public zelMotionDB.SoundData m_Sound = new();
        public Node? m_HitModel;
        public zelMotionDB.SoundData m_HitSound = new();
    }

    public List<Skill> m_SkillList = [];

    /// <summary>The muzzles of the ordinary gun, which the HUD's aim mark follows.</summary>
    public List<Node>? GunPoints() => m_SkillList.Find(skill => skill.m_SkillType == SkillType.Normal)?.m_FirePointList;

    public AnimationPlayer? m_ControlAnimation;
    public float m_FireDelay = 0.3f;
    public int m_MaxBulletCount = 30;
    public int m_CurBulletCount;

    /// <summary>The skills that monsters have dropped, each good for one shot.</summary>
    public List<SkillType> m_ItemSkillList = [];

    private float m_FireDelayTime;

    /// <summary>The weapon last fired, whose damage the next hits do.</summary>
    public Skill? m_CurrentSkill { get; private set; }

    public Skill? GetSkillByType(SkillType aType) => m_SkillList.Find(weapon => weapon.m_SkillType == aType);

    public void AddSkill(SkillType eSkillType)
    {
        if (m_ItemSkillList.Contains(eSkillType))
            return;
        m_GUIAunitIngame?.AddSkill(eSkillType);
        m_ItemSkillList.Add(eSkillType);
    }

    public void UsedSkill(SkillType eSkillType)
    {
        if (!m_ItemSkillList.Remove(eSkillType))
            return;
        // The skill is spent either way, so it does not wait for the gun.
        m_FireDelayTime = 0;
        DoFire(eSkillType);
    }

    public void DoFire(SkillType aType)
    {
        if (m_FireDelayTime > 0)
            return;
        m_FireDelayTime = m_FireDelay;
        if (GetSkillByType(aType) is { } weapon)
            StartRoutine(_DoFireCT(weapon));
        else
            DebugLog.Write($"not find skill type: {aType}");
    }

    private Routine _DoFireCT(Skill sk)
    {
        var usesBullet = sk.m_SkillType == SkillType.Normal;
        if (usesBullet && m_CurBulletCount < 0)
            yield break;
        m_CurrentSkill = sk;
        m_ControlAnimation?.Play(sk.m_AniClipName, stopAllLayers: true);
        foreach (var muzzle in sk.m_FirePointList)
            sk.m_EffectModel.ShowAt(muzzle.Position, muzzle.Rotation);
        Play(sk.m_Sound);
        // Only the gun's last shot ends the play: a skill fired after it must not end it a second time, later.
        if (!usesBullet)
            yield break;
        m_GUIAunitIngame?.SetBulletCount(m_CurBulletCount, m_MaxBulletCount);
        if (--m_CurBulletCount >= 0)
            yield break;
        yield return Wait.Seconds(LastShotTime);
        zelGameSystem.Instance.DoFinishSuperNova(SuperNovaResultType.EmptyBullet);
    }
}
