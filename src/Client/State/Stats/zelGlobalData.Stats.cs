namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>The selected character's attack, defence and HP.</summary>
    public static int[] GetStat() => GetStat(ms_LastSelect_CharacterID);

    /// <summary>Attack, defence and HP of one of the player's characters; zeros for one they do not own.</summary>
    public static int[] GetStat(int aCharacterIndex)
    {
        var isSelected = aCharacterIndex == ms_LastSelect_CharacterID;
        var holdings = isSelected ? SelectedHoldings() : GetSubCharacter(aCharacterIndex) ?? new();
        return
            GetCharacterByType(aCharacterIndex) is { } character
            && zelTableCharacter.Instance.GetDataByCharType((PCType)aCharacterIndex, character.level) is { } row
            ? new StatSheet(row, holdings, isSelected).Totals
            : new int[StatSheet.Stats.Length];
    }

    internal static IEnumerable<zelTableDroneMission.DroneMission> DroneMissionRows(IEnumerable<int> aMissionIDs) =>
        aMissionIDs
            .Select(id => zelTableDroneMission.Instance.GetDroneMissionByID(id))
            .OfType<zelTableDroneMission.DroneMission>();

    public sealed partial class SubCharList
    {
        /// <summary>The items in the slots that hold one; a slot naming an item that is not held is passed over.</summary>
        internal List<(HttpResponse.EquipmentListEquipments.Result Item, Gear Gear)> WornGear(
            bool aReportMissing = false
        )
        {
            List<(HttpResponse.EquipmentListEquipments.Result, Gear)> worn = [];
            foreach (
                var slot in m_EquipmentListSlots.Where(slot =>
                    !IsDroneSlot(slot.slot_id) && slot.equip_idx is not (EmptySlot or "null")
                )
            )
            {
                if (GetEquipInfoByIdx(slot.equip_idx) is not { } item)
                {
                    if (aReportMissing)
                        Log.Error($"not find equip_idx: {slot.equip_idx}");
                }
                else if (Gear.FindRow(item.equip_id) is { } row)
                    worn.Add((item, Gear.Owned(item, row, [this])));
            }
            return worn;
        }

        /// <summary>Every owned costume counts, worn or not; here without what its missions add.</summary>
        internal IEnumerable<StatBonus> CostumeBonuses() =>
            m_CostumeList
                .Select(costume => zelTableCostume.Instance.GetCostumeByID(costume.costume_id))
                .OfType<zelTableCostume.Costume>()
                .Select(row => new StatBonus(row.m_Option_type1, row.m_Value1));

        internal IEnumerable<StatBonus> DroneBonuses() =>
            m_DroneList.SelectMany(drone => DroneGrowth.Of(drone).OwnerBonuses());
    }
}
