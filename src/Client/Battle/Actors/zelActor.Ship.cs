/*
 * Computes a ship's stats from three sources: its own row and level, the drones aboard, and its
 * passives. SetUpShip puts the first into m_Attribute during DoInit; DoInitShipDrone then sums the
 * drones, gathers the skills and derives the rates. GetShipHP, GetShipAtt and GetShipDef combine
 * them afresh on each call, so a change to a sum, rate or turn bonus shows at once.
 * DoInitShipDrone needs the table ID, team and base stats that DoInit sets.
 */
namespace Ironlark.Client;

public partial class zelActor
{
    public List<ClinetProtocal.DroneInfo> m_ShipDroneList = [];
    public int m_Ship_Slot;

    /// <summary>The sums over the drones aboard.</summary>
    public float m_Ship_DroneAtk;
    public float m_Ship_DroneHP;
    public float m_Ship_DroneDef;
    public float m_Ship_DroneGearScore;
    public float m_Ship_Drone_AttackerCounter;
    public float m_Ship_Drone_DefenderCounter;
    public float m_Ship_Drone_BufferCounter;

    /// <summary>The shares that its passives add.</summary>
    public float m_Ship_RateAtt;
    public float m_Ship_RateHP;
    public float m_Ship_RateDef;

    public zelTableShipPassive.ShipPassive? m_Ship_Skill_Att_type;
    public zelTableShipPassive.ShipPassive? m_Ship_Skill_Action_type;
    public List<zelTableShipPassive.ShipPassive> m_Ship_Skill_Passive = [];

    /// <summary>Every skill and passive of the ship.</summary>
    public List<zelTableShipPassive.ShipPassive> m_ShipSkillList = [];

    /// <summary>
    /// The skills must be learnt before the rates are worked out, because ShipRate adds up
    /// m_ShipSkillList, and the rates must be set before HP is filled from GetShipHP.
    /// </summary>
    public void DoInitShipDrone(List<ClinetProtocal.DroneInfo> aDroneList, List<int> aPassive)
    {
        TakeDronesAboard(aDroneList);
        LearnShipSkills(aPassive);
        m_Ship_RateHP = ShipRate(ShipPassiveType.IncreasePlunderHP, ShipPassiveType.IncreaseDefenseHP);
        m_Ship_RateDef = ShipRate(ShipPassiveType.IncreasePlunderDefense, ShipPassiveType.IncreaseDefenseDefense);
        m_Ship_RateAtt = ShipRate(ShipPassiveType.IncreasePlunderAttack, ShipPassiveType.IncreaseDefenseAttack);
        // Replaces the HP that SetUpShip restored, which took no account of drones or passives.
        m_CurHP = GetShipHP();
        DebugLog.Write(
            $"{Node.Name}\t<color=#ffa500ff>HP {m_CurHP}({m_Ship_RateHP})</color>\t<color=#ffa500ff>Att {GetShipAtt()}({m_Ship_RateAtt})</color>\t<color=#ffa500ff>Def {GetShipDef()}({m_Ship_RateDef})</color>"
        );
    }

    public float GetShipHP() => ShipStat(OptionType.HP, m_Ship_DroneHP, m_Ship_RateHP);

    /// <summary>
    /// The turn's bonus is added after the rate, so m_Ship_RateAtt doesn't multiply it.
    /// </summary>
    public float GetShipAtt() => m_Ship_AddPassiveAtt + ShipStat(OptionType.Attack, m_Ship_DroneAtk, m_Ship_RateAtt);

    public float GetShipDef() => m_Ship_AddPassiveDef + ShipStat(OptionType.Defense, m_Ship_DroneDef, m_Ship_RateDef);

    /// <summary>
    /// The rate applies to ship and drones together: 1000 of its own plus 500 from drones at a rate
    /// of 0.1 gives 1500 + 150 = 1650.
    /// </summary>
    private float ShipStat(OptionType aStat, float aOfDrones, float aRate)
    {
        var sum = m_Attribute.GetValue(aStat) + aOfDrones;
        return sum + sum * aRate;
    }

