/*
 * Runs a ship's skills and passives through a turn. DoShip_BeginTurn clears the attack, defence
 * and HP grants, and the two Check methods roll the passives and store new ones. GetShipAtt and
 * GetShipDef read the attack and defence grants, while DoShip_EndTurn pays out the HP grant.
 * Separately, UpdateSkill_Action_type_ON may arm the special skill after an attack, and
 * GetAttackSkill hands it out and disarms it.
 */
using ShipSkill = Ironlark.Client.zelTableShipPassive.ShipPassive;
using ShipSkillShown = Ironlark.Client.zelGameSystem.OnShipSkillEffectEvent;

namespace Ironlark.Client;

public partial class zelActor
{
    private const float RepairPause = 0.3f;

    public delegate void OnShipSkill_Action_type_ON_Evnet(int aClinetID, bool aActive);

    /// <summary>The event that may arm a special skill; its second value.</summary>
    private enum ArmedBy
    {
        /// <summary>
        /// Cast straight from the table's m_Value_2, so the numbers must stay 1 to 4 in this order;
        /// a member put in between would change what existing rows mean.
        /// </summary>
        BeingHit = 1,
        Attacking,
        EnemySunk,
        AllySunk,
    }

    public OnShipSkill_Action_type_ON_Evnet? OnShipSkill_Action_type_ON;

    /// <summary>The special skill is armed for the next attack.</summary>
    public bool m_ShipSkill_Action_type_ON;

    /// <summary>What passives have granted for this turn.</summary>
    public float m_Ship_AddPassiveAtt;
    public float m_Ship_AddPassiveDef;
    public float m_Ship_AddPassiveHP;
    public bool m_Ship_AddPassiveEvade;

    /// <summary>
    /// An HP grant that hasn't been paid out by now is lost.
    /// </summary>
    public void DoShip_BeginTurn() => m_Ship_AddPassiveAtt = m_Ship_AddPassiveDef = m_Ship_AddPassiveHP = 0;

    public Routine DoShip_EndTurn()
    {
        // A sunk ship isn't repaired, whatever it was granted.
        if (m_CurHP > 0 && m_Ship_AddPassiveHP > 0)
        {
            // Capped at the full HP: 900 with a grant of 200 and a maximum of 1000 ends at 1000.
            // The grant is then zeroed so that it can't be paid twice.
            m_CurHP = MathF.Min(m_CurHP + m_Ship_AddPassiveHP, GetShipHP());
            m_Ship_AddPassiveHP = 0;
            Windows.Get<zelGUILogic_ShipIngame>()?.SetShipHP(m_ClientID, m_CurHP, GetShipHP());
            yield return Wait.Seconds(RepairPause);
        }
        // Reached with or without a repair, so the routine always takes at least one frame.
        yield return Wait.Frame;
    }

    /// <summary>The skill for this turn's attack. Taking the special one disarms it.</summary>
    public ShipSkill? GetAttackSkill()
    {
        if (!m_ShipSkill_Action_type_ON)
            return m_Ship_Skill_Att_type;
        // Goes through the setter so that listeners hear of the disarming.
        SetShipSkill_Action_type_ON(false);
        return m_Ship_Skill_Action_type;
    }

    public void SetShipSkill_Action_type_ON(bool aShipSkill_Action_type_ON)
    {
        m_ShipSkill_Action_type_ON = aShipSkill_Action_type_ON;
        OnShipSkill_Action_type_ON?.Invoke(m_ClientID, aShipSkill_Action_type_ON);
    }

