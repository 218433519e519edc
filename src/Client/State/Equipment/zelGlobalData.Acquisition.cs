namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>Items that never get a "new" mark.</summary>
    public static List<string> ms_EquipmentCheckList = [];

    private static string NewItemsKey => $"{ms_UserIdx}_{ms_LastSelect_CharacterID}_Equip_List_NewAssetID_";

    /// <summary>Books a piece that a reward granted, with its options, sockets and awakening.</summary>
    public static void AddEquipment(GrantedItem aItem) =>
        AddEquipment(
            aItem.item_idx,
            aItem.item_id,
            aItem.option,
            aItem.socket,
            new()
            {
                equipment_idx = aItem.item_idx,
                awaken_type = aItem.awaken_type,
                awaken_level = aItem.awaken_level,
            }
        );

    /// <summary>Books an item that the server has granted.</summary>
    public static void AddEquipment(
        string aEquipIdx,
        int aEquipID,
        List<HttpResponse.EquipmentListOptions.Option>? aOptionList,
        List<HttpResponse.EquipmentListSockets.Socket> aSocketList,
        HttpResponse.EquipmentListAwaken.Result? aAwaken
    )
    {
        var item = new HttpResponse.EquipmentListEquipments.Result
        {
            equipment_idx = aEquipIdx,
            equip_id = aEquipID,
            level = 1,
        };
        ms_EquipmentList.Add(item);
        if (aOptionList is { Count: > 0 })
            ms_EquipmentListOptions.Add(new() { equip_idx = aEquipIdx, option = aOptionList });
        ms_EquipmentListSockets.Add(new() { equip_idx = aEquipIdx, socket = aSocketList });
        ms_EquipmentListAwaken.Add(aAwaken is { awaken_type: not 0 } ? aAwaken : new() { equipment_idx = aEquipIdx });
        // Scored once its awakening is booked: a score without it would rank an awakened item too low, here and
        // in every list that sorts by the cached score.
        item.SetGearScore();
        // What follows reads the item's row. An item that the tables lack stays booked as the server granted it,
        // with no lock, count or mark, instead of failing half-way through its grant.
        if (RowOf(item) is not { } row)
            return;

        if (row.m_Grade_type == EquipGradeType.Rare)
            QueueLock(aEquipIdx);
        SetMissionDoingValueByViewType(MissionType.Equipment_Obtain, 0, 1);
        SetMissionDoingValueByViewType(MissionType.Equipment_Obtain_CertainClasses, (int)row.m_Grade, 1);
        if (IsWorn(aEquipIdx, EquipmentPlayType.Episode))
            return;

        NoteIfBest(item, row.m_Kind);
        Equip_AddNewAsset(aEquipIdx);
        SendTarnEquipLock();
    }

    /// <summary>Forgets items that were sold or used up.</summary>
    public static void RemoveEquipmentList(List<string> aIdxList)
    {
        Equip_DeleteNewAsset(aIdxList);
        foreach (var idx in aIdxList)
        {
            DeleteEquipInfoByIdx(idx);
            RemoveObtainBestEquip(idx);
            ms_EquipmentListOptions.RemoveLast(options => options.equip_idx == idx);
            ms_EquipmentListSockets.RemoveLast(sockets => sockets.equip_idx == idx);
            // The server drops these with the item; keeping them would leave the books apart from its own.
            ms_EquipmentListAwaken.RemoveAll(awakening => awakening.equipment_idx == idx);
            ms_EquipmentBeyondList.RemoveAll(beyond => beyond.equip_idx == idx);
        }
    }

    public static void BuildEquipCheckUIDList() =>
        ms_EquipmentCheckList = [.. ms_EquipmentList.Select(item => item.equipment_idx).Distinct()];

    public static void Equip_AddNewAsset(string aAssetIdx)
    {
        if (ms_EquipmentCheckList.Contains(aAssetIdx))
            return;
        zelUtils.PlayerPrefs_List_String_Add(NewItemsKey, aAssetIdx);
        Preferences.Save();
    }

    public static void Equip_GetNewAssetList(List<string> aOut) =>
        zelUtils.PlayerPrefs_List_String_Get(NewItemsKey, aOut);

    public static bool Equip_IsNewAsset() => zelUtils.PlayerPrefs_List_String_IsValue(NewItemsKey);

    public static bool Equip_IsNewAsset(string aAssetIdx) =>
        zelUtils.PlayerPrefs_List_String_IsValue(NewItemsKey, aAssetIdx);

    public static void Equip_DeleteNewAsset(string aAssetIdx) => Equip_DeleteNewAsset([aAssetIdx]);

    public static void Equip_DeleteNewAsset(List<string> aAssetIdxList)
    {
        if (aAssetIdxList.Count == 0)
            return;
        zelUtils.PlayerPrefs_List_String_Delete(NewItemsKey, aAssetIdxList);
        Preferences.Save();
    }

    public static void Equip_DeleteAllNewAsset()
    {
        zelUtils.PlayerPrefs_List_String_ClearAll(NewItemsKey);
        Preferences.Save();
    }

    private static void ClearAcquisition()
    {
        ms_EquipmentCheckList.Clear();
    }
}