    private void SetUpShip(zelTableShip.Ship aRow)
    {
        if (aRow.m_CacheShipMaterial is { } paint)
            m_ModelRoot?.FindDeep("BattleShip")?.GetInChildren<Renderer>(includeInactive: true)?.SharedMaterial = paint;
        // The model must have a Model node with Ani below it; unlike the paint above, the effect
        // has no null check.
        aRow.m_CacheShipEffect.ShowUnder(m_ModelRoot!.FindDeep("Ani")!);
        // Level 1 gains nothing. At level 5 a ship with m_Att 100 and m_Att_add 10 gets 100 + 10 *
        // 4 = 140.
        var gained = m_Level - 1;
        m_Attribute.AddValue(OptionType.Attack, aRow.m_Att + aRow.m_Att_add * gained);
        m_Attribute.AddValue(OptionType.Defense, aRow.m_Def + aRow.m_Def_add * gained);
        m_Attribute.AddValue(OptionType.HP, aRow.m_Hp + aRow.m_Hp_add * gained);
        RestoreHP();
    }

    private void TakeDronesAboard(List<ClinetProtocal.DroneInfo> aDrones)
    {
        // A new list, so that drones added to or removed from the caller's list later don't change
        // the crew here.
        m_ShipDroneList = [.. aDrones];
        m_Ship_DroneAtk = aDrones.Sum(drone => drone.GetDroneAtk());
        m_Ship_DroneHP = aDrones.Sum(drone => drone.GetDroneHp());
        m_Ship_DroneDef = aDrones.Sum(drone => drone.GetDroneDef());
        m_Ship_DroneGearScore = aDrones.Sum(drone => drone.GetDroneGearScore());
        // Counted afresh: adding to the counts of an earlier set-up would count the same crew twice.
        m_Ship_Drone_AttackerCounter = Count(JobType.Attacker);
        m_Ship_Drone_DefenderCounter = Count(JobType.Defender);
        m_Ship_Drone_BufferCounter = Count(JobType.Buffer);

        // A drone without a table row counts for no job, though its stats are still in the sums
        // above.
        int Count(JobType job) =>
            aDrones.Count(drone => zelTableDrone.Instance.GetDroneDataByID(drone.m_Drone_id)?.m_Job_type == job);
    }

    /// <summary>
    /// Builds m_ShipSkillList with the ship's own skills first and the given passives after them.
    /// The passive checks in a turn walk it in that order. Both lists are cleared first, so a
    /// repeated set-up doesn't double the rates.
    /// </summary>
    private void LearnShipSkills(List<int> aPassives)
    {
        var table = zelTableShipPassive.Instance;
        m_ShipSkillList.Clear();
        if (zelTableShip.Instance.GetShipDataByID(m_TableID) is { } ship)
        {
            m_Ship_Skill_Att_type = table.GetShipPassiveByID(ship.m_Att_type);
            m_Ship_Skill_Action_type = table.GetShipPassiveByID(ship.m_Action_type);
            // OfType drops the nulls that come back for IDs without a row.
            m_ShipSkillList.AddRange(
                ship.GetShipPassiveID().Select(table.GetShipPassiveByID).OfType<zelTableShipPassive.ShipPassive>()
            );
        }
        m_Ship_Skill_Passive.Clear();
        foreach (var id in aPassives)
        {
            if (table.GetShipPassiveByID(id) is { } passive)
                m_Ship_Skill_Passive.Add(passive);
            else
                DebugLog.Write($"not find ShipPassive id: {id}");
        }
        m_ShipSkillList.AddRange(m_Ship_Skill_Passive);
    }

    /// <summary>The red side plunders and the blue side defends; each has passives of its own.</summary>
    private float ShipRate(ShipPassiveType aPlundering, ShipPassiveType aDefending)
    {
        // Any other team has neither role and gets no share.
        if (m_GameTeamType is not (GameTeamType.Red or GameTeamType.Blue))
            return 0;
        var type = m_GameTeamType == GameTeamType.Red ? aPlundering : aDefending;
        // Passives of the same type add up before the sum is taken as a share of Rates.Whole.
        return m_ShipSkillList.Where(skill => skill.m_Type == type).Sum(skill => skill.m_Value_1) / Rates.Whole;
    }
}
