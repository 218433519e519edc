namespace Ironlark.Client;

public sealed partial class zelGUILogic_CommonEquipPopup
{
    // A select-gacha item shows one socket at grade C and one more for each grade above.
    private const int SocketsFromGrade = 2;

    private static readonly Color EmptySocket = Color.FromBytes(0, 0, 0);

    /// <summary>The offered item as it would come: level 1, nothing rolled, socketed by its grade.</summary>
    public void LoadCommonEquipData(int aEquipID)
    {
        if (zelTableItem.Instance.GetEquipItemByID(aEquipID) is not { } item)
        {
            DebugLog.Write("NOT fount EquipId : " + aEquipID);
            return;
        }

        var slot = m_Sheet.NewBigSlot(zelGUI_EquipItem.EquipItemState.Common);
        slot.SetEquipItemByEquipID(aEquipID, "", false, EpisodeDropType.None, false);
        m_Sheet.ShowHeader(item);
        m_Sheet.m_GearScore.Text = $"{item.GetGearScore_BookEquip(1, zelGlobalData.GearScoreType.All):n0}";
        m_Sheet.m_RuneBtn.SetActive(item.m_Group != EquipGroupType.Accessory);

        foreach (var (row, index) in m_Sheet.m_BaseOptionValue.Zip(BaseOptions(item)))
        {
            if (BaseOption(index) is not { } option)
                continue;
            row.m_BaseOptionType.Text = zelGlobalData.GetStringIdxByOptionType(option.m_Option_type);
            row.m_BaseOptionType.Enabled = true;
            row.m_BaseOptionValue.Text = ItemSheet.BaseValueText(
                option.m_Option_type,
                option.GetTotalGradeValue(item.m_Grade, 1)
            );
            row.m_BaseOptionValue.Enabled = true;
        }
        foreach (var (name, value) in m_Sheet.m_OptionType.Zip(m_Sheet.m_OptionValue))
        {
            name.Text = Str(Text.RolledWhenObtained);
            name.Enabled = true;
            value.Text = "";
        }
        for (int i = 0; i < m_Sheet.m_Rune.Count; i++)
        {
            var rune = m_Sheet.m_Rune[i];
            rune.m_RuneObj.SetActive(false);
            if ((int)item.m_Grade <= i + SocketsFromGrade)
                continue;
            rune.m_RuneObj.SetActive(true);
            rune.m_RuneFrame.Node.SetActive(true);
            rune.m_RuneFrame.Color = EmptySocket;
        }

        m_Sheet.m_SetOption.SetActive(false);
        m_Sheet.m_AwakenSkillOpen.SetActive(false);
        m_Sheet.m_AwakenSkillDesc.SetActive(false);
        m_Sheet.m_AwakenIcon.Node.SetActive(false);
        m_Sheet.m_AwakenSkillIcon.Node.SetActive(false);
        m_Sheet.m_AwakenSkillDescBG.SetActive(false);
        m_Sheet.m_SetOption_Open.SetActive(false);
        if (item.m_Group != EquipGroupType.Accessory)
            return;
        m_Sheet.BeginAccessory();
        if (zelTableItemSetOption.Instance.GetItemSetOptionBySetID(item.m_Item_set) is not { } set)
            return;
        m_Sheet.ShowSetTitle(set, item.m_Grade);
        m_Sheet.WriteSetLines(set, 3, aWorn: 0);
    }

    /// <summary>The other player's item with that player's growth, research and worn set.</summary>
    public void LoadTargetMemberEquipInfo()
    {
        var info = m_TargetEquipInfo;
        if (zelTableItem.Instance.GetEquipItemByID(info.equip_id) is not { } item)
        {
            DebugLog.Write("NOT fount EquipId : " + info.equip_id);
            return;
        }

        var slot = m_Sheet.NewBigSlot(zelGUI_EquipItem.EquipItemState.TargetUserEquipSlot);
        slot.SetOtherUserEquipSlot(m_EquipIdx);
        m_Sheet.ShowHeader(item);
        var worn = zelGlobalData.GetTargetEquipSlotByIdx(m_EquipIdx);
        m_Sheet.m_GearScore.Text = "0";
        if (worn is not null)
        {
            float score = info.GetGearScore(
                (AwakenType)worn.awaken_type,
                worn.awaken_level,
                zelGlobalData.GearScoreType.All
            );
            m_Sheet.m_GearScore.Text = $"{score:n0}";
        }
        m_Sheet.m_RuneBtn.SetActive(item.m_Group != EquipGroupType.Accessory);

        var research = Research.Of(
            zelGlobalData.ms_TargetEvery?.research_skill_list?.Select(skill => (skill.skill_id, skill.level))
        );
        ShowTargetBaseOptions(item, info, research);
        ShowTargetAddedOptions(item, info, research);
        foreach (var socket in info.socket)
            m_Sheet.ShowRune(item.m_Group, socket.socket_idx, socket.socket_type, socket.chip_id);

        worn = zelGlobalData.GetTargetEquipSlotByIdx(m_EquipIdx);
        switch (item.m_Group)
        {
            case EquipGroupType.Weapon:
                ShowTargetWeapon(item, worn);
                break;
            case EquipGroupType.Armor:
                ShowTargetArmour(item, worn);
                break;
            case EquipGroupType.Accessory:
                ShowTargetAccessory(item);
                break;
        }
    }

