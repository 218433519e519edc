/*
 * Turns the selected character's build into gear scores, by weighing each stat with its value from
 * the common table. GetCenterGearScore adds the scores of character, skills, equipment, costumes
 * and drones; each can also be asked for alone. Counts decides which stats belong to the attack or
 * the defence score, and nearly everything here passes through it, active skills and stored item
 * scores excepted. Equipment is not weighed afresh: its items carry scores that SetGearScore
 * stored on them earlier, so a changed item must be rescored before a total is read.
 */
namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    public enum GearScoreType
    {
        /// <summary>
        /// Neither side of the test in Counts equals this, so attack and defence stats both pass.
        /// </summary>
        All,
        Attack,
        Defense,
    }

    /// <summary>What one stat is worth; nothing when the score type does not count it.</summary>
    public static float GetValueGearScoreByOptionType(
        GearScoreType aGearScoreType,
        OptionType aOptionType,
        float aValue
    ) =>
        Counts(aGearScoreType, aOptionType) ? zelTableCommon.Instance.GetGearScoreValueByType(aOptionType) * aValue : 0;

    /// <summary>The selected character's gear score.</summary>
    public static int GetCenterGearScore(EquipmentPlayType aEquipmentPlayType, GearScoreType aGearScoreType)
    {
        if (GetCharacterByType(ms_LastSelect_CharacterID) is not { } character)
            return 0;
        // The sum is truncated once, at the end: parts of 10.6, 3 and 0.6 give 14, where
        // truncating each would give 13. The skill part arrives already truncated.
        return (int)(
            GetCharacterGS((PCType)ms_LastSelect_CharacterID, character.level, ms_DroneMissionList, aGearScoreType)
            + GetSkillGS(aEquipmentPlayType, aGearScoreType)
            + GetEquipmentGS(aEquipmentPlayType, aGearScoreType)
            + GetCostumeGS(ms_CostumeMissionInfoList, aGearScoreType)
            + GetDroneGS(aGearScoreType)
        );
    }

    public static float GetCharacterGS(
        PCType aPCType,
        int aLevel,
        List<int> aDroneMissionList,
        GearScoreType aGearScoreType
    )
    {
        // Drone missions are scored before the character's row is looked up, so they still count
        // when the table has no row for that type and level.
        var score = ScoreDroneMissions(aDroneMissionList, aGearScoreType);
        if (zelTableCharacter.Instance.GetDataByCharType(aPCType, aLevel) is not { } character)
            return score;

        var stats = new zelActorAttribute();
        stats.SetupOptionsPC(character);
        // False sorts before true, so attack stats are added first and defence stats after them,
        // each in table order because OrderBy is stable. The mission score is the starting value.
        // Both matter because single-precision sums can round differently in another order.
        return zelTableCommon
            .Instance.m_GearScore.Where(weight => Counts(aGearScoreType, weight.m_Type))
            .OrderBy(weight => IsDefenseOption(weight.m_Type))
            .SumInOrder(weight => stats.GetValue(weight.m_Type) * weight.m_Value, score);
    }

    public static float GetSkillGS(EquipmentPlayType aEquipmentPlayType, GearScoreType aGearScoreType) =>
        ScoreSkills(GetSkillList((SkillPlayType)aEquipmentPlayType), aGearScoreType);

    public static float GetEquipmentGS(EquipmentPlayType aEquipmentPlayType, GearScoreType aGearScoreType) =>
        ScoreEquipment(SelectedHoldings(aEquipmentPlayType), aGearScoreType);

    /// <summary>
    /// Scores each costume by its first option, at the value it has reached through rewarded
    /// missions; an empty list gives 0.
    /// </summary>
    public static float GetCostumeGS(List<CostumeMissionInfo> aCostumes, GearScoreType aGearScoreType)
    {
        var score = 0f;
        foreach (var costume in aCostumes)
        {
            // A costume that the table lacks is logged and ends the sum: those after it are not
            // scored, and what was gathered so far is truncated. A complete sum keeps its
            // fraction.
            if (
                zelTableCostume
                    .Instance.GetCostumeByID(costume.m_CostumeID)
                    .OrLog($"CostumeTable is Null! : {costume.m_CostumeID}")
                is not { } row
            )
                return (int)score;
            score += GetValueGearScoreByOptionType(
                aGearScoreType,
                row.m_Option_type1,
                row.ValueAfterMissions(costume.m_RewardedMissionCount)
            );
        }
        return score;
    }

    public static float GetDroneGS(GearScoreType aGearScoreType) =>
        SelectedHoldings().DroneBonuses().Score(aGearScoreType);

    public static int GetDroneMissionGearScore(List<int> aDroneMissionList, GearScoreType aGearScoreType) =>
        (int)ScoreDroneMissions(aDroneMissionList, aGearScoreType);

    public static void UpdateAllEquipGearScore() => SelectedHoldings().UpdateAllEquipGearScore();

    /// <summary>Scores a piece of the player's again, once a change to it is booked.</summary>
    public static void RescoreEquipment(string aEquipIdx) => GetEquipInfoByIdx(aEquipIdx)?.SetGearScore();

    /// <summary>
    /// An index that matches no ship scores 0, as does a ship id without a table row.
    /// </summary>
    public static int GetShipGearScore(string aShipIndex) =>
        GetShipListDetailByIndex(aShipIndex) is { } ship ? GetShipGearScore(ship.ship_id, ship.level) : 0;

    public static int GetShipGearScore(int aShipID, int aLevel)
    {
        if (zelTableShip.Instance.GetShipDataByID(aShipID) is not { } ship)
            return 0;
        // The table's values are those of level 1, so growth counts the levels above it: at level
        // 5, an attack of 100 with 10 per level becomes 100 + 10 * 4 = 140.
        var steps = aLevel - 1;
        StatBonus[] stats =
        [
            new(OptionType.Attack, ship.m_Att + ship.m_Att_add * steps),
            new(OptionType.Defense, ship.m_Def + ship.m_Def_add * steps),
            new(OptionType.HP, ship.m_Hp + ship.m_Hp_add * steps),
        ];
        return (int)stats.Score(GearScoreType.All);
    }

    /// <summary>
    /// Goes by the numeric order of OptionType: whatever lies from HP to PVP_HP, both included, is
    /// defence, and the rest falls to attack. A member added or moved in that enum can change sides
    /// here.
    /// </summary>
    private static bool IsDefenseOption(OptionType aType) => aType is >= OptionType.HP and <= OptionType.PVP_HP;

    /// <summary>
    /// Names the score type that must not count the stat: Attack for a defence stat, Defense for
    /// any other. HP therefore counts for All and Defense. The IsDefined test is needed because
    /// some types are cast from plain table numbers, as a passive skill's m_Param1 is.
    /// </summary>
    private static bool Counts(GearScoreType aScoreType, OptionType aType) =>
        aType != OptionType.None
        && Enum.IsDefined(aType)
        && aScoreType != (IsDefenseOption(aType) ? GearScoreType.Attack : GearScoreType.Defense);

    /// <summary>
    /// Only the stats of the stat sheet score here, so a mission that raises anything else is worth
    /// 0.
    /// </summary>
    private static float ScoreDroneMissions(List<int> aMissionIDs, GearScoreType aScoreType) =>
        DroneMissionRows(aMissionIDs)
            .Select(mission => new StatBonus(mission.m_Option_type, mission.m_Value))
            .Where(bonus => StatSheet.Stats.Contains(bonus.Type))
            .Score(aScoreType);

    /// <summary>
    /// Skill scores are added with their fractions and truncated once as a whole.
    /// </summary>
    private static int ScoreSkills(List<HttpResponse.SkillList.Result> aSkills, GearScoreType aScoreType) =>
        (int)aSkills.SumInOrder(skill => ScoreSkill(skill.id, skill.level, aScoreType));

    /// <summary>
    /// A passive skill is worth its stat; an active one has a score of its own, whatever the score type.
    /// </summary>
    private static float ScoreSkill(int aID, int aLevel, GearScoreType aScoreType) =>
        zelTableSkillDes.Instance.GetSkillDesBySkillID(aID) switch
        {
            { m_Always: 1 } => zelTableSkillBase.GetSkillDataByIDAndLevel(aID, aLevel) is { } passive
                ? GetValueGearScoreByOptionType(aScoreType, (OptionType)passive.m_Param1, passive.m_Param3)
                : 0,
            { m_Level_type: not 0 } active => zelTableSkillLevel
                .Instance.GetSkillLevelData(active.m_Level_type, aLevel)
                ?.m_Gear_score
                ?? 0,
            _ => 0,
        };

    /// <summary>
    /// Reads the scores stored on the worn items and computes only the set bonuses anew, since
    /// those depend on what is worn together and belong to no single item.
    /// </summary>
    private static float ScoreEquipment(SubCharList aHoldings, GearScoreType aScoreType)
    {
        var worn = aHoldings.WornGear();
        var items = worn.SumInOrder(slot =>
            aScoreType switch
            {
                GearScoreType.Attack => slot.Item.m_GearScoreAttack,
                GearScoreType.Defense => slot.Item.m_GearScoreDefense,
                _ => slot.Item.m_GearScoreAll,
            }
        );
        // The items' sum is the starting value to which the set bonuses are added, so with no set
        // earned it comes back unchanged.
        return SetBonuses.Of(worn.ConvertAll(slot => slot.Gear)).Score(aScoreType, items);
    }
}
