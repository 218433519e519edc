/*
 * Checks two choices of the equipment screens by calling their static methods directly, with no
 * window opened. GrowthFor works from its three arguments alone, whereas ChoosePlace also depends
 * on the static equipment and Battle slot lists, so those are filled before the call.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client.Tests;

public sealed class EquipChoiceTests : StateStage
{
    /// <summary>
    /// Below its cap a piece enchants, as A does at 29 of 30; at the cap A and B rank up, while SR
    /// at 60 has nothing left. SS goes past its cap of 50: limit break at 54, transcendence at 55.
    /// </summary>
    [Theory]
    [InlineData(EquipGrade.A, 29, 30, EquipChangeType.Enchant)]
    [InlineData(EquipGrade.A, 30, 30, EquipChangeType.RankUp)]
    [InlineData(EquipGrade.SR, 60, 60, EquipChangeType.Max)]
    [InlineData(EquipGrade.SS, 54, 50, EquipChangeType.LimitBreak)]
    [InlineData(EquipGrade.SS, 55, 50, EquipChangeType.Transcendence)]
    // Each limit break raises the cap by two: 30 with two breaks lets level 33 enhance.
    [InlineData(EquipGrade.B, 33, 34, EquipChangeType.Enchant)]
    [InlineData(EquipGrade.B, 34, 34, EquipChangeType.RankUp)]
    public void TheGrowthButtonLeadsByGradeAndLevel(EquipGrade grade, int level, int cap, EquipChangeType growth) =>
        Assert.Equal(growth, EquipSheet.GrowthFor(grade, level, cap));

    /// <summary>
    /// Equal scores, as with "a" and "b", send the piece right. A right ring and a left panel keep
    /// their own kind.
    /// </summary>
    [Theory]
    // Left and right: what each place holds ("" for no record, "0" for empty), with the scores of the worn.
    [InlineData(EquipKindType.RingL, "", "", EquipKindType.RingL)]
    [InlineData(EquipKindType.RingL, "0", "", EquipKindType.RingR)]
    [InlineData(EquipKindType.RingL, "0", "0", EquipKindType.RingL)]
    [InlineData(EquipKindType.RingL, "a", "0", EquipKindType.RingR)]
    [InlineData(EquipKindType.RingL, "0", "b", EquipKindType.RingL)]
    [InlineData(EquipKindType.EarringL, "weak", "strong", EquipKindType.EarringL)]
    [InlineData(EquipKindType.EarringL, "strong", "weak", EquipKindType.EarringR)]
    [InlineData(EquipKindType.EarringL, "a", "b", EquipKindType.EarringR)]
    [InlineData(EquipKindType.RingR, "0", "0", EquipKindType.RingR)]
    [InlineData(EquipKindType.Panel_L, "0", "0", EquipKindType.Panel_L)]
    public void ALeftRingOrEarringGoesToTheFreeOrWeakerPlaceOfItsPair(
        EquipKindType kind,
        string left,
        string right,
        EquipKindType place
    )
    {
        ms_EquipmentList =
        [
            new() { equipment_idx = "a", m_GearScoreAll = 100 },
            new() { equipment_idx = "b", m_GearScoreAll = 100 },
            new() { equipment_idx = "weak", m_GearScoreAll = 50 },
            new() { equipment_idx = "strong", m_GearScoreAll = 500 },
        ];
        // Earrings and rings share the numbering of their left place: left, then left + 1.
        int pair = kind is EquipKindType.EarringL or EquipKindType.EarringR ? 12 : 14;
        ms_EquipmentListSlots_Battle = [];
        // An empty string adds no slot record, while "0" adds a record that holds nothing;
        // ChoosePlace meets both.
        if (left != "")
            ms_EquipmentListSlots_Battle.Add(new() { slot_id = pair, equip_idx = left });
        if (right != "")
            ms_EquipmentListSlots_Battle.Add(new() { slot_id = pair + 1, equip_idx = right });

        Assert.Equal(place, zelGUILogic_EquipPopup.ChoosePlace(kind, EquipmentPlayType.Battle));
    }
}
