namespace Ironlark.Client;

public sealed partial class zelGlobalData
{
    /// <summary>What a slot holds in place of an item index when it is empty.</summary>
    public const string EmptySlot = "0";

    public static List<HttpResponse.EquipmentListEquipments.Result> ms_EquipmentList = [];
    public static List<HttpResponse.EquipmentListAwaken.Result> ms_EquipmentListAwaken = [];
    public static List<HttpResponse.EquipmentListOptions.Result> ms_EquipmentListOptions = [];
    public static List<HttpResponse.EquipmentListSockets.Result> ms_EquipmentListSockets = [];
    public static List<HttpResponse.EquipmentBeyondList.Result> ms_EquipmentBeyondList = [];
    public static List<HttpResponse.EquipmentListSlots.Result> ms_EquipmentListSlots_Episode = [];
    public static List<HttpResponse.EquipmentListSlots.Result> ms_EquipmentListSlots_Battle = [];
    public static List<HttpResponse.EquipmentListSlots.Result> ms_EquipmentListSlots_Raid = [];

    // What one equipment window leaves for the next.
    [SetByWindows]
    public static List<string> ms_EquipEnchantMatIdxList = [];

    [SetByWindows]
    public static List<string> ms_EquipTranscendMatIdxList = [];

    [SetByWindows]
    public static int ms_SelectTranscendNumber;

    [SetByWindows]
    public static string ms_EquipInfoLeftIdx = "";

    [SetByWindows]
    public static string ms_UpgradeIdx = "";

    [SetByWindows]
    public static int ms_EquipAwakenType;

    /// <summary>Books a purchase of room for more equipment: its price in Minerals and the pilot's new slots.</summary>
    public static void BookEquipmentSlot(HttpResponse.CharacterList.Result aPilot, int aSlots)
    {
        SpendUserAsset(UserAssetType.Mineral, 0, zelTableCommon.Instance.m_EquipmentSlotPrice, true);
        aPilot.slot += aSlots;
    }

    /// <summary>The two panel slots hold the ids of the companion drones, not items.</summary>
    public static bool IsDroneSlot(int aSlotID) =>
        (EquipKindType)aSlotID is EquipKindType.Panel_L or EquipKindType.Panel_R;

    public static List<HttpResponse.EquipmentListSlots.Result> GetEquipmentSlots(
        EquipmentPlayType aEquipmentPlayType
    ) =>
        aEquipmentPlayType switch
        {
            EquipmentPlayType.Episode => ms_EquipmentListSlots_Episode,
            EquipmentPlayType.Battle => ms_EquipmentListSlots_Battle,
            EquipmentPlayType.Raid => ms_EquipmentListSlots_Raid,
            _ => [],
        };

    public static HttpResponse.EquipmentListSlots.Result? GetEquipmentListSlot(
        string aEquipIdx,
        EquipmentPlayType aEquipmentPlayType
    ) => GetEquipmentSlots(aEquipmentPlayType).Find(slot => slot.equip_idx == aEquipIdx);

    public static HttpResponse.EquipmentListSlots.Result? GetEquipmentListSlotBySlotID(
        int aSlotID,
        EquipmentPlayType aEquipmentPlayType
    ) => GetEquipmentSlots(aEquipmentPlayType).Find(slot => slot.slot_id == aSlotID);

    /// <summary>Whether the item is worn in that play type; <c>None</c> asks about all of them.</summary>
    public static bool GetEquipState(string aEquipIdx, EquipmentPlayType aEquipmentPlayType) =>
        aEquipmentPlayType == EquipmentPlayType.None
            ? Enum.GetValues<EquipmentPlayType>().Any(playType => IsWorn(aEquipIdx, playType))
            : IsWorn(aEquipIdx, aEquipmentPlayType);

    public static HttpResponse.EquipmentListEquipments.Result? GetEquipInfoByIdx(string aEquipIdx) =>
        ms_EquipmentList.Find(item => item.equipment_idx == aEquipIdx);

    public static HttpResponse.EquipmentListAwaken.Result? GetEquipmentAwakenByIdx(string aEquipIdx) =>
        ms_EquipmentListAwaken.Find(awaken => awaken.equipment_idx == aEquipIdx);

    public static HttpResponse.EquipmentListSockets.Result? GetEquipmentSockets(string aEquipIdx) =>
        ms_EquipmentListSockets.Find(sockets => sockets.equip_idx == aEquipIdx);

    public static HttpResponse.EquipmentListOptions.Result? GetEquipOptionsByIdx(string aEquipIdx) =>
        ms_EquipmentListOptions.Find(options => options.equip_idx == aEquipIdx);

    public static HttpResponse.EquipmentBeyondList.Result? GetEquipmentBeyond(string aEquipIdx) =>
        ms_EquipmentBeyondList.Find(beyond => beyond.equip_idx == aEquipIdx);

