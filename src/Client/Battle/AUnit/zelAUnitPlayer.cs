namespace Ironlark.Client;

/// <summary>The player's A-unit in the shooting mode. It stays in place and aims.</summary>
public sealed partial class zelAUnitPlayer : Component
{
    private const float DropInterval = 0.1f;

    /// <summary>The part that aims, with its speed in degrees a second and its limits in degrees.</summary>
    public Node m_Control;
    public float m_ControlSpeed = 12;
    public int m_AngleLimitX;
    public int m_AngleLimitY;

    public int m_MaxHP = 100;
    public int m_CurHP;
    public string m_PlayerHitCameraShakeClipName = "Shake1";
    public Node? m_MonsterDieEffectModel;

    /// <summary>One for each kind of reward.</summary>
    public List<Node> m_DropEffectModelList = [];

    public zelMotionDB.SoundData m_PlayerHitSound = new();
    public zelMotionDB.SoundData m_MonsterDieSound = new();
    public zelMotionDB.SoundData m_RankUpSound = new();
    public zelMotionDB.SoundData m_GameOverSound = new();

    private zelScreenQuadEffect? m_ScreenQuadEffect;

    private static zelAUnitPlayer? s_current;

    public static zelAUnitPlayer? ms_CurrentAUnitPlayer
    {
        get => s_current.OrNull();
        private set => s_current = value;
    }

    internal zelGUILogic_AunitIngame? m_GUIAunitIngame { get; private set; }

    /// <summary>Tilts by the direction's X and turns by its Y.</summary>
    public void DirControl(Vector3 aDir)
    {
        var angles = m_Control.LocalEulerAngles + aDir.Normalized * Time.DeltaTime * m_ControlSpeed;
        m_Control.LocalRotation = Rotations.Euler(Limit(angles.X, m_AngleLimitX), Limit(angles.Y, m_AngleLimitY), 0);

        static float Limit(float angle, float limit) => Maths.Clamp(Maths.DeltaAngle(0, angle), -limit, limit);
    }

    /// <summary>Hits only shake the player up: the play ends by bullets, time or rank.</summary>
    public void DoDamage(int aDamage)
    {
        if (aDamage <= 0)
            return;
        m_CurHP -= aDamage;
        m_ScreenQuadEffect?.DoHit();
        zelCameraShakeSystem.InstanceOrNull?.PlayCameraShake(m_PlayerHitCameraShakeClipName);
        Play(m_PlayerHitSound);
    }

    public void OnDead() => Node.SetActive(false);

    public void DoPlaySound_RankUpSound() => Play(m_RankUpSound);

    public void DoPlaySound_GameOverSound() => Play(m_GameOverSound);

    public Routine DrawMonsterDropEffect(Vector3 aPos, List<AunitRewardType> aDropList)
    {
        foreach (var reward in aDropList)
        {
            var effect = m_DropEffectModelList[(int)reward];
            effect.ShowAt(aPos, effect.Rotation);
            yield return Wait.Seconds(DropInterval);
        }
    }

    internal void ShowMonsterDeath(Vector3 aPlace)
    {
        if (m_MonsterDieEffectModel is { } effect)
            effect.ShowAt(aPlace + effect.Position, Quaternion.Identity);
        Play(m_MonsterDieSound);
    }

    internal void Play(zelMotionDB.SoundData aSound) =>
        zelSoundSystem.Instance.Play(Node, aSound, zelSoundControl.SoundPlayType.EffectSound);

    protected override void OnStart()
    {
        ms_CurrentAUnitPlayer = this;
        // A static outlives the stage: kept on, it would keep the A-unit and its scene until the next A-unit stage.
        WhenDestroyed(() =>
        {
            if (ReferenceEquals(s_current, this))
                ms_CurrentAUnitPlayer = null;
        });
        m_GUIAunitIngame = Windows.Get<zelGUILogic_AunitIngame>();
        m_ScreenQuadEffect = Node.GetInChildren<zelScreenQuadEffect>();
        // Away from a stage there is no limit to read: the A-unit keeps the one it was made with rather than fail here.
        if (zelGameSystem.InstanceOrNull?.m_MapStageEvent is { } stage && Scenes.Find<zelAUnitPlayer>() is { } first)
            first.m_MaxBulletCount = stage.m_SuperNovaPlayerMaxBulletCount;
        (m_CurHP, m_CurBulletCount) = (m_MaxHP, m_MaxBulletCount);
    }

    protected override void OnUpdate() => m_FireDelayTime -= Time.DeltaTime;
}
