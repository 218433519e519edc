/*
 * Follows a boss's charge: motions supply the hit motion key while it lasts, and the end of the
 * loop picks the closing motion from the damage taken, then resets the three fields.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>A boss is charging a skill, which enough damage will break.</summary>
    public bool m_Boss_Page_Condition_Start;
    public float m_Boss_Page_Condition_Damage;
    public string m_Boss_Page_HitMotionKey = "";

    public void OnCallBack_Next_MotionKey(zelMotionDB.Motion aMotion)
    {
        if (m_Boss_Page_Condition_Start)
            m_Boss_Page_HitMotionKey = aMotion.m_BossPage_HitMotionKey;
    }

    public void OnFinish_Bosspage_LoopTime()
    {
        if (ActiveSkill is not { m_Type: SkillType.Boss_page } skill)
            return;
        // Compared before CloseBossPage zeroes the damage: with m_Param1 at 500, 499 plays
        // Boss_page_Su and 500 plays Boss_page_Fa.
        Motion(m_Boss_Page_Condition_Damage < skill.m_Param1 ? "Boss_page_Su" : "Boss_page_Fa", false, false);
        CloseBossPage();
    }

    private void CloseBossPage()
    {
        m_Boss_Page_Condition_Start = false;
        m_Boss_Page_Condition_Damage = 0;
        m_Boss_Page_HitMotionKey = "";
    }
}
