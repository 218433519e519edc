/*
 * Draws one node of a skill tree in one of three looks: active skill, passive skill or connecting
 * line. DoInit binds the widgets and must run before SetSkillIcon, which uses them unchecked.
 * SetSkillIcon hides both skill looks, the line and the shared effect, then shows only what the
 * state asks for. The state it stores later tells SetOffEffect which look's own effect to switch
 * off.
 */
namespace Ironlark.Client;

/// <summary>One node of a skill tree: an active or a passive skill with its level, or the line between two.</summary>
[BindsIn("PF_SkillTreeIcon")]
public sealed class zelGUI_SkillTreeIcon : Component
{
    public enum SkillState
    {
        None = 0,
        Passive = 1,
        Active = 2,
        ArrowLine = 3,
    }

    /// <summary>One look of the node.</summary>
    public sealed class SkillIcon
    {
        public Node m_Skill;
        public Picture m_IconBG;
        public Node m_Effect;
    }

    public bool m_Init;
    public SkillState m_SkillState;
    public SkillIcon m_PassiveSkill;
    public SkillIcon m_ActiveSkill;
    public Node m_ArrowLine;
    public Node m_Effect;
    public Label m_lbLevel;
    public int m_SkillID;

    public void DoInit()
    {
        // Makes repeated calls harmless. The flag is set last, so a binding that throws leaves it
        // false and the next call binds again.
        if (m_Init)
            return;
        var node = new WindowBinder(Node);
        // The layout numbers run against the enum: Skill_02 is the passive look, although Passive
        // is 1 and Active is 2.
        m_PassiveSkill = Variant(node, "Skill_02");
        m_ActiveSkill = Variant(node, "Skill_01");
        m_ArrowLine = node.Find("ArrowLine");
        m_Effect = node.Find("FX");
        m_lbLevel = node.Label("Level_Label");
        foreach (var target in (Node[])[Node, m_PassiveSkill.m_Skill, m_ActiveSkill.m_Skill])
            Listener.Of(target).Click = EventListener_OnClick;
        m_Init = true;
    }

    private static SkillIcon Variant(WindowBinder aNode, string aName) =>
        new()
        {
            m_Skill = aNode.Find(aName),
            m_IconBG = aNode.Find<Picture>(aName + "_Icon"),
            m_Effect = aNode.Find(aName + "_Active_FX"),
        };

    public void SetSkillIcon(int aSkillID, SkillState aSkillState, int aLevel)
    {
        (m_SkillState, m_SkillID) = (aSkillState, aSkillID);
        foreach (var node in (Node[])[m_Effect, m_PassiveSkill.m_Skill, m_ActiveSkill.m_Skill, m_ArrowLine])
            node.SetActive(false);
        m_lbLevel.Enabled = false;
        var row = zelTableSkillDes.Instance.GetSkillDesBySkillID(aSkillID);
        switch (aSkillState)
        {
            case SkillState.ArrowLine:
                m_ArrowLine.SetActive(true);
                break;
            case SkillState.Active:
                ShowVariant(m_ActiveSkill, row, aLevel);
                break;
            case SkillState.Passive:
                ShowVariant(m_PassiveSkill, row, aLevel);
                break;
            default:
                // Returns before Node is switched on, so for None the node keeps whatever active
                // state it had, with its looks hidden.
                return;
        }
        Node.SetActive(true);
    }

    /// <summary>A skill without a description row shows its level over an empty icon.</summary>
    private void ShowVariant(SkillIcon aVariant, zelTableSkillDes.SkillDes? aRow, int aLevel)
    {
        aVariant.m_IconBG.Texture = aRow?.GetIconImage();
        m_lbLevel.Text = string.Format("Lv.{0}", aLevel);
        // Level 3 shows "Lv.3"; at level 0 the text is written too, but the label stays disabled.
        m_lbLevel.Enabled = aLevel > 0;
        aVariant.m_Skill.SetActive(true);
    }

    public void SetOffEffect()
    {
        // Goes by the state of the last SetSkillIcon call; for None and ArrowLine nothing is
        // switched.
        if (m_SkillState == SkillState.Active)
            m_ActiveSkill.m_Effect.SetActive(false);
        else if (m_SkillState == SkillState.Passive)
            m_PassiveSkill.m_Effect.SetActive(false);
    }

    private void EventListener_OnClick(Node aSender) { }
}
