/*
 * Shows a buff on the battle HUD and plays its effects. DoInit calls Play and ShowIcon once life
 * and wearer are set, and DestroyBuff calls HideIcon and Play at the end. Both icon methods test
 * the boss bar first and the player bar second, so a buff goes to one bar at most.
 */
namespace Ironlark.Client;

public sealed partial class zelBuff
{
    private static zelGUILogic_Ingame? Hud => zelGameSystem.ms_GUIIngame.OrNull();

    private bool HasIcon =>
        IsAilment
        || m_SkillData.m_Type is SkillType.Debuff_Status or SkillType.Buff_Status or SkillType.Buff_Invincible;

    private static bool ShowsOnBossBar(zelActor aActor) =>
        aActor.m_ActorPlayerType == ActorPlayerType.Monster
        && zelGameSystem.Instance.m_MonsterList.Exists(static monster =>
            monster.IsAlive && monster.m_MonsterType == MonsterType.BossMonster
        );

    /// <summary>
    /// In a one-against-one PVP stage both players' buffs pass, and the client ID sent with the
    /// icon tells them apart; elsewhere only the center player's do.
    /// </summary>
    private static bool ShowsOnPlayerBar(zelActor aActor) =>
        aActor.m_ActorPlayerType == ActorPlayerType.PC
        && (zelGameSystem.GetCurrentStageType() == StageType.PVP_Single_1VS || aActor.IsCenterPlayer());

    private void ShowIcon()
    {
        if (Hud is not { } hud || m_SelfActor is not { } actor)
            return;
        if (ShowsOnBossBar(actor))
            hud.AddBossBuff(m_SkillData.m_ID, m_SkillData.m_SkillLevel, m_CoolTime);
        else if (HasIcon && ShowsOnPlayerBar(actor))
            hud.AddBuff(m_SkillData.m_ID, m_SkillData.m_SkillLevel, m_CoolTime, actor.m_ClientID);
    }

    /// <summary>
    /// HasIcon is not asked here, so removal is also requested on the player bar for kinds that
    /// ShowIcon left out.
    /// </summary>
    private void HideIcon(zelActor aActor)
    {
        if (Hud is not { } hud)
            return;
        if (ShowsOnBossBar(aActor))
            hud.RemoveBossBuff(m_SkillData.m_ID, 1);
        else if (ShowsOnPlayerBar(aActor))
            hud.RemoveBuff(m_SkillData.m_ID, 1, aActor.m_ClientID);
    }

    private void Play(zelSkillDamage.EffectData aEffect)
    {
        if (m_SelfActor is null)
        {
            // Without a battle nothing is played, and Ran receives null.
            var battle = zelGameSystem.InstanceOrNull;
            aEffect.Ran(battle?.PlayEffect(aEffect, Node.Position, Node.Forward, m_Attacker));
        }
        else
        {
            m_SelfActor.m_MotionContorller?.StartEffect(aEffect, m_Attacker, m_SkillData);
            Turn(aEffect);
        }
    }

    private void Turn(zelSkillDamage.EffectData aEffect)
    {
        if (aEffect.m_LookAt)
            aEffect.Face(Node.Forward);
    }
}