    private void ShowTargetBaseOptions(
        zelTableItem.Item aItem,
        HttpResponse.TargetEquipmentInfo.Result aInfo,
        Research aResearch
    )
    {
        foreach (var (r, (row, index)) in m_Sheet.m_BaseOptionValue.Zip(BaseOptions(aItem)).Index())
        {
            if (BaseOption(index) is not { } option)
                continue;
            var type = option.m_Option_type;
            row.m_BaseOptionType.Text = zelGlobalData.GetStringIdxByOptionType(type);
            row.m_BaseOptionType.Enabled = true;
            int total = option.GetTotalGradeValue(aItem.m_Grade, aInfo.level);
            if (aInfo.limit_level >= 1)
                total += option.m_Limit_break_add * aInfo.limit_level;
            if (aInfo.beyond?.Find(beyond => beyond.slot == r + 1) is { level: >= 1 } beyond)
                total += option.m_Beyond_slot_add * beyond.level;
            ItemSheet.LightMarkers(row.m_BaseOptionResearchEff, aResearch.BaseOptionMarkers(aItem.m_Group, type));
            int shown = total + (int)aResearch.BaseOptionBonus(aItem.m_Group, type, total);
            row.m_BaseOptionValue.Text = ItemSheet.BaseValueText(type, shown);
            row.m_BaseOptionValue.Enabled = true;
        }
    }

    private void ShowTargetAddedOptions(
        zelTableItem.Item aItem,
        HttpResponse.TargetEquipmentInfo.Result aInfo,
        Research aResearch
    )
    {
        foreach (var entry in aInfo.option)
        {
            int row = entry.position - Gear.FirstAddedPosition;
            if (row < 0)
                continue;
            if (zelTableItemOption.Instance.GetItemOptionByIndex(entry.index) is not { } option)
                continue;
            var (name, value) = (m_Sheet.m_OptionType[row], m_Sheet.m_OptionValue[row]);
            zelGlobalData.GetOptionMinMaxColor(name, entry.value, option.m_Max_value, option.m_Min_value);
            zelGlobalData.GetOptionMinMaxColor(value, entry.value, option.m_Max_value, option.m_Min_value);
            var type = option.m_Option_type;
            ItemSheet.LightMarkers(m_Sheet.m_OptionFx[row], aResearch.AddedOptionMarkers(aItem.m_Group, type));
            int shown = entry.value + (int)aResearch.AddedOptionBonus(aItem.m_Group, type, entry.value);
            name.Text = zelGlobalData.GetStringIdxByOptionType(type);
            value.Text = zelGlobalData.GetSignString(shown, type, option.m_Sign_type);
            name.Enabled = value.Enabled = true;
        }
    }

    private void ShowTargetWeapon(zelTableItem.Item aItem, HttpResponse.TargetEquipmentList.Result? aWorn)
    {
        m_Sheet.BeginWeapon();
        if (aWorn is null)
            return;
        var type = (AwakenType)aWorn.awaken_type;
        var table = zelTableItemAwaken.Instance;
        if (aWorn.awaken_level != 0)
        {
            if (table.GetItemAwakenDataByID(aItem.m_Awaken_id, type, aWorn.awaken_level) is not { } row)
                return;
            m_Sheet.m_AwakenSkillDescBG.SetActive(true);
            m_Sheet.m_AwakenIcon.Node.SetActive(true);
            m_Sheet.m_AwakenSkillOpen.SetActive(false);
            if (zelTableSkillDes.Instance.GetSkillDesBySkillID(row.m_Action_skill) is { } skill)
            {
                m_Sheet.ShowSkillIcon(skill.m_Skill_icon);
                m_Sheet.ShowWeaponSkillTexts(aItem.m_Awaken_id, type, aWorn.awaken_level);
            }
            m_Sheet.ShowPopupIcon(row);
            return;
        }

        if (table.GetItemAwakenDataByID(aItem.m_Awaken_id, type, 1) is not { } preview)
        {
            DebugLog.Write("zelTableItemAwaken Data is Null");
            return;
        }
        m_Sheet.m_AwakenSkillDescBG.SetActive(true);
        if (zelTableSkillDes.Instance.GetSkillDesBySkillID(preview.m_Action_skill) is not { } first)
            return;
        m_Sheet.ShowSkillIcon(first.m_Skill_icon);
        m_Sheet.ShowWeaponSkillTexts(aItem.m_Awaken_id, type, 0);
    }

