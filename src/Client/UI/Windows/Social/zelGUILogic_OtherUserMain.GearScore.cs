/*
 * Adds up the gear score of the player being viewed from the pilot, the worn items, the costumes,
 * the drones and the skills. GetTargetGearScore is the entry and sums the parts for one score
 * type. They read the ms_OtherUser and ms_Target state of zelGlobalData, which must already hold
 * that player.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// Another player's gear score: her pilot, items, costumes, drones and skills.
public sealed partial class zelGUILogic_OtherUserMain
{
    /// <summary>
    /// The cast cuts the fraction once, after the sum: parts of 100.6 and 50.6 give 151, where
    /// cutting each first would give 150.
    /// </summary>
    public int GetTargetGearScore(GearScoreType aType) =>
        (int)(
            GetCharacterGS((PCType)ms_OtherUserCharType, ms_OtherUserLevel, ms_TargetDroneMissionList, aType)
            + TargetEquipGearScore(aType)
            + GetCostumeGS(ms_TargetCostumeMissionInfoList, aType)
            + GetDroneGS(aType)
            + GetSkillGS(aType)
        );

    /// <summary>Each item's own score, then what its sets add.</summary>
    public float TargetEquipGearScore(GearScoreType aType)
    {
        List<EquipSetOption> armour = [];
        List<EquipSetOption> accessories = [];
        float score = 0;
        foreach (var (entry, detail) in WornDetails())
        {
            // An item missing from the table adds no score and does not count towards a set.
            if (zelTableItem.Instance.GetEquipItemByID(detail.equip_id) is not { } item)
                continue;
            var awakening =
                detail.awaken_level != 0
                    ? zelTableItemAwaken.Instance.GetItemAwakenDataByID(
                        item.m_Awaken_id,
                        (AwakenType)detail.awaken_type,
                        detail.awaken_level
                    )
                    : null;
            // Accessories belong to a set by the item itself, armour by its awakening. Armour with
            // awakening level 0, or without a matching row, therefore counts towards no set but
            // still adds its own score.
            if (item.m_Group == EquipGroupType.Accessory)
                CountPiece(accessories, item.m_Item_set);
            else if (item.m_Group == EquipGroupType.Armor && awakening is not null)
                CountPiece(armour, awakening.m_Set_id);
            score += detail.GetGearScore((AwakenType)entry.awaken_type, entry.awaken_level, aType);
        }
        // Has to wait for the loop to end, since a set's bonus depends on how many of its pieces
        // were gathered.
        foreach (var (type, value) in SetPieces(armour, fewest: 2, most: 4).Concat(SetPieces(accessories, 3, 5)))
            score += GetValueGearScoreByOptionType(aType, type, value);
        return score;
    }

    /// <summary>The drones' parts; a drone's own level, rank and skills do not count.</summary>
    public float GetDroneGS(GearScoreType aType) =>
        DronePartBonuses(DebugLog.Write)
            .SumInOrder(part => GetValueGearScoreByOptionType(aType, part.Type, part.Value));

    /// <summary>A passive skill is worth its stat; an active one its level's own score, whatever the type.</summary>
    public float GetSkillGS(GearScoreType aType) =>
        ms_TargetEvery.every_skill_list.SumInOrder(skill =>
            zelTableSkillDes.Instance.GetSkillDesBySkillID(skill.skill_id) switch
            {
                { m_Always: 1 } => zelTableSkillBase.GetSkillDataByIDAndLevel(skill.skill_id, skill.level) is { } row
                    ? GetValueGearScoreByOptionType(aType, (Ironlark.Protocol.OptionType)row.m_Param1, row.m_Param3)
                    : 0,
                { m_Level_type: not 0 } active => zelTableSkillLevel
                    .Instance.GetSkillLevelData(active.m_Level_type, skill.level)
                    ?.m_Gear_score
                    ?? 0,
                _ => 0,
            }
        );
}
