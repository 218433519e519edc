namespace Ironlark.Client;

// The reward counters and the slots of the weapons that downed machines drop.
public sealed partial class zelGUILogic_AunitIngame
{
    /// <summary>A reward that counts up over a second whenever it grows.</summary>
    public sealed class AunitReward
    {
        public Label m_lblAunitGetReward;
        public int m_TotalReward;
        public int m_BeforeReward;
        public int m_AfterReward;
        public Node m_FX;
        public float m_ProgressPer;
        public bool m_IsExpUpdate;

        public void TotalRewardSet(int reward)
        {
            m_BeforeReward = m_TotalReward;
            m_TotalReward += reward;
            m_AfterReward = m_TotalReward;
            m_IsExpUpdate = true;
            m_FX.SetActive(false);
            m_FX.SetActive(true);
        }

        public void Update(float aDeltaTime)
        {
            if (!m_IsExpUpdate)
                return;
            m_ProgressPer = MathF.Min(m_ProgressPer + aDeltaTime, 1);
            int shown = (int)(m_BeforeReward + (m_AfterReward - m_BeforeReward) * m_ProgressPer);
            m_lblAunitGetReward.Text = $"{shown:n0}";
            if (m_ProgressPer < 1)
                return;
            (m_ProgressPer, m_IsExpUpdate) = (0, false);
            m_lblAunitGetReward.Text = $"{m_TotalReward:n0}";
        }
    }

    /// <summary>A slot for a weapon that a downed machine dropped, good for one shot.</summary>
    public sealed class SkillBtn
    {
        public Node m_SkillBG;
        public Node m_Skill_ActiveBG;
        public Button? m_Skill_ActiveBtn;
        public Picture m_Skill_Icon;
        public Node? m_SkillTouchEff;
        public Node? m_Skill_ActiveEff;
        public bool m_SkillEnable;
        public zelAUnitPlayer.SkillType m_SkillType;
        public int m_SkillLevel;

        public void Reset() => m_SkillType = zelAUnitPlayer.SkillType.None;
    }
}