    public static HttpResponse.EquipmentListOptions.Option? GetOptionByOptionPosition(
        string aEquipIdx,
        int aPosition
    ) => GetEquipOptionsByIdx(aEquipIdx)?.option.Find(option => option.position == aPosition);

    public static HttpResponse.EquipmentListSockets.Socket? GetEquipmentSocketBySocketIdx(
        string aEquipIdx,
        int aSocketIdx
    ) => GetEquipmentSockets(aEquipIdx)?.socket.Find(socket => socket.socket_idx == aSocketIdx);

    /// <summary>Whether the player has an item for that slot that is not worn in that play type.</summary>
    public static bool GetEquipEmptySlotByEquip(int aSlotID, EquipmentPlayType aEquipmentPlayType) =>
        ms_EquipmentList.Exists(item =>
            !IsWorn(item.equipment_idx, aEquipmentPlayType) && RowOf(item)?.m_Kind == (EquipKindType)aSlotID
        );

    public static void DeleteEquipInfoByIdx(string aEquipIdx) =>
        ms_EquipmentList.RemoveFirst(item => item.equipment_idx == aEquipIdx);

    public static void DeleteEquipSlotInfoByIdx(string aEquipIdx) =>
        GetEquipmentListSlot(aEquipIdx, EquipmentPlayType.Episode)?.equip_idx = EmptySlot;

    /// <summary>
    /// Drops the drone panels that the play-only tool lays into the holdings as items named after their slots, so that
    /// the equipment screen lists and wears only the player's own.
    /// </summary>
    public static void DropToolPanels()
    {
        foreach (var panel in (string[])[nameof(EquipKindType.Panel_R), nameof(EquipKindType.Panel_L)])
            DeleteEquipInfoByIdx(panel);
        foreach (var panel in (string[])[nameof(EquipKindType.Panel_R), nameof(EquipKindType.Panel_L)])
            DeleteEquipSlotInfoByIdx(panel);
    }

    /// <summary>The base value of one option on the item worn in an episode slot, research included.</summary>
    public static int GetSlotEquipValue(int aSlot, OptionType aOptionType)
    {
        if (WornItem(aSlot, EquipmentPlayType.Episode) is not { } item || RowOf(item) is not { } row)
            return 0;
        // All three base options are looked up, an unset one too, so the log tells of every one the table lacks.
        return Gear.Owned(item, row, [SelectedHoldings()])
            .BaseOptions(looksUpUnset: true)
            .Where(option => option.Type == aOptionType)
            .Select(option => (int)GetEquipmentBaseOptionAddResearchSkill(row.m_Group, aOptionType, option.Value))
            .FirstOrDefault();
    }

    private static bool IsWorn(string aEquipIdx, EquipmentPlayType aPlayType) =>
        GetEquipmentListSlot(aEquipIdx, aPlayType) is not null;

    private static HttpResponse.EquipmentListEquipments.Result? WornItem(int aSlotID, EquipmentPlayType aPlayType) =>
        GetEquipmentListSlotBySlotID(aSlotID, aPlayType) is { } slot ? GetEquipInfoByIdx(slot.equip_idx) : null;

    private static zelTableItem.Item? RowOf(HttpResponse.EquipmentListEquipments.Result aItem) =>
        zelTableItem.Instance.GetEquipItemByID(aItem.equip_id);

    private static void ClearEquipment()
    {
        ms_EquipmentList.Clear();
        ms_EquipmentListAwaken.Clear();
        ms_EquipmentListOptions.Clear();
        ms_EquipmentListSockets.Clear();
        ms_EquipmentListSlots_Episode.Clear();
        ms_EquipEnchantMatIdxList.Clear();
        ms_EquipInfoLeftIdx = "";
        ms_UpgradeIdx = "";
    }

    /// <summary>The selected pilot's items and what each has been given, as the sign-in gathered them.</summary>
    /// <remarks>
    /// The items and their options are replaced; awakenings, sockets and transcendence records are added to those that
    /// an earlier loading left, which are found by the item's index alone, and no two pieces share one.
    /// </remarks>
    public static void StoreEquipment(SubCharList aGear)
    {
        ms_EquipmentList = aGear.m_EquipmentList;
        ms_EquipmentListOptions = aGear.m_EquipmentListOptions;
        ms_EquipmentListAwaken.AddRange(aGear.m_EquipmentListAwaken);
        ms_EquipmentListSockets.AddRange(aGear.m_EquipmentListSockets);
        ms_EquipmentBeyondList.AddRange(aGear.m_EquipmentBeyondList);
    }

    public static void StoreEquipmentListSlots(EquipmentPlayType aPlayType, HttpResponse.EquipmentListSlots aReply)
    {
        switch (aPlayType)
        {
            case EquipmentPlayType.Episode:
                ms_EquipmentListSlots_Episode = aReply.result;
                break;
            case EquipmentPlayType.Battle:
                ms_EquipmentListSlots_Battle = aReply.result;
                break;
            case EquipmentPlayType.Raid:
                ms_EquipmentListSlots_Raid = aReply.result;
                break;
        }
    }
}
