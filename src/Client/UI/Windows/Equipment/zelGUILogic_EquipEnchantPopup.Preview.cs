/*
 * Works out what the chosen materials would give the main piece and animates the experience bar
 * towards it. UpdateData runs whenever the material list is redrawn: it takes the gained
 * experience and price from GrowthFeed, stores the resulting total and level, and restarts the
 * bar. OnUpdate then moves the bar each frame until m_ProgressPer reaches 1 and clears
 * m_IsExpUpdate. The stored total, level and price are also what the enchant books on success, so
 * they are more than display values.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// What the chosen materials give: experience, level, price and base options, and the bar that runs to them.
public sealed partial class zelGUILogic_EquipEnchantPopup
{
    /// <summary>The bar runs to its new place in half a second.</summary>
    private const float BarSpeed = 2;

    public void UpdateData()
    {
        if (!Main(out var owned, out var row))
            return;
        var levels = zelTableItemLevel.Instance;
        var (gained, price) = GrowthFeed.Of(row, ms_EquipEnchantMatIdxList);
        ShowPrice(price);

        // The new run starts where the bar stands now, so quick picks do not make it jump: halfway
        // from 100 to 300 it starts again from 200. This must come before the target and the
        // progress are overwritten.
        m_BeforeResultTotalExp = (int)float.Lerp(m_BeforeResultTotalExp, m_ResultTotalExp, m_ProgressPer);
        m_ResultTotalExp = m_CurEquipExp + gained;
        m_AfterLevel = levels.GetLevelByTotalExp(row.m_Group, row.m_Grade, m_ResultTotalExp, Breaks(owned));
        m_ProgressPer = 0;
        m_IsExpUpdate = true;
        m_BarEquipIdx = m_MainEquipIdx;

        m_Level.Text = $"{m_AfterLevel}";
        m_MaxLevel.Text = $"{levels.GetMaxLevelByGrade(row.m_Grade) + Breaks(owned)}";
        m_lbEnhanceCount.Text = CountText;
        ShowOptionsAfter(owned, row);
    }

    private void ShowPrice(int aPrice)
    {
        // A price of 0 is shown the plain way even during the event, so an empty tray has no sale
        // price.
        bool sale = GetEventHotTimeByType(EventHotTime.EquipEnchant_PriceDown) is not null && aPrice != 0;
        m_TotalPrice = GrowthPrice.EnchantPrice(aPrice);
        m_EnhancePrice.Node.SetActive(!sale);
        m_EnchantOriginPrice.Node.SetActive(sale);
        if (sale)
        {
            m_EnchantOriginPrice.Text = $"{aPrice:n0}";
            m_EnchantSalePrice.Text = $"{m_TotalPrice:n0}";
        }
        else
            m_EnhancePrice.Text = $"{m_TotalPrice:n0}";
        // Red means the price is above the character's gold; a price equal to it can still be paid
        // and stays gold.
        var colour = GetLabelColorByColorType(
            m_TotalPrice > GetCharacterByType(ms_LastSelect_CharacterID)!.gold ? ColorType.Red : ColorType.Gold
        );
        m_EnchantSalePrice.Color = m_EnhancePrice.Color = colour;
    }

    private void ShowOptionsAfter(HttpResponse.EquipmentListEquipments.Result aOwned, zelTableItem.Item aRow)
    {
        foreach (var (index, line) in m_BaseOptionList.Index())
        {
            if (ms_EquipEnchantMatIdxList.Count == 0)
            {
                ShowUnchanged(line.m_lbAfterValue);
                continue;
            }
            // Cleared first, so an option slot without a value shows nothing instead of the last
            // preview.
            line.m_lbAfterValue.Text = "";
            if (GrowthOptions.ValueAt(aOwned, aRow, index + 1, m_AfterLevel) is not { } after)
                continue;
            if (GrowthOptions.IsFlat(after.Type))
            {
                // Both sides are cut to whole numbers, so a rise from 120 to 120.9 counts as 0 and
                // is shown as unchanged.
                int rise = (int)after.Value - (int)line.m_BeforeValue;
                ShowRise(line.m_lbAfterValue, rise >= 1, $"(▲{rise})");
            }
            else
            {
                // m_BeforeValue is already in percent, so the new value is divided by 100 first:
                // 1250 against 12 gives 0.5.
                float rise = (int)after.Value / 100f - line.m_BeforeValue;
                ShowRise(line.m_lbAfterValue, rise > 0, $"(▲{rise:0.##}%)");
            }
        }
    }

    private static void ShowRise(Label aLabel, bool aRises, string aText)
    {
        if (!aRises)
        {
            ShowUnchanged(aLabel);
            return;
        }
        aLabel.Color = GetLabelColorByColorType(ColorType.Green);
        aLabel.Text = aText;
    }

    protected override void OnUpdate()
    {
        if (!m_Init || !m_IsExpUpdate)
            return;
        // Uses the bar's own piece, since m_MainEquipIdx may already be empty after an enchant to
        // the top level.
        var owned = GetEquipInfoByIdx(m_BarEquipIdx)!;
        var row = zelTableItem.Instance.GetEquipItemByID(owned.equip_id)!;
        m_ProgressPer = MathF.Min(1, m_ProgressPer + BarSpeed * Time.DeltaTime);
        int cap = CapExp(owned, row);
        if (m_ProgressPer < 1)
        {
            float shown = float.Lerp(m_BeforeResultTotalExp, m_ResultTotalExp, m_ProgressPer);
            if (shown >= cap)
                ShowFullBar();
            else
            {
                // The level is found again for each frame's total, so a gain of several levels
                // fills the bar and starts it over at each one.
                int level = zelTableItemLevel.Instance.GetLevelByTotalExp(
                    row.m_Group,
                    row.m_Grade,
                    (int)shown,
                    Breaks(owned)
                );
                ShowBar(BarShare(owned, row, shown, level));
            }
            return;
        }
        if (m_ResultTotalExp < cap)
            ShowBar(BarShare(owned, row, m_ResultTotalExp, m_AfterLevel));
        else
            ShowFullBar();
        m_IsExpUpdate = false;
    }

    private static float BarShare(
        HttpResponse.EquipmentListEquipments.Result aOwned,
        zelTableItem.Item aRow,
        float aTotal,
        int aLevel
    )
    {
        // With 250 in total, 200 accumulated at this level and 100 needed for the next, the share
        // is 0.5. A need below 1 means there is nothing to divide by, and the bar counts as full.
        int need = Need(aOwned, aRow, aLevel + 1);
        return need < 1 ? 1 : (aTotal - Acc(aOwned, aRow, aLevel)) / need;
    }
}
