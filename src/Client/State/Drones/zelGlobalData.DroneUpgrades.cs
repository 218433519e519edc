namespace Ironlark.Client;

// The rank-up, part and skill upgrades of a drone, booked from the same rows that priced them.
public sealed partial class zelGlobalData
{
    private const int LastDroneRank = 4;

    /// <summary>The pieces and gold of the rank-up from a rank level; nothing is asked beyond the last.</summary>
    internal static (int Pieces, int Gold) DroneRankStep(zelTableDroneOffer.DroneOffer aOffer, int aRankLevel) =>
        aRankLevel switch
        {
            0 => (aOffer.m_Rank_piece1, aOffer.m_Rank_gold1),
            1 => (aOffer.m_Rank_piece2, aOffer.m_Rank_gold2),
            2 => (aOffer.m_Rank_piece3, aOffer.m_Rank_gold3),
            3 => (aOffer.m_Rank_piece4, aOffer.m_Rank_gold4),
            4 => (aOffer.m_Rank_piece5, aOffer.m_Rank_gold5),
            _ => (0, 0),
        };

    /// <summary>The part rows of a drone: top, body and leg.</summary>
    internal static int[] DronePartRows(zelTableDrone.Drone aRow) =>
        [aRow.m_Top_part, aRow.m_Body_part, aRow.m_Leg_part];

    /// <summary>A part's level; a drone not held shows its first.</summary>
    internal static int DronePartLevel(HttpResponse.DroneList.Result? aOwned, int aIndex) =>
        aOwned is null
            ? 1
            : aIndex switch
            {
                0 => aOwned.part1,
                1 => aOwned.part2,
                _ => aOwned.part3,
            };

    internal static int DroneSkillOf(zelTableDrone.Drone aRow, int aSlot) =>
        aSlot switch
        {
            1 => aRow.m_Skill1,
            2 => aRow.m_Skill2,
            3 => aRow.m_Skill3,
            4 => aRow.m_Skill4,
            5 => aRow.m_Skill5,
            _ => aRow.m_Skill6,
        };

    /// <summary>A skill's level; a drone not held shows its first.</summary>
    internal static int DroneSkillLevel(HttpResponse.DroneList.Result? aOwned, int aSlot) =>
        aOwned?.SkillLevel(aSlot) ?? 1;

    /// <summary>
    /// Books an accepted rank-up: the pieces and gold of its step, and the next rank, or at the last rank the next
    /// grade, which renames the drone and opens the skill of that grade. Returns the grade it reached, if any.
    /// </summary>
    public static zelTableDrone.Drone? BookDroneRankUp(HttpResponse.DroneList.Result aDrone, zelTableDrone.Drone aRow)
    {
        var offer = zelTableDroneOffer.Instance.GetDroneOfferByGrade(aRow.m_Grade);
        if (offer is null || aDrone.rank_level is < 0 or > LastDroneRank)
            return null;
        var (pieces, gold) = DroneRankStep(offer, aDrone.rank_level);
        SpendUserAsset(UserAssetType.DronePiece, aRow.m_Group, pieces, false);
        zelTableDrone.Drone? promoted = null;
        if (aDrone.rank_level < LastDroneRank)
            aDrone.rank_level++;
        else
            promoted = PromoteDrone(aDrone, aRow);
        SpendUserAsset(UserAssetType.Gold, 0, gold, true);
        return promoted;
    }

    private static zelTableDrone.Drone? PromoteDrone(HttpResponse.DroneList.Result aDrone, zelTableDrone.Drone aRow)
    {
        if (zelTableDrone.Instance.GetDroneDataByGroupIDNGrade(aRow.m_Group, aRow.m_Grade + 1) is not { } next)
            return null;
        int old = aDrone.drone_id;
        (aDrone.rank_level, aDrone.drone_id) = (0, next.m_Index);
        aDrone.OpenSkillOf(next.m_Grade);
        RenameDrone(old, next.m_Index);
        return next;
    }

    /// <summary>Books an accepted part upgrade: the next level, and the materials and gold of the level left.</summary>
    public static void BookDronePartUp(HttpResponse.DroneList.Result aDrone, zelTableDrone.Drone aRow, int aIndex)
    {
        int level = DronePartLevel(aDrone, aIndex);
        SetDronePartLevel(aDrone, aIndex, level + 1);
        if (
            zelTableDronePart.Instance.GetDronePartByIndex(DronePartRows(aRow)[aIndex]) is not { } part
            || zelTableDronePartLevel.Instance.GetDronePartLevelByGradeNlevel(part.m_Grade, level) is not { } cost
        )
            return;
        foreach (var (id, amount) in PartMaterials(cost))
            SpendUserAsset(UserAssetType.Material, id, amount, true);
        SpendUserAsset(UserAssetType.Gold, 0, cost.m_Need_gold, true);
    }

    /// <summary>
    /// Books an accepted skill upgrade of as many levels as were asked, for their price. A skill without its rows
    /// books nothing and says so.
    /// </summary>
    public static bool BookDroneSkillUp(
        HttpResponse.DroneList.Result aDrone,
        zelTableDrone.Drone aRow,
        int aSlot,
        int aLevels,
        int aPrice
    )
    {
        int skillId = DroneSkillOf(aRow, aSlot);
        if (zelTableSkillDes.Instance.GetSkillDesBySkillID(skillId) is { } skill)
        {
            int level = DroneSkillLevel(aDrone, aSlot);
            if (zelTableSkillLevel.Instance.GetSkillLevelData(skill.m_Level_type, level) is null)
            {
                DebugLog.Write($"SkilllevelTable is None! LevelType: {skill.m_Level_type}, skilllevel: {level}");
                return false;
            }
            aDrone.SetSkillLevel(aSlot, level + aLevels);
        }
        else
            DebugLog.Write("SkillDesTable is Null! : " + skillId);
        SpendUserAsset(UserAssetType.Gold, 0, aPrice, true);
        return true;
    }

    private static IEnumerable<(int Id, int Amount)> PartMaterials(zelTableDronePartLevel.DronePartLevel aCost) =>
        new[]
        {
            (aCost.m_Material_id1, aCost.m_Material_amount1),
            (aCost.m_Material_id2, aCost.m_Material_amount2),
            (aCost.m_Material_id3, aCost.m_Material_amount3),
        }.Where(material => material.Item1 != 0);

    private static void SetDronePartLevel(HttpResponse.DroneList.Result aDrone, int aIndex, int aLevel)
    {
        switch (aIndex)
        {
            case 0:
                aDrone.part1 = aLevel;
                break;
            case 1:
                aDrone.part2 = aLevel;
                break;
            default:
                aDrone.part3 = aLevel;
                break;
        }
    }
}
