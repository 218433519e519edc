using System.Globalization;

namespace Ironlark.Client;

/// <summary>The label of a floating number. Its node also carries the panel and the clips.</summary>
public sealed class zelDamageView : Component
{
    /// <summary>"Center" numbers are those over the player's own pilot.</summary>
    public enum DamageTextType
    {
        CenterHit = 0,
        CenterCritical = 1,
        OtherHit = 2,
        OtherCritical = 3,
        CenterHeal = 4,
    }

    /// <summary>
    /// The numbers are drawn by the interface's one camera, where panel depths order every window: taken as the battle
    /// hands them out (10000 to 20000), they would lie over the HUD, the pause menu, the result, the loading screen and
    /// the input lock, and hide them behind a hail of figures. So their run is moved below every window, the HUD and
    /// the popups stay above the fight, and a later number still draws over an earlier one.
    /// </summary>
    public const int UnderTheInterface = 30000;

    public Label m_UITextLabel;

    public void SetDamageTextLabel(DamageTextType aDamageTextType, int aDamageText, int aPanelDepth)
    {
        Node.Get<Panel>()!.Depth = aPanelDepth - UnderTheInterface;
        m_UITextLabel.Text = aDamageText.ToString(CultureInfo.InvariantCulture);
        if (ClipOf(aDamageTextType) is { } clip)
            Node.Get<AnimationPlayer>()!.Play(clip);
    }

    private static string? ClipOf(DamageTextType aType) =>
        aType switch
        {
            DamageTextType.CenterHit => "ani_Damage_Normal_ByEnemy0",
            DamageTextType.CenterCritical => "ani_Damage_Critical_ByEnemy0",
            DamageTextType.OtherHit => "ani_Damage_Normal0",
            DamageTextType.OtherCritical => "ani_Damage_Critical0",
            DamageTextType.CenterHeal => "ani_Damage_Heal0",
            _ => null,
        };
}

/// <summary>Paints a floating number with the colours that its clip animates.</summary>
/// <remarks>
/// Our toolkit draws a label with no hook per draw call, and we have no text shader of our own for the numbers: the
/// label's gradient, glow and alpha take the values that such a shader would read, once a frame after the updates.
/// The shader's distortion strength has no counterpart in how a label is painted, so the clips' distortion is not
/// carried.
/// </remarks>
public sealed class zelDamageViewAnimationControllor : Component
{
    public Color m_TopColor = Color.White;
    public Color m_BottomColor = Color.White;
    public Color m_GlowColor = Color.White;
    public float m_TopColorPower = 1;
    public float m_BottomColorPower = 1;
    public float m_GlowColorPower = 1;
    public float m_Alpha = 1;

    private Label? m_UITextLabel;

    protected override void OnCreate() => m_UITextLabel = Node.GetInChildren<Label>(includeInactive: true);

    protected override void OnLateUpdate()
    {
        if (m_UITextLabel is not { } label)
            return;
        label.Gradient = true;
        label.GradientTop = Brighten(m_TopColor, m_TopColorPower);
        label.GradientBottom = Brighten(m_BottomColor, m_BottomColorPower);
        label.EffectColor = Brighten(m_GlowColor, m_GlowColorPower);
        label.Alpha = m_Alpha;
    }

    private static Color Brighten(Color aColor, float aPower) => (aColor * aPower) with { A = aColor.A };
}
