/*
 * Draws the parts of the equipment sheet that depend on the item's group, and sums up its socket
 * chips as text. ShowGroupBlock sends weapons to an awakening skill, armour to the set its
 * awakening gives, and accessories to the set of the item itself. WornItems supplies the worn
 * pieces that the two set blocks count and mark. The awakening type found on the way is kept in
 * the sheet and in zelGlobalData, where the detail popup's awaken tap reads it.
 */
using System.Globalization;

namespace Ironlark.Client;

public sealed partial class EquipSheet
{
    private const int ArmourSetFrom = 2;
    private const int AccessorySetFrom = 3;

    private void ShowRunes(zelTableItem.Item aItem)
    {
        // An item without a socket record draws no runes. With a record, empty sockets are passed
        // on too, with a chip id of 0.
        if (zelGlobalData.GetEquipmentSockets(Idx) is not { } sockets)
            return;
        foreach (var socket in sockets.socket)
            ShowRune(aItem.m_Group, socket.socket_idx, socket.socket_type, socket.chip_id);
    }

    /// <summary>
    /// The record is fetched once here and may be null, which the weapon and armour blocks handle.
    /// An item of another group gets no block.
    /// </summary>
    private void ShowGroupBlock(zelTableItem.Item aItem)
    {
        var awakening = zelGlobalData.GetEquipmentAwakenByIdx(Idx);
        switch (aItem.m_Group)
        {
            case EquipGroupType.Weapon:
                ShowWeapon(aItem, awakening);
                break;
            case EquipGroupType.Armor:
                ShowArmour(aItem, awakening);
                break;
            case EquipGroupType.Accessory:
                ShowAccessory(aItem);
                break;
        }
    }

    /// <summary>Keeps the awakening's element for the popups, and gives its element and level.</summary>
    private (AwakenType Type, int Level) KeepAwakenType(HttpResponse.EquipmentListAwaken.Result aAwakening)
    {
        // Runs only when a record exists, so an item without one leaves both values as they were.
        // A level of 0 still stores the type, which lets the first awakening start from the popup.
        zelGlobalData.ms_EquipAwakenType = aAwakening.awaken_type;
        m_EquipAwakenType = aAwakening.awaken_type;
        return ((AwakenType)aAwakening.awaken_type, aAwakening.awaken_level);
    }

    /// <summary>The first awakening step, which the sheet previews before the piece is awakened.</summary>
    private static zelTableItemAwaken.ItemAwaken? FirstStep(zelTableItem.Item aItem, AwakenType aType)
    {
        // Asks for level 1 although the piece is at level 0, because level 1 is what the player
        // would get first.
        var row = zelTableItemAwaken.Instance.GetItemAwakenDataByID(aItem.m_Awaken_id, aType, 1);
        if (row is null)
            DebugLog.Write("zelTableItemAwaken Data is Null");
        return row;
    }

    private void ShowWeapon(zelTableItem.Item aItem, HttpResponse.EquipmentListAwaken.Result? aAwakening)
    {
        // Comes before the null check, so a weapon without an awakening record still gets the
        // start of its block.
        BeginWeapon();
        if (aAwakening is null)
            return;
        var (type, level) = KeepAwakenType(aAwakening);
        var table = zelTableItemAwaken.Instance;

        // Not awakened yet: the icon comes from the first step's skill, but the texts are given
        // the real level 0.
        if (level == 0)
        {
            if (FirstStep(aItem, type) is not { } preview)
                return;
            m_AwakenSkillDescBG.SetActive(true);
            if (zelTableSkillDes.Instance.GetSkillDesBySkillID(preview.m_Action_skill) is not { } skill)
                return;
            ShowSkillIcon(skill.m_Skill_icon);
            ShowWeaponSkillTexts(aItem.m_Awaken_id, type, level);
            return;
        }

        m_AwakenSkillDescBG.SetActive(true);
        m_AwakenIcon.Node.SetActive(true);
        m_AwakenSkillOpen.SetActive(false);
        if (table.GetItemAwakenDataByID(aItem.m_Awaken_id, type, level) is not { } row)
            return;
        // A missing skill leaves out only the skill's icon and texts; the popup icon after it
        // depends on the row and is still drawn.
        if (zelTableSkillDes.Instance.GetSkillDesBySkillID(row.m_Action_skill) is { } current)
        {
            ShowSkillIcon(current.m_Skill_icon);
            ShowWeaponSkillTexts(aItem.m_Awaken_id, type, level);
        }
        ShowPopupIcon(row);
    }

