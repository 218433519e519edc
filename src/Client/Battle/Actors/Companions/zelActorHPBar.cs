namespace Ironlark.Client;

/// <summary>The bar over an actor's head. It only ever falls, and a second bar trails behind it.</summary>
public sealed class zelActorHPBar : Component
{
    private const float SlideDelay = 0.15f;

    public ProgressBar m_HP;
    public ProgressBar? m_DecEffectHP;
    public ProgressBar? m_IncEffectHP;

    /// <summary>The trailing bar's speed in bar lengths a second, and its extra speed by milliseconds of sliding.</summary>
    public float m_DecSlidePower = 10;
    public Curve m_UserHPPowerCurve = new();

    [Unsaved]
    public zelActor? m_SelfActor;

    [Unsaved]
    public bool m_AutoDestroy;

    public float m_UserCurHP = 1;

    private bool m_DecPlay;
    private float m_StartDecTime;

    public void Init(float aValue)
    {
        m_HP.Value = m_UserCurHP = aValue;
        m_DecEffectHP?.Value = aValue;
    }

    public void SetHP(float aValue)
    {
        if (aValue <= m_UserCurHP)
            DecUserHP(aValue);
    }

    public void DecUserHP(float aCurHP)
    {
        m_HP.Value = m_UserCurHP = aCurHP;
        m_DecPlay = false;
        StopRoutines(nameof(StartDecEffect));
        if (Node.ActiveInHierarchy)
            StartRoutine(StartDecEffect());
    }

    /// <summary>The bar's own node stays active, so that it still runs the death check; all it draws is hidden.</summary>
    public void SetVisible(bool aVisible)
    {
        foreach (var part in Node.Children)
            part.SetActive(aVisible);
    }

    protected override void OnCreate() => Init(1);

    protected override void OnLateUpdate()
    {
        if (m_AutoDestroy)
        {
            DestroyComponent();
            return;
        }
        if (m_DecPlay)
            Slide();
    }

    // The trailing bar is not switched on here: on a bar that is hidden, over a boss or the player, it would show
    // alone over the head.
    private Routine StartDecEffect()
    {
        yield return Wait.Seconds(SlideDelay);
        m_StartDecTime = Time.Unscaled;
        m_DecPlay = m_DecEffectHP is not null;
    }

    private void Slide()
    {
        if (m_DecEffectHP?.Value > m_HP.Value)
        {
            var milliseconds = (Time.Unscaled - m_StartDecTime) * 1000;
            var extra = m_UserHPPowerCurve.EvaluateOr(milliseconds, 0);
            m_DecEffectHP.Value = MathF.Max(
                m_HP.Value,
                m_DecEffectHP.Value - (m_DecSlidePower + extra) * Time.DeltaTime
            );
            return;
        }
        m_DecEffectHP?.Value = m_HP.Value;
        m_DecPlay = false;
        if (m_UserCurHP <= 0)
            m_SelfActor.OrNull()?.CheckDieOfLastHit();
    }
}
