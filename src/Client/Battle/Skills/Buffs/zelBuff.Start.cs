/*
 * Brings a buff to life from its skill row. DoInit stores the row, wearer and attacker, works out
 * the life with LifeOf, and then summons, retires a fully resisted stun, or runs TakeEffect and
 * shows the buff. The fields must be set first, because Resistance reads the wearer and Heal reads
 * the row. m_BuffStart lets OnUpdate run the clock, while Retire stops it and has a later update
 * destroy the node.
 */
namespace Ironlark.Client;

public sealed partial class zelBuff
{
    private bool _hasStunned;

    /// <param name="aTargetActor">Null for a buff that lies in the world.</param>
    public void DoInit(zelActor? aTargetActor, zelActor? aAttackActor, zelTableSkillBase.Skill? aSkillData)
    {
        if (aSkillData is null)
            return;
        (m_SkillData, m_SelfActor, m_Attacker) = (aSkillData, aTargetActor, aAttackActor);
        // Kept from the start, because a damage-over-time tick names no attacker yet still passes
        // these stats to the blow.
        m_AttackerAtt = aAttackActor?.m_Attribute.m_Att;
        m_BuffStart = true;
        m_CoolTime = LifeOf(aSkillData);

        if (aSkillData.m_Type == SkillType.buff_Summons)
        {
            // The clock stays off, or a summon delay longer than m_CoolTime would be cut short.
            m_BuffStart = false;
            StartRoutine(Action_Summon());
        }
        else if (aSkillData.m_Type == SkillType.Debuff_Stun && m_CoolTime <= 0)
        {
            Retire();
        }
        else
        {
            TakeEffect(aSkillData);
            Play(m_ShowEffect);
            Play(m_IdleEffect);
            ShowIcon();
        }
    }

    /// <summary>
    /// Only a stun's life is shortened by resistance; a slow keeps its full time and is weakened in
    /// SlowedSpeed instead. Kinds not listed keep the m_CoolTime set on the component.
    /// </summary>
    private float LifeOf(zelTableSkillBase.Skill aSkill) =>
        aSkill.m_Type switch
        {
            SkillType.Debuff_Stun => StunTime(aSkill.m_Param1),
            SkillType.Debuff_Dot or SkillType.Debuff_Slow or SkillType.Debuff_Provoke or SkillType.Buff_Invincible =>
                aSkill.m_Param1,
            SkillType.Buff_Shield => aSkill.m_Param2,
            SkillType.Debuff_Status or SkillType.Buff_Status => aSkill.m_Param3,
            _ => m_CoolTime,
        };

    private void TakeEffect(zelTableSkillBase.Skill aSkill)
    {
        switch (aSkill.m_Type)
        {
            case SkillType.Debuff_Stun:
                _hasStunned = m_SelfActor?.DoStun() ?? false;
                if (_hasStunned && m_SelfActor.IsCenterPlayer())
                    Hud?.DoInputSkillLock(true);
                break;
            case SkillType.Debuff_Dot:
                // The first tick comes one interval after the start, not on the first update.
                m_ActionTime = aSkill.m_Param2;
                break;
            case SkillType.Debuff_Slow:
                m_SelfActor?.m_MotionContorller?.SetGlobalSpeed(SlowedSpeed(aSkill.m_Param2 / Rates.Whole));
                break;
            case SkillType.Debuff_Provoke:
                m_Debuff_Provoke_Actor = m_Attacker;
                break;
            case SkillType.Buff_Shield:
                m_Buff_ShieldHP = aSkill.m_Param1;
                break;
            case SkillType.Buff_Heal:
                Heal(SkillHits.AttackOf(m_Attacker));
                break;
            case SkillType.Buff_GimmickHeal:
                Heal(m_SelfActor?.GetMaxHP() ?? 0);
                break;
            case SkillType.Buff_Combo_Gauge:
                Hud?.SetKillCombo(aSkill.m_Param1);
                // DoInit still plays the effects after this, since the node is destroyed only in a
                // later update.
                Retire();
                break;
            case SkillType.Die_Buff:
                Retire();
                break;
            case SkillType.Trigger_Buff or SkillType.Buff_Revial:
                // With the clock off neither kind runs out by time; a trigger buff waits for
                // OnTriggerEnter.
                m_BuffStart = false;
                break;
        }
    }

    /// <summary>
    /// A share of one, where no wearer or a negative stat counts as 0. It has no upper limit, so
    /// StunTime can return zero or less, which DoInit tests for.
    /// </summary>
    private float Resistance(OptionType aType) =>
        MathF.Max(m_SelfActor?.m_Attribute.GetAttValue(aType, m_SelfActor) ?? 0, 0) / Rates.Whole;

    private float StunTime(float aSeconds)
    {
        float relief = aSeconds * Resistance(OptionType.Decrease_Lightning_Time);
        if (relief > 0)
            DebugLog.Write($"Debuff_Stun -> Decrease_Lightning_Time 적용 {aSeconds - relief} / {relief}");
        return aSeconds - relief;
    }

    /// <summary>
    /// Resistance gives back a share of the speed: 0.5 with a resistance of 0.2 becomes 0.6. The
    /// cap of 1 keeps a strong resistance from making the wearer faster than normal.
    /// </summary>
    private float SlowedSpeed(float aSpeed)
    {
        float relief = aSpeed * Resistance(OptionType.Decrease_Ice_Time);
        if (relief <= 0)
            return aSpeed;
        float speed = MathF.Min(aSpeed + relief, 1);
        DebugLog.Write($"Debuff_Slow -> Decrease_Ice_Time 적용 {speed} / {relief}");
        return speed;
    }

    private void Heal(float aBase)
    {
        float amount = aBase * m_SkillData.m_Param1 / Rates.Whole;
        if (amount > 0 && m_SelfActor is not null)
        {
            DebugLog.Write(
                $"<color=#FFFF00>{m_SkillData.m_Type}: {Node.Name} skill : {m_SkillData.m_Memo} add: {amount}</color>"
            );
            m_SelfActor.DoHeal(amount, m_SkillData);
        }
        else
        {
            DebugLog.Write($"{m_SkillData.m_Type} 회복할 양이 없음.");
        }
        Retire();
    }

    private Routine Action_Summon()
    {
        yield return Wait.Seconds(m_SummonDelayTime);
        var battle = zelGameSystem.Instance;
        // An empty position list falls back to the buff's own node.
        var point = (m_SummonPosList.RandomOrDefault() ?? Node).Position;
        battle.PlayEffect(null, m_SummonEffect, point, Node.Forward, null);
        // The battle hosts this routine, so the spawn does not depend on the buff, which retires
        // next.
        battle.StartRoutine(battle.DoCreateMonster(SpawnOrders.At(point, m_SkillData.m_Param1), null));
        Retire();
    }
}