    private void ShowTargetArmour(zelTableItem.Item aItem, HttpResponse.TargetEquipmentList.Result? aWorn)
    {
        m_Sheet.BeginArmour();
        if (aWorn is null)
            return;
        var type = (AwakenType)aWorn.awaken_type;
        var table = zelTableItemAwaken.Instance;
        if (aWorn.awaken_level == 0)
        {
            var preview = table.GetItemAwakenDataByID(aItem.m_Awaken_id, type, 1);
            if (
                preview is not null
                && zelTableItemSetOption.Instance.GetItemSetOptionBySetID(preview.m_Set_id) is { } previewSet
            )
                m_Sheet.WriteSetLines(previewSet, 2, aWorn: null);
            return;
        }

        ItemSheet.ShowPieces(m_Sheet.m_SetIcon);
        m_Sheet.m_AwakenIcon.Node.SetActive(true);
        if (table.GetItemAwakenDataByID(aItem.m_Awaken_id, type, aWorn.awaken_level) is not { } row)
        {
            Log.Error($"ItemAwakenTable is Null! : {aItem.m_Awaken_id}, {type}, {aWorn.awaken_level}");
            return;
        }
        m_Sheet.ShowPopupIcon(row);
        m_Sheet.m_SetOption_Open.SetActive(false);
        int count = 0;
        foreach (var (record, piece) in TargetWorn())
        {
            var pieceRow = table.GetItemAwakenDataByID(
                piece.m_Awaken_id,
                (AwakenType)record.awaken_type,
                record.awaken_level
            );
            if (pieceRow is null || pieceRow.m_Set_id != row.m_Set_id)
                continue;
            ItemSheet.MarkWorn(m_Sheet.m_SetIcon, ItemSheet.ArmourIcon(piece.m_Kind));
            count++;
        }
        if (zelTableItemSetOption.Instance.GetItemSetOptionBySetID(row.m_Set_id) is not { } set)
            return;
        m_Sheet.m_AwakenIcon.SpriteName = set.m_Set_icon;
        m_Sheet.WriteSetLines(set, 2, count);
    }

    private void ShowTargetAccessory(zelTableItem.Item aItem)
    {
        m_Sheet.BeginAccessory();
        int count = 0;
        foreach (var (record, piece) in TargetWorn())
        {
            if (piece.m_Group != EquipGroupType.Accessory || piece.m_Item_set != aItem.m_Item_set)
                continue;
            ItemSheet.MarkWorn(m_Sheet.m_SetAccIcon, ItemSheet.AccessoryIcon(record.slot_id));
            count++;
        }
        if (zelTableItemSetOption.Instance.GetItemSetOptionBySetID(aItem.m_Item_set) is not { } set)
            return;
        m_Sheet.ShowSetTitle(set, aItem.m_Grade);
        m_Sheet.WriteSetLines(set, 3, count);
    }

    private static IEnumerable<(HttpResponse.TargetEquipmentList.Result Record, zelTableItem.Item Item)> TargetWorn()
    {
        foreach (var record in zelGlobalData.ms_TargetEquipmentList)
        {
            if (zelGlobalData.IsDroneSlot(record.slot_id))
                continue;
            if (zelTableItem.Instance.GetEquipItemByID(record.equip_id) is { } item)
                yield return (record, item);
        }
    }

    private static int[] BaseOptions(zelTableItem.Item aItem) =>
        [aItem.m_Base_option_1, aItem.m_Base_option_2, aItem.m_Base_option_3];

    private static zelTableItemBaseOption.ItemBaseOption? BaseOption(int aIndex)
    {
        var option = zelTableItemBaseOption.Instance.GetBaseOptionByIndex(aIndex);
        if (option is null)
            DebugLog.Write("base option null BaseOptionIndex : " + aIndex);
        return option;
    }
}
