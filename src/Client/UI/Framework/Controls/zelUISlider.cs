namespace Ironlark.Client;

/// <summary>A health bar, with a trailing bar that shows recent damage and then drains to catch up.</summary>
public sealed class zelUISlider
{
    public Node? m_SliderBG;
    public ProgressBar? m_Slider;
    public ProgressBar? m_Decrease_Slider;
    public Sprite? m_BG;
    public TweenColor? m_HitEffect;
    public Label? m_CurHPLabel;
    public Label? m_MaxHPLabel;
    public float m_UserCurHP;
    public float m_UserMaxHP;

    private float m_DecSlidePower = 10;
    private bool m_DecPlay;
    private Curve? m_UserHPPowerCurve;

    private float Fraction => m_UserCurHP / m_UserMaxHP;

    /// <summary>Binds a plain bar. The strings name widgets that <paramref name="aUI"/> finds; a missing one is left out.</summary>
    public void Init(WindowBinder aUI, string aSlider, string aBG, string aCurHP, string aMaxHP)
    {
        BindBar(aUI, aSlider, aBG, aCurHP);
        m_MaxHPLabel = aUI.TryFind(LayoutName.InSome(aMaxHP))?.Get<Label>();
    }

    /// <summary>Binds a bar with a trailing bar, which drains at the curve's value for its missing part.</summary>
    public void Init(
        WindowBinder aUI,
        string aSlider,
        string aDecSlider,
        string aBG,
        float aDecPower,
        Curve? aUserHPPowerCurve,
        string aCurHP,
        string aMaxHP
    )
    {
        Init(aUI, aSlider, aBG, aCurHP, aMaxHP);
        BindDraining(aUI, aDecSlider, aDecPower, aUserHPPowerCurve);
    }

    /// <summary>Binds a bar with a trailing bar, a background and a hit flash, and no maximum.</summary>
    public void Init(
        WindowBinder aUI,
        string aSliderBG,
        string aSlider,
        string aDecSlider,
        string aBG,
        string aHitEffect,
        string aCurHP,
        float aDecPower,
        Curve? aUserHPPowerCurve
    )
    {
        BindBar(aUI, aSlider, aBG, aCurHP);
        BindDraining(aUI, aDecSlider, aDecPower, aUserHPPowerCurve);
        m_SliderBG = aUI.TryFind(aSliderBG);
        m_HitEffect = aUI.TryFind(aHitEffect)?.Get<TweenColor>();
    }

    private void BindBar(WindowBinder aUI, string aSlider, string aBG, string aCurHP)
    {
        m_Slider = aUI.TryFind(aSlider)?.Get<ProgressBar>();
        m_BG = aUI.TryFind(aBG)?.Get<Sprite>();
        m_CurHPLabel = aUI.TryFind(aCurHP)?.Get<Label>();
        m_Slider?.Node.SetActive(true);
    }

    private void BindDraining(WindowBinder aUI, string aDecSlider, float aDecPower, Curve? aUserHPPowerCurve)
    {
        m_Decrease_Slider = aUI.TryFind(aDecSlider)?.Get<ProgressBar>();
        SetDraining(false);
        m_DecSlidePower = aDecPower;
        m_UserHPPowerCurve = aUserHPPowerCurve;
    }

    public void ResetHP(float aCur, float aMax)
    {
        m_UserMaxHP = aMax;
        m_UserCurHP = aCur;
        m_Slider?.Value = Fraction;
        m_Decrease_Slider?.Value = Fraction;
        m_CurHPLabel?.Text = $"{(int)aCur:n0}";
        m_MaxHPLabel?.Text = $"/ {aMax:n0}";
    }

    public void SetHP(float aCur)
    {
        if (aCur > m_UserCurHP)
            IncUserHP(aCur);
        else
            DecUserHP(aCur);
    }

    public void IncUserHP(float aCurHP)
    {
        m_UserCurHP = aCurHP;
        m_Slider?.Value = Fraction;
        m_CurHPLabel?.Text = $"{Math.Max(aCurHP, 0):n0}";
    }

    public void DecUserHP(float aCurHP)
    {
        IncUserHP(aCurHP);
        SetDraining(true);
    }

    /// <summary>Drains the trailing bar; the owner calls it once a frame.</summary>
    public void UpdateHP()
    {
        if (!m_DecPlay || m_Slider is null || m_Decrease_Slider is not { } trail)
            return;
        if (m_Slider.Value >= trail.Value)
        {
            trail.Value = m_Slider.Value;
            SetDraining(false);
        }
        else if (m_UserHPPowerCurve is { Keys.Length: > 1 } curve)
            trail.Value -= curve.Evaluate(1 - trail.Value) * m_DecSlidePower * Time.UnscaledDeltaTime;
    }

    private void SetDraining(bool aDraining)
    {
        m_DecPlay = aDraining;
        m_Decrease_Slider?.Node.SetActive(aDraining);
    }
}