    /// <summary>
    /// The set of an armour piece hangs on its awakening row, so its element and level decide which
    /// set is shown, and without a record there is none.
    /// </summary>
    private void ShowArmour(zelTableItem.Item aItem, HttpResponse.EquipmentListAwaken.Result? aAwakening)
    {
        BeginArmour();
        if (aAwakening is null)
            return;
        var (type, level) = KeepAwakenType(aAwakening);
        var table = zelTableItemAwaken.Instance;

        if (level == 0)
        {
            if (FirstStep(aItem, type) is not { } preview)
                return;
            // A preview passes null for the worn count, as the piece does not belong to the set
            // yet. No worn pieces are counted or marked.
            if (zelTableItemSetOption.Instance.GetItemSetOptionBySetID(preview.m_Set_id) is { } previewSet)
                WriteSetLines(previewSet, ArmourSetFrom, aWorn: null);
            return;
        }

        ShowPieces(m_SetIcon);
        m_AwakenIcon.Node.SetActive(true);
        if (table.GetItemAwakenDataByID(aItem.m_Awaken_id, type, level) is not { } row)
        {
            Log.Error($"ItemAwakenTable is Null! : {aItem.m_Awaken_id}, {type}, {level}");
            return;
        }
        ShowPopupIcon(row);
        m_SetOption_Open.SetActive(false);
        // Counting also marks the icons of the pieces found, so this call is needed even if the
        // set's own row turns out to be missing below.
        int worn = CountArmourOfSet(row.m_Set_id);
        if (zelTableItemSetOption.Instance.GetItemSetOptionBySetID(row.m_Set_id) is not { } set)
            return;
        m_AwakenIcon.SpriteName = set.m_Set_icon;
        WriteSetLines(set, ArmourSetFrom, worn);
    }

    /// <summary>Counts the armour of the shown set that is awakened into one set, and lights their icons.</summary>
    private int CountArmourOfSet(int aSetID)
    {
        // The shown piece is counted only if it is worn itself, since the loop sees nothing but
        // worn items.
        int count = 0;
        foreach (var (slot, owned, item) in WornItems())
        {
            if (item.m_Group != EquipGroupType.Armor)
                continue;
            // The set is worked out again for every piece from its own awakening, because two
            // pieces can be awakened into different sets.
            if (zelGlobalData.GetEquipmentAwakenByIdx(slot.equip_idx) is not { } awakening)
                continue;
            var row = zelTableItemAwaken.Instance.GetItemAwakenDataByID(
                item.m_Awaken_id,
                (AwakenType)awakening.awaken_type,
                awakening.awaken_level
            );
            // Every piece comes with an awakening record, and one without an element has no row at its level 0: read
            // as a row, it would end the sheet at the first such piece worn.
            if (row?.m_Set_id != aSetID)
                continue;
            // Armour finds its icon by the item's kind, while accessories find theirs by the slot
            // they are worn in.
            MarkWorn(m_SetIcon, ArmourIcon(item.m_Kind));
            count++;
        }
        return count;
    }

    private void ShowAccessory(zelTableItem.Item aItem)
    {
        BeginAccessory();
        int count = 0;
        foreach (var (slot, _, item) in WornItems())
        {
            // Accessories match on the item's own set number, with no awakening involved.
            if (item.m_Group != EquipGroupType.Accessory || item.m_Item_set != aItem.m_Item_set)
                continue;
            MarkWorn(m_SetAccIcon, AccessoryIcon(slot.slot_id));
            count++;
        }
        if (zelTableItemSetOption.Instance.GetItemSetOptionBySetID(aItem.m_Item_set) is not { } set)
            return;
        ShowSetTitle(set, aItem.m_Grade);
        WriteSetLines(set, AccessorySetFrom, count);
    }

