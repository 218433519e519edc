/*
 * Fills the option rows of an owned item's sheet: base options from the item's table row, added
 * options from the entries stored for the item. SetData runs ShowBaseOptions and then
 * ShowAddedOptions after hiding the markers, and both light markers again where research applies.
 * SetRandomOption repeats only the text and colour of the added options. Both added-option paths
 * enumerate AddedOptions, which looks the item up by Idx, so Idx must be set first.
 */
namespace Ironlark.Client;

public sealed partial class EquipSheet
{
    private void ShowBaseOptions(
        HttpResponse.EquipmentListEquipments.Result aOwned,
        zelTableItem.Item aItem,
        HttpResponse.EquipmentBeyondList.Result? aBeyond
    )
    {
        int[] indices = [aItem.m_Base_option_1, aItem.m_Base_option_2, aItem.m_Base_option_3];
        // Stops at the shorter of the two lists, so a layout with fewer than three rows is not
        // overrun.
        for (int i = 0; i < indices.Length && i < m_BaseOptionValue.Count; i++)
        {
            var row = m_BaseOptionValue[i];
            if (zelTableItemBaseOption.Instance.GetBaseOptionByIndex(indices[i]) is not { } option)
            {
                DebugLog.Write(
                    (_comparesWithWorn ? "base option null BaseOptionIndex : " : "ItemBaseOptionTable is Null!    >>  ")
                        + indices[i]
                );
                continue;
            }

            var type = option.m_Option_type;
            row.m_BaseOptionType.Text = zelGlobalData.GetStringIdxByOptionType(type);
            row.m_BaseOptionType.Enabled = true;
            row.m_BaseOptionValue.Enabled = true;

            // The parts are summed before research is applied to the whole: a grade value of 1000,
            // two limit breaks at 50 and a slot of level 1 at 30 give 1130.
            int total = option.GetTotalGradeValue(aItem.m_Grade, aOwned.level);
            if (aOwned.limit_level >= 1)
                total += option.m_Limit_break_add * aOwned.limit_level;
            // Transcend slots count from 1 and rows from 0, so row 0 takes slot 1; a missing slot
            // or one below level 1 adds nothing.
            if (aBeyond?.beyond.Find(slot => slot.slot == i + 1) is { level: >= 1 } slot)
                total += option.m_Beyond_slot_add * slot.level;
            LightMarkers(
                row.m_BaseOptionResearchEff,
                Research.Own.BaseOptionMarkers(aItem.m_Group, type, reportsMissing: true)
            );

            int value = (int)zelGlobalData.GetEquipmentBaseOptionAddResearchSkill(aItem.m_Group, type, total);
            row.m_BaseOptionValue.Text = BaseValueText(type, value);
            // Only rows that have a difference label compare; the value already includes research
            // here.
            if (row.m_BaseOptionDiffer is { } differ)
                ShowDifference(differ, type, value - zelGlobalData.GetSlotEquipValue((int)aItem.m_Kind, type));
        }
    }

    /// <summary>The gap to the item worn in the Episode set: up in green, down in red, none in grey.</summary>
    private static void ShowDifference(Label aLabel, OptionType aType, int aDiff)
    {
        // Rates are held in hundredths of a percent, so 250 reads 2.5%. A loss is negated before
        // it gets here, as the arrow already shows its direction: -250 reads (▼2.5%).
        string Amount(int amount) => IsFlat(aType) ? $"{amount}" : $"{amount / 100f}%";
        (aLabel.Text, var colour) = aDiff switch
        {
            > 0 => ($"(▲{Amount(aDiff)})", ColorType.Green),
            < 0 => ($"(▼{Amount(-aDiff)})", ColorType.Red),
            _ => ("( - )", ColorType.Gray),
        };
        aLabel.Color = zelGlobalData.GetLabelColorByColorType(colour);
        aLabel.Enabled = true;
    }

    private void ShowAddedOptions(zelTableItem.Item aItem)
    {
        foreach (var (row, entry, option) in AddedOptions())
        {
            // The colour rates the stored roll against the option's range, so it takes the value
            // without the research bonus.
            ColourRoll(row, entry.value, option);
            LightMarkers(m_OptionFx[row], Research.Own.AddedOptionMarkers(aItem.m_Group, option.m_Option_type));
            int bonus = (int)Research.Own.AddedOptionBonus(aItem.m_Group, option.m_Option_type, entry.value);
            WriteAddedOption(row, option, entry.value + bonus);
        }
    }

    /// <summary>Writes the added options again after a re-roll, without touching the markers.</summary>
    public void SetRandomOption(EquipGroupType aEquipGroupType)
    {
        foreach (var (row, entry, option) in AddedOptions())
        {
            ColourRoll(row, entry.value, option);
            // Here the result already includes the rolled value, unlike AddedOptionBonus, whose
            // result is added to it.
            float total = zelGlobalData.GetEquipmentAddOptionAddResearchSkill(
                aEquipGroupType,
                option.m_Option_type,
                entry.value
            );
            WriteAddedOption(row, option, (int)total);
        }
    }

    private IEnumerable<(
        int Row,
        HttpResponse.EquipmentListOptions.Option Entry,
        zelTableItemOption.ItemOption Option
    )> AddedOptions()
    {
        if (zelGlobalData.GetEquipOptionsByIdx(Idx) is not { } options)
            yield break;
        foreach (var entry in options.option)
        {
            // Stored positions start at FirstAddedPosition, which maps to row 0. Only
            // m_OptionValue bounds the row, so m_OptionType and m_OptionFx must be at least as
            // long.
            int row = entry.position - Gear.FirstAddedPosition;
            if (row < 0 || row >= m_OptionValue.Count)
                continue;
            if (zelTableItemOption.Instance.GetItemOptionByIndex(entry.index) is { } option)
                yield return (row, entry, option);
        }
    }

    private void ColourRoll(int aRow, int aValue, zelTableItemOption.ItemOption aOption)
    {
        zelGlobalData.GetOptionMinMaxColor(m_OptionType[aRow], aValue, aOption.m_Max_value, aOption.m_Min_value);
        zelGlobalData.GetOptionMinMaxColor(m_OptionValue[aRow], aValue, aOption.m_Max_value, aOption.m_Min_value);
    }

    private void WriteAddedOption(int aRow, zelTableItemOption.ItemOption aOption, int aShown)
    {
        m_OptionType[aRow].Text = zelGlobalData.GetStringIdxByOptionType(aOption.m_Option_type);
        m_OptionValue[aRow].Text = zelGlobalData.GetSignString(aShown, aOption.m_Option_type, aOption.m_Sign_type);
        m_OptionType[aRow].Enabled = true;
        m_OptionValue[aRow].Enabled = true;
    }
}
