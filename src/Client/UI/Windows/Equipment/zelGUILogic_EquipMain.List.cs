using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

// The list: which items each state lists, in what order, with which marks, and the row size.
public sealed partial class zelGUILogic_EquipMain
{
    private const string SlotSizeKey = "EquipList_SlotSize";

    /// <summary>Rows of the small layout overlap the template's room, more from line to line than across.</summary>
    private static readonly Vector2 SmallSpacing = new(-38, -71);

    /// <summary>The big rows keep a thin gap.</summary>
    private static readonly Vector2 BigSpacing = new(5, 5);

    private static Comparison<ScrollViewItem>? ms_Sort;

    /// <summary>One row of the list: an owned item with what its sort and its face need.</summary>
    public sealed class ScrollViewItem
    {
        public string m_EquipIdx = "";
        public bool m_IsEquip = true;
        public bool m_IsEquipped;
        public zelTableItem.Item m_EquipData = null!;
        public HttpResponse.EquipmentListEquipments.Result m_EquipInfo = null!;
        public HttpResponse.EquipmentListAwaken.Result? m_EquipAwakenInfo;
        public bool m_IsNew;
    }

    public List<ScrollViewItem> m_ScrollViewItemList = [];

    private readonly List<EquipGroupType> m_DelNewEquipGroupList = [];
    private readonly string m_ListEquipItem = "PF_Equip_Item_Slot_Pack";
    private ListView<ScrollViewItem> m_ScrollView;
    private Node m_Panel;
    private Label m_SlotCount;
    private Node m_BigSlotSizeIcon;
    private Node m_SmallSlotSizeIcon;
    private Node m_TranscendLock;
    private Node m_TranscendSlotLock;

    private static string SlotSizeKeyOfUser => $"{ms_UserIdx}{SlotSizeKey}";

    private void BindList(WindowBinder window)
    {
        m_Panel = window.Find("Panel");
        m_SlotCount = window.Label("ItemNum_Label");
        m_BigSlotSizeIcon = window.Find("BigIcon");
        m_SmallSlotSizeIcon = window.Find("SmaillIcon");
        m_TranscendLock = window.Find("TranscendLock");
        m_TranscendSlotLock = window.Find("TranscendLock_Label");
        m_ScrollView = window.List<zelGUI_EquipItem, ScrollViewItem>("Panel", m_ListEquipItem, OnUpdateItem_PanelList);
    }

    private void ReadSlotSize() =>
        m_SlotSizeState = Preferences.GetInt(SlotSizeKeyOfUser) != 0 ? SlotSizeState.Big : SlotSizeState.Small;

    public void SetEquipList(bool aIsResetPosList)
    {
        DeleteChildList();
        m_SlotCount.Node.SetActive(false);
        m_ScrollViewItemList.Clear();
        SetTabActive();
        m_Tab_New.ForEach(icon => icon.SetActive(false));

        List<string> newItems = [];
        if (m_LabState == LabState.Common)
        {
            Equip_GetNewAssetList(newItems);
            foreach (var idx in newItems)
            {
                if (GetEquipInfoByIdx(idx) is { } owned && RowOf(owned) is { } row)
                    LightTab(row.m_Group);
            }
        }

        var grown = m_LabState == LabState.Common ? null : GetEquipInfoByIdx(m_SelectEquipIdx);
        var grownRow = grown is null ? null : RowOf(grown);
        if (ListRows(newItems, grown, grownRow))
        {
            m_SlotCount.Node.SetActive(true);
            ShowBottomButtons(shown: true, enabled: true);
            m_AutoEnhance.Node.SetActive(false);
        }
        SortEquipList(newItems);
        UpdateEquipCount();
        SetSlotSize();
    }

    /// <summary>Makes the rows of the current group; false for a group that no tab lists, which gets none.</summary>
    private bool ListRows(
        List<string> newItems,
        HttpResponse.EquipmentListEquipments.Result? grown,
        zelTableItem.Item? grownRow
    )
    {
        switch (m_EquipType)
        {
            case EquipGroupType.All:
                foreach (var owned in ms_EquipmentList)
                {
                    if (RowOf(owned) is { } row)
                        AddRow(owned, row, newItems.Contains(owned.equipment_idx));
                }
                break;
            case EquipGroupType.Weapon or EquipGroupType.Armor or EquipGroupType.Accessory:
                var group = m_LabState == LabState.Common ? m_EquipType : grownRow?.m_Group;
                foreach (var owned in ms_EquipmentList)
                {
                    if (RowOf(owned) is { } row && row.m_Group == group && Feeds(owned, row, grown, grownRow))
                        AddRow(owned, row, isNew: false);
                }
                break;
            default:
                return false;
        }
        return true;
    }

