/*
 * Carries a hit from its arrival to the death check. DoDamage turns away hits that cannot land,
 * faces the attacker, applies the follow-up buff and passives, and passes damage of 1 or more to
 * Suffer. Suffer rolls the amount, shows it, takes off the shield, and lowers HP before
 * CheckDeathBy judges the result. The steps share the facts of the hit through Blow. On the real
 * raid stage, HP goes through an order that the master issues instead of being lowered directly.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    private const float SupportSkillDelay = 0.3f;

    public zelActor? m_LastAttackerActor;
    public SkillCategory m_LastSkillCategory;

    /// <summary>One hit, as it arrives.</summary>
    private readonly record struct Blow(
        SkillRow Skill,
        Node? Source,
        HitType Side,
        zelMotionDB.MoveControlData? Push,
        string DeadMotionKey,
        bool IsFinish
    )
    {
        /// <summary>
        /// Looked up once, when the blow is made. It is null if there is no source or the source
        /// carries no actor, so each step below has to cope with a hit that has no attacker.
        /// </summary>
        public zelActor? Attacker { get; } = Source?.Get<zelActor>();
    }

    /// <summary>Takes a hit. All of it happens in the routine's first step.</summary>
    /// <param name="aAttackerAtt">Carried for the callers' sake: the attacker's stats are read as they are now.</param>
    /// <param name="aDamageType">Only a finishing hit knocks, or kills at once.</param>
    public Routine DoDamage(
        int aDamage,
        SkillRow aSkill,
        Node? aAttacker,
        Dictionary<OptionType, float>? aAttackerAtt,
        Vector3 aDir,
        Vector3 aGatherPos,
        HitType aHitType,
        zelMotionDB.MoveControlData? aSkillDamagePushData,
        string aForceDeadMotionKey,
        DamageType aDamageType
    )
    {
        if (!CanBeHit())
            yield break;
        var isFinish = aDamageType == DamageType.Finish;
        var blow = new Blow(aSkill, aAttacker.OrNull(), aHitType, aSkillDamagePushData, aForceDeadMotionKey, isFinish);
        NoticeAttacker(blow.Source);
        if (aSkill.m_Next_Buff != 0 && Chance.Below(aSkill.m_Next_buff_rate))
            DoNextBuff(aSkill.m_Next_Buff, blow.Source, aGatherPos, aDir);
        if (blow.Attacker is not null)
            TriggerPassives(blow.Attacker);
        // A hit of 0 stops here, but it has already turned the actor, rolled for its follow-up
        // buff and set off passives.
        if (aDamage >= 1)
            Suffer(blow, aDamage);
    }

    private bool CanBeHit()
    {
        if (m_Lock || m_LockDamage)
            return false;
        if (IsDie())
        {
            DebugLog.Write($"이미 죽음. name: {Node.Name}");
            return false;
        }
        // Elites and bosses cannot be hit until their creation is over, and dungeon monsters
        // cannot be hit once the centre pilot is dead.
        return m_MonsterType != MonsterType.Indestructible_Gimmick
            && !(IsEliteOrBoss && m_ActorState is ActorState.NotCreate or ActorState.Create)
            && !(IsMonster && Stage.IsDungeon && Battle.m_CenterPC?.IsDie() == true)
            && !IsShieldedByInvincibility();
    }

    private void NoticeAttacker(Node? aAttacker)
    {
        // StopPathMove comes before the view and raid boss tests because it acts as well as
        // answers: an attacked actor stops walking its path even where it does not turn round.
        // Without an attacker it is not called.
        if (
            aAttacker is not null
            && (StopPathMove() || m_ActorState == ActorState.Idle)
            && !IsActionView
            && !IsRaidBoss
        )
            Face(aAttacker);
    }

    private void Suffer(in Blow aBlow, int aRaw)
    {
        m_MotionContorller?.DoHit(m_ActorPlayerType, m_GameTeamType);
        (m_LastAttackerActor, m_LastSkillCategory) = (aBlow.Attacker, aBlow.Skill.m_Category);
        StartRoutine(ActivePCSupportSkill());

        var damage = RollDamage(aBlow, aRaw);
        // Asked once, before HP is lost, so that the reaction here and the knock further down rest
        // on the same answer.
        var knocks = IsKnockedBy(aBlow);
        ShowDamage(damage, aBlow.Skill);
        React(aBlow, damage.Amount, knocks);

        // The full roll is shown and reacted to, but only what the shield lets through steals life
        // and costs HP. If 100 is rolled and 30 is left, the display gets 100 and the HP loss is
        // 30.
        var amount = MathF.Max(0, CheckBuff_Shield(damage.Amount, 1));
        aBlow.Attacker?.StealLife(amount);
        if (amount > 0)
            m_MotionContorller?.PlayHitRandomEffect(aBlow.Attacker, aBlow.Skill);
        if (m_Boss_Page_Condition_Start)
            m_Boss_Page_Condition_Damage += amount;
        if (Stage == StageType.Raid_Real)
            LoseHPInRaid(aBlow, amount, damage.IsCritical);
        else
            LoseHP(amount);
        if (knocks && !IsRaidBoss)
            GetKnocked(aBlow);
        ShowHitOnHud(aBlow.Attacker, aBlow.Skill);
        CheckDeathBy(aBlow, damage.IsCritical);
    }

    private RolledDamage RollDamage(in Blow aBlow, int aRaw)
    {
        var damage = new DamageFormula(aBlow.Skill, aBlow.Attacker, this).Roll(aRaw);
        if (damage.IsCritical)
        {
            if (aBlow.Attacker is not null)
                Battle.OnPCSupportSkill(PCSupportSkillType.CriticalAttack, aBlow.Attacker);
            Battle.OnPCSupportSkill(PCSupportSkillType.Receive_Critical, this);
        }
        if (aBlow.IsFinish && IsInInvincibleSkill)
        {
            DebugLog.Write(
                $"<color=#FFFF00>DoDamage: {Node.Name} skill id: {ActiveSkill?.m_ID}  {SkillProtection}</color>"
            );
            // A finishing hit during an invincible skill costs a pilot nothing; for others it is
            // only logged and keeps its amount.
            if (IsPilot)
                return damage with { Amount = 0 };
        }
        // Fractions below 1 are raised to 1, so 0.4 costs 1 HP, while 0 stays 0.
        return damage.Amount is > 0 and < 1 ? damage with { Amount = 1 } : damage;
    }

    private void StealLife(float aDamage)
    {
        // m_Param1 is a share of Rates.Whole: at half of it, damage of 200 heals the attacker by
        // 100.
        if (GetBuff_Passive_Vampire() is { m_Skill: var skill })
            DoHeal(aDamage * skill.m_Param1 / Rates.Whole, skill);
    }

    private void LoseHP(float aAmount)
    {
        // Several bosses split the loss evenly: with two of them, a hit of 100 takes 50 from each.
        if (IsBoss && Battle.GetBossCount() is > 1 and var bosses && Battle.m_BossList.Contains(this))
        {
            foreach (var boss in Battle.m_BossList)
                boss.OrNull()?.ChangeHP(-aAmount / bosses);
        }
        else
        {
            ChangeHP(-aAmount);
        }
        if (IsCenter)
            Battle.OnPCSupportHP(m_CurHP, GetMaxHP(), this);
    }

    /// <summary>Only the master decides HP; the others hear it from her.</summary>
    private void LoseHPInRaid(in Blow aBlow, float aAmount, bool aCritical)
    {
        // Contribution is counted before the master test, so clients that do not decide HP count
        // it too.
        if (IsRaidBoss && aBlow.Attacker is not null && aAmount != 0)
            Battle.AddDamageRaidContribution(aBlow.Attacker.m_ClientID, Maths.RoundToInt(aAmount));
        if (!zelLocalRealGameServer.Instance.m_Master)
            return;
        // The result is capped at the maximum but not at 0, so 100 HP less 130 is sent as -30. The
        // master queues for itself the same values that it sends.
        var hp = Maths.RoundToInt(MathF.Min(m_CurHP - aAmount, GetMaxHP()));
        var (skillID, motionKey) = (aBlow.Skill.m_ID, aBlow.DeadMotionKey);
        ClientGameTCPNetwork.InstanceOrNull?.Send_LBHP(m_ClientID, hp, aCritical, skillID, motionKey);
        AddOrder_HP(hp, aCritical, skillID, motionKey);
    }

    private void CheckDeathBy(in Blow aBlow, bool aCritical)
    {
        SetProgresHPBar(m_CurHP / GetMaxHP());
        // Must be stored before the check below, since CheckDieOfLastHit takes its arguments from
        // here.
        m_CheckDieData = new CheckDieData(aCritical, aBlow.Skill, aBlow.DeadMotionKey);
        StartRoutine(CheckLife());
        if ((aBlow.IsFinish && !Stage.IsVersus) || IsCenter)
            CheckDieOfLastHit();
        RecoverFromHit();
    }

    /// <summary>Gives the attacker's escort drones their chance to join in.</summary>
    private Routine ActivePCSupportSkill()
    {
        // Attacker and category are read after the wait, so they belong to the latest hit by then,
        // and the attacker may have gone in the meantime.
        yield return Wait.Seconds(SupportSkillDelay);
        PCSupportSkillType? trigger = m_LastSkillCategory switch
        {
            SkillCategory.NormalSkill => PCSupportSkillType.NormalSkill,
            SkillCategory.ActionSkill => PCSupportSkillType.ActionSkill,
            SkillCategory.SpecialSkill => PCSupportSkillType.SpecialSkill,
            _ => null,
        };
        if (trigger is not null && m_LastAttackerActor.IsAlive)
            Battle.OnPCSupportSkill(trigger.Value, m_LastAttackerActor);
    }
}
