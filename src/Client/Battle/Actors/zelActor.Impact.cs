/*
 * Works out what a blow looks like on the actor it lands on: the damage number, the flinch, the
 * push and the knock. IsKnockedBy gives the verdict that React takes as aKnocks, and GetKnocked
 * carries the knock out. A knock takes precedence, so React then adds no push and no flinch for
 * the damage itself.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    /// <summary>Damage numbers fly in one of five directions, never the same twice running.</summary>
    public int m_DamageViewDirIndex;
    public List<int> m_DamageViewDirIndexList = [0, 1, 2, 3, 4];

    private bool IsInInvincibleSkill => m_ActorState.IsSkill && SkillProtection == Skill_InvincibleType.All;

    /// <summary>
    /// An actor without a monster table has no immunity list: the comparison is then null != true,
    /// which holds, so it can be knocked.
    /// </summary>
    private bool IsKnockedBy(in Blow aBlow) =>
        aBlow.IsFinish
        && aBlow.Skill.m_Kncok_type != Kncok_Immune_Type.None
        && !IsInInvincibleSkill
        && m_MonterTable?.m_Kncok_ImmuneList.Contains(aBlow.Skill.m_Kncok_type) != true;

    private void ShowDamage(in RolledDamage aDamage, SkillRow aSkill)
    {
        if (!m_DamageViewPoint.IsAlive)
            return;
        if (aDamage.Amount > 0)
        {
            // The number is queued for the battle to draw, not drawn here. A blow of zero damage
            // queues nothing, yet may still move the user icon below.
            Battle.m_ParamDamageViewList.Add(
                new zelGameSystem.ParamDamageViewData
                {
                    m_Self = this,
                    m_Damage = Maths.RoundToInt(aDamage.Amount),
                    m_Pos = m_DamageViewPoint.Position,
                    m_Critical = aDamage.IsCritical,
                    m_DamageStateType = aDamage.Outcome,
                    m_Skill = aSkill,
                    m_DirIndex = TakeNumberDirection(),
                }
            );
            if (IsCenter)
                TintScreen(static screen => screen.DoHit());
        }
        if (Stage != StageType.Raid_Real && zelGameSystem.IsCenterByClientID(m_ClientID))
            Hud?.ShowTweenUserIcon();
    }

    /// <summary>
    /// Returns the direction chosen last time and draws the next one from the other four. With 0
    /// held and the list [0, 1, 2, 3, 4], 0 is removed, 3 may be drawn from [1, 2, 3, 4], and 0
    /// goes back to the end; the next call returns 3.
    /// </summary>
    private int TakeNumberDirection()
    {
        var taken = m_DamageViewDirIndex;
        m_DamageViewDirIndexList.Remove(taken);
        m_DamageViewDirIndex = m_DamageViewDirIndexList[Rng.Range(0, m_DamageViewDirIndexList.Count)];
        m_DamageViewDirIndexList.Add(taken);
        return taken;
    }

    private void React(in Blow aBlow, float aAmount, bool aKnocks)
    {
        var flinches = (aAmount > 0 && m_ActorState == ActorState.Idle && !aKnocks) || m_Boss_Page_Condition_Start;
        // The order of the tests matters: LosePieces is not called at all during a skill, but it
        // is called when the actor is not walking a path.
        if (!m_ActorState.IsSkill && LosePieces(aBlow.Skill) && m_ActorState.IsPathMove)
        {
            ClearOrder();
            flinches = true;
        }
        if (!aKnocks && aBlow.Push is not null)
            flinches |= AddSkillDamagePush(aBlow.Push, aBlow.Attacker);
        if (flinches && !IsRaidBoss)
            DoHitMotion(aBlow.Side);
        else
            m_MotionContorller?.PlayHitSound();
    }

    private void GetKnocked(in Blow aBlow)
    {
        // The interrupted skill's effects are cleared before the knock changes the state that this
        // test reads.
        if (m_ActorState == ActorState.SkillWaitFinish)
            m_MotionContorller?.DoClearCallBackEffectDelete();
        Face(aBlow.Source);
        if (aBlow.Skill.m_Kncok_type == Kncok_Immune_Type.Kncok_down)
            DoCEKnockDown();
        else if (aBlow.Skill.m_Kncok_type == Kncok_Immune_Type.Kncok_back)
            DoCEKnockBack();
    }
}