    private void LightTab(EquipGroupType aGroup)
    {
        if (aGroup is EquipGroupType.Weapon or EquipGroupType.Armor or EquipGroupType.Accessory)
            m_Tab_New[(int)aGroup].SetActive(true);
    }

    private static zelTableItem.Item? RowOf(HttpResponse.EquipmentListEquipments.Result aOwned) =>
        zelTableItem.Instance.GetEquipItemByID(aOwned.equip_id);

    /// <summary>Whether an item of the grown item's group may be taken as material in the current state.</summary>
    private bool Feeds(
        HttpResponse.EquipmentListEquipments.Result aOwned,
        zelTableItem.Item aRow,
        HttpResponse.EquipmentListEquipments.Result? aGrown,
        zelTableItem.Item? aGrownRow
    )
    {
        if (m_LabState == LabState.Common)
            return true;
        if (
            aOwned.equipment_idx == m_SelectEquipIdx
            || GetEquipState(aOwned.equipment_idx, EquipmentPlayType.None)
            || aOwned.locked == 1
        )
            return false;
        return m_LabState switch
        {
            LabState.LimitBreak => aRow.m_Grade == EquipGrade.SS && aOwned.equip_id == aGrown?.equip_id,
            LabState.RankUp => aRow.m_Grade == aGrownRow?.m_Grade
                && aOwned.level
                    >= zelTableItemLevel.Instance.GetMaxLevelByGrade(aGrownRow.m_Grade) + 2 * aOwned.limit_level,
            _ => true,
        };
    }

    private void AddRow(HttpResponse.EquipmentListEquipments.Result aOwned, zelTableItem.Item aRow, bool isNew) =>
        m_ScrollViewItemList.Add(
            new()
            {
                m_EquipIdx = aOwned.equipment_idx,
                m_IsEquipped = GetEquipState(aOwned.equipment_idx, EquipmentPlayType.None),
                m_EquipData = aRow,
                m_EquipInfo = aOwned,
                m_EquipAwakenInfo = GetEquipmentAwakenByIdx(aOwned.equipment_idx),
                m_IsNew = isNew,
            }
        );

    /// <summary>Worn first, then new, more awakened, not experience, higher grade, lower kind, higher level, idx.</summary>
    public void SortEquipList(List<string> aNewEquipList) => m_ScrollViewItemList.Sort(ms_Sort ??= CompareRows);

    private static int CompareRows(ScrollViewItem a, ScrollViewItem b)
    {
        int order = b.m_IsEquipped.CompareTo(a.m_IsEquipped);
        if (order == 0)
            order = b.m_IsNew.CompareTo(a.m_IsNew);
        if (order == 0)
            order = AwakenLevel(b).CompareTo(AwakenLevel(a));
        if (order == 0)
            order = IsExp(a).CompareTo(IsExp(b));
        if (order == 0)
            order = b.m_EquipData.m_Grade.CompareTo(a.m_EquipData.m_Grade);
        if (order == 0)
            order = a.m_EquipData.m_Kind.CompareTo(b.m_EquipData.m_Kind);
        if (order == 0)
            order = b.m_EquipInfo.level.CompareTo(a.m_EquipInfo.level);
        if (order == 0)
            order = string.CompareOrdinal(a.m_EquipInfo.equipment_idx, b.m_EquipInfo.equipment_idx);
        return order;

        static int AwakenLevel(ScrollViewItem row) => row.m_EquipAwakenInfo?.awaken_level ?? 0;
        static bool IsExp(ScrollViewItem row) => row.m_EquipData.m_Kind == EquipKindType.Exp;
    }

    /// <summary>
    /// Owned items over inventory slots. The growth windows show it too, so it is written there as well: kept from
    /// before, it counted the pieces just fed in.
    /// </summary>
    public void UpdateEquipCount()
    {
        int slots = GetCharacterByType(ms_LastSelect_CharacterID)!.slot;
        m_SlotCount.Text = $"{ms_EquipmentList.Count}/{slots}";
    }