    /// <summary>After anyone's attack: rolls for arming the special skill.</summary>
    public void UpdateSkill_Action_type_ON(GameTeamType aAttackTeam, bool aDead, bool aSelfHit, bool aSelfAttack)
    {
        // An armed ship rolls nothing. Otherwise the skills are tried in list order and the first
        // success ends the search, so listeners are told once.
        if (!m_ShipSkill_Action_type_ON && m_ShipSkillList.Exists(Arms))
            SetShipSkill_Action_type_ON(true);

        // The roll comes last, so only a special skill whose event has just happened uses one. A
        // sinking is judged by the attacker's team: when Red sinks a ship, Red's ships see
        // EnemySunk and Blue's see AllySunk. The type test is a range and relies on the order of
        // ShipPassiveType.
        bool Arms(ShipSkill skill) =>
            skill.m_Type is >= ShipPassiveType.SpecialSingle and <= ShipPassiveType.SpecialRearward
            && (ArmedBy)skill.m_Value_2 switch
            {
                ArmedBy.BeingHit => aSelfHit,
                ArmedBy.Attacking => aSelfAttack,
                ArmedBy.EnemySunk => aDead && aAttackTeam == m_GameTeamType,
                ArmedBy.AllySunk => aDead && aAttackTeam != m_GameTeamType,
                _ => false,
            }
            && Chance.AtMost(skill.m_Value_1);
    }

    /// <summary>Whether exactly the drones that a passive asks for are aboard.</summary>
    public bool CheckAvailabilityPassive(ShipSkill aShipPassive) =>
        aShipPassive.m_Need_drone_att == m_Ship_Drone_AttackerCounter
        && aShipPassive.m_Need_drone_def == m_Ship_Drone_DefenderCounter
        && aShipPassive.m_Need_drone_sport == m_Ship_Drone_BufferCounter;

    public void CheckAttackerPassive(
        List<zelActor> aHitList,
        ShipSkillShown? aIncreaseDamage,
        ShipSkillShown? aSilence,
        ShipSkillShown? aRecovery
    )
    {
        foreach (var passive in m_ShipSkillList)
        {
            if (Fires(passive, ShipPassiveType.IncreaseDamage))
            {
                // With an attack of 200 and an m_Value_2 of a quarter of Rates.Whole, the grant is
                // 50 and GetShipAtt then returns 250.
                m_Ship_AddPassiveAtt = GetShipAtt() * passive.m_Value_2 / Rates.Whole;
                aIncreaseDamage?.Invoke(m_ClientID, passive);
            }
            else if (Fires(passive, ShipPassiveType.Silence) && aHitList.Count > 0 && m_ShipSkill_Action_type_ON)
            {
                SetShipSkill_Action_type_ON(false);
                aSilence?.Invoke(m_ClientID, passive);
            }
            else if (Fires(passive, ShipPassiveType.Recovery))
            {
                // Only noted here; m_CurHP doesn't change until DoShip_EndTurn.
                m_Ship_AddPassiveHP = GetShipHP() * passive.m_Value_2 / Rates.Whole;
                aRecovery?.Invoke(m_ClientID, passive);
            }
        }
    }

    /// <summary>
    /// Rolls the defending passives. Reduced damage is stored as extra defence, which GetShipDef
    /// includes from then on; evasion only sets a flag.
    /// </summary>
    public void CheckDefenderPassive(ShipSkillShown? aEvasion, ShipSkillShown? aReduseDamage)
    {
        foreach (var passive in m_ShipSkillList)
        {
            if (Fires(passive, ShipPassiveType.ReduseDamage))
            {
                m_Ship_AddPassiveDef = GetShipDef() * passive.m_Value_2 / Rates.Whole;
                aReduseDamage?.Invoke(m_ClientID, passive);
            }
            else if (Fires(passive, ShipPassiveType.Evasion))
            {
                m_Ship_AddPassiveEvade = true;
                aEvasion?.Invoke(m_ClientID, passive);
            }
        }
    }

    /// <summary>
    /// Type and crew are tested before the roll. As a passive has one type, the else-if chains
    /// above roll at most once for each passive.
    /// </summary>
    private bool Fires(ShipSkill aPassive, ShipPassiveType aType) =>
        aPassive.m_Type == aType && CheckAvailabilityPassive(aPassive) && Chance.AtMost(aPassive.m_Value_1);
}
