/*
 * DoHit starts a countdown from the hit curve's end, and each late update tints the material along
 * the curve until it runs out. The tint blends from a background, the low-HP colour or the
 * material's own, to the hit colour. With no flash running the background is still chosen, but not
 * written until DoHeal or the next hit tints.
 */
namespace Ironlark.Client;

/// <summary>Flashes the screen when the player is hit, and keeps it tinted while her HP is low.</summary>
public sealed class zelScreenQuadEffect : Component
{
    private const string TintProperty = "_TintColor";
    private const float LowHPShare = 0.3f;

    /// <summary>The flash's strength over time; its last key ends the flash.</summary>
    public Curve m_HitCurve = new();

    public Color m_HitColor = Color.Red;
    public Color m_LackHPColor = Color.Red;

    private float m_HitTime;
    private Material? m_HitMaterial;
    private Color m_OrColor = Color.Black;
    private Color m_BackColor = Color.Black;

    public void DoHit()
    {
        // A hit during a flash does not restart it, and a curve with fewer than two keys gives
        // none.
        if (IsRunning && m_HitTime <= 0)
            m_HitTime = m_HitCurve.Keys.Length > 1 ? m_HitCurve.EndTime : 0;
    }

    public void DoHeal()
    {
        ChooseBackground();
        Tint();
    }

    public void UpdateHit()
    {
        ChooseBackground();
        if (m_HitTime <= 0)
            return;
        Tint();
        m_HitTime -= Time.DeltaTime;
    }

    protected override void OnCreate()
    {
        m_HitMaterial = Node.Get<Renderer>()!.Material!;
        m_BackColor = m_OrColor = m_HitMaterial.GetColor(TintProperty);
    }

    protected override void OnLateUpdate() => UpdateHit();

    private void ChooseBackground()
    {
        if (zelGameSystem.InstanceOrNull?.m_CenterPC.OrNull() is { } player)
            m_BackColor = player.m_CurHP / player.GetMaxHP() < LowHPShare ? m_LackHPColor : m_OrColor;
    }

    private void Tint()
    {
        // The countdown is turned into time from the start: with an end of 0.5 and 0.2 left, the
        // curve is read at 0.3.
        float strength = m_HitCurve.Evaluate(m_HitCurve.EndTime - m_HitTime);
        m_HitMaterial?.SetColor(TintProperty, Color.Lerp(m_BackColor, m_HitColor, strength));
    }
}