    /// <summary>The items worn in the set of the shown play type, without the drone places.</summary>
    private IEnumerable<(
        HttpResponse.EquipmentListSlots.Result Slot,
        HttpResponse.EquipmentListEquipments.Result Owned,
        zelTableItem.Item Item
    )> WornItems()
    {
        // The sequence is lazy, so the caller's code runs between its steps. The copy keeps the
        // loop valid if the slot list changes meanwhile.
        foreach (var slot in m_EquipmentListSlots.ToList())
        {
            if (zelGlobalData.IsDroneSlot(slot.slot_id))
                continue;
            // A slot whose index leads to no owned item, such as an empty one, is passed over. An
            // owned item is expected to be in the item table.
            if (zelGlobalData.GetEquipInfoByIdx(slot.equip_idx) is not { } owned)
                continue;
            yield return (slot, owned, zelTableItem.Instance.GetEquipItemByID(owned.equip_id)!);
        }
    }

    /// <summary>The sums of the chips in the item's sockets by the stat they raise, research included.</summary>
    public string GetStringRuneInfo()
    {
        // No socket record gives an empty text and an error in the log, unlike a record without
        // counted chips, which gives the NoRuneBonus text.
        if (zelGlobalData.GetEquipmentSockets(Idx) is not { } sockets)
        {
            Log.Error("EquipIdx is None." + Idx);
            return "";
        }

        // The places fix the order of the lines whatever the order of the sockets: attack or
        // defence, critical rate, critical damage, HP. A place that no chip fills stays null.
        var lines = new string[4];
        int attack = 0,
            defense = 0,
            hp = 0;
        float critRate = 0,
            critDamage = 0,
            critRateDown = 0,
            critDamageDown = 0;
        // A chip id of 0 marks an empty socket.
        foreach (var socket in sockets.socket.Where(socket => socket.chip_id != 0))
        {
            if (zelTableItemMaterial.Instance.GetItemMaterialByID(socket.chip_id) is not { } chip)
            {
                Log.Error("RuneData: ItemMaterialTable is Null!      >>  " + socket.chip_id);
                continue;
            }
            float rate = Research.Own.SocketRate(m_EquipGroupType, socket.socket_idx, learnedOnly: true) / Rates.Whole;
            // The research bonus is cut to a whole number for each chip before summing: a value of
            // 250 at a rate of 0.15 adds 37, not 37.5, and gives 287.
            int total = chip.m_Value_1 + (int)(rate * chip.m_Value_1);
            var type = chip.m_Option_type_1;
            string name = zelGlobalData.GetStringIdxByOptionType(type);
            switch (type)
            {
                case OptionType.Attack:
                    // The sum grows inside the argument, and each chip writes the line anew. Chips
                    // of 100 and 50 write 100 and then 150, so the last write holds the full sum.
                    lines[0] = Str(Text.OptionPlusValue, name, attack += total);
                    break;
                case OptionType.Defense:
                    lines[0] = Str(Text.OptionPlusValue, name, defense += total);
                    break;
                case OptionType.Critical_Rate:
                    // Critical values are held in hundredths of a percent: a total of 250 adds
                    // 2.5.
                    lines[1] = Str(Text.OptionPlusRate, name, Percent(critRate += total / 100f));
                    break;
                case OptionType.Decrease_Critical_Rate:
                    lines[1] = Str(Text.OptionPlusRate, name, Percent(critRateDown += total / 100f));
                    break;
                case OptionType.Critical_Damage:
                    lines[2] = Str(Text.OptionPlusRate, name, Percent(critDamage += total / 100f));
                    break;
                case OptionType.Decrease_Critical_Damage:
                    lines[2] = Str(Text.OptionPlusRate, name, Percent(critDamageDown += total / 100f));
                    break;
                case OptionType.HP:
                    lines[3] = Str(Text.OptionPlusValue, name, hp += total);
                    break;
            }
        }
        // Drops the unfilled places, so that the text has no blank lines between stats.
        var text = string.Join("\n", lines.Where(line => line is not null));
        return text.Length > 0 ? text : Str(Text.NoRuneBonus);
    }

    /// <summary>
    /// Formats by the player's culture, so 2.5 reads "2,5" where a comma is the decimal sign.
    /// </summary>
    private static string Percent(float aValue) => aValue.ToString(CultureInfo.CurrentCulture);
}