    /// <summary>Lays the rows out anew at the size chosen, from the start of the list.</summary>
    public void SetSlotSize()
    {
        bool small = m_SlotSizeState == SlotSizeState.Small;
        m_BigSlotSizeIcon.SetActive(small);
        m_SmallSlotSizeIcon.SetActive(!small);
        m_ScrollView.Show(m_ScrollViewItemList, small ? SmallSpacing : BigSpacing);
        if (m_Panel.Get<Panel>() is { } panel)
            panel.ClipOffset = Vector2.Zero;
        m_Panel.LocalPosition = Vector3.Zero;
    }

    private void OnClick_SlotSize(Node go)
    {
        m_SlotSizeState = m_SlotSizeState == SlotSizeState.Big ? SlotSizeState.Small : SlotSizeState.Big;
        Preferences.SetInt(SlotSizeKeyOfUser, (int)m_SlotSizeState);
        Preferences.Save();
        SetSlotSize();
    }

    /// <summary>Fills one row of the pooled list.</summary>
    public void OnUpdateItem_PanelList(zelGUI_EquipItem slot, ScrollViewItem row)
    {
        slot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.EquipMainList;
        slot.SetEquipItemByEquipIdx(row.m_EquipIdx, row.m_IsNew);
        slot.SetEquipDroneItemByIsEquip(row.m_EquipIdx, row.m_IsEquipped);
        slot.SetSlotSize(m_SlotSizeState);
    }

    /// <summary>Takes the rows off the panel; the list makes new ones from the template as it is shown.</summary>
    public void DeleteChildList() => m_ScrollView.Empty();

    /// <summary>Leaving a group's tab, or closing the screen on it, takes away the new marks of what it showed.</summary>
    public void DeleteNewEquip()
    {
        if (
            m_LabState != LabState.Common
            || m_EquipType is not (EquipGroupType.Weapon or EquipGroupType.Armor or EquipGroupType.Accessory)
        )
            return;
        List<string> newItems = [];
        Equip_GetNewAssetList(newItems);
        Equip_DeleteNewAsset([.. m_ScrollViewItemList.Select(row => row.m_EquipIdx).Where(newItems.Contains)]);
        if (!m_DelNewEquipGroupList.Contains(m_EquipType))
            m_DelNewEquipGroupList.Add(m_EquipType);
    }

    private void OnHide(zelGUIWindow aWindow)
    {
        DeleteNewEquip();
        if (m_DelNewEquipGroupList.Count >= 3)
            Equip_DeleteAllNewAsset();
    }

    /// <summary>The slot items of the rows that the list view shows, in child order.</summary>
    /// <remarks>
    /// The pool's spare rows past the list's end stay as they are: binding one shows it, and an empty list would
    /// stand as a grid of empty frames over its own empty message.
    /// </remarks>
    private IEnumerable<zelGUI_EquipItem> RowSlots() =>
        m_ScrollView
            .GetList()
            .Where(row => row.m_GameObject.ActiveSelf)
            .Select(row => row.m_GameObject.GetInChildren<zelGUI_EquipItem>(includeInactive: true))
            .OfType<zelGUI_EquipItem>();

    /// <summary>Ticks or unticks the row of a material; only in a growth state.</summary>
    public void SetCheckOff_SelectedEquipItem(string aEquipIdx, bool aIsCheck)
    {
        if (m_LabState == LabState.Common)
            return;
        RowSlots().FirstOrDefault(slot => slot.m_EquipIdx == aEquipIdx)?.SetCheck(aIsCheck);
    }

    public void SetInitEquipItem()
    {
        foreach (var slot in RowSlots())
        {
            slot.DoInit();
            slot.SetCheck(false);
        }
    }

    /// <summary>Draws one row again from the player state, as after a lock change.</summary>
    public void SetEquipSlotByEquipIdx(string aEquipIdx)
    {
        if (RowSlots().FirstOrDefault(slot => slot.m_EquipIdx == aEquipIdx) is not { } slot)
            return;
        slot.SetEquipItemByEquipIdx(aEquipIdx);
        slot.SetSlotSize(m_SlotSizeState);
    }

    /// <summary>Covers the list while the transcend slot shown is closed or full.</summary>
    public void OnOffTranscendLock(bool aLock, bool aIsMax)
    {
        m_AutoEnhance.Node.SetActive(!aLock);
        m_TranscendLock.SetActive(aLock);
        if (aLock)
            m_TranscendSlotLock.SetActive(!aIsMax);
    }
}
