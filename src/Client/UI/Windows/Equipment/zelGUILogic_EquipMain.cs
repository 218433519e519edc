namespace Ironlark.Client;

/// <summary>
/// The equipment screen: a pilot's gear by group, the places of one play type beside the 3D pilot, the stat sheet,
/// slot purchase, bulk sale and auto-equip. In a growth state it is the material picker of the growth popup beside it.
/// </summary>
public sealed partial class zelGUILogic_EquipMain : WindowLogic
{
    public enum LabState
    {
        Common,
        Enhance,
        RankUp,
        LimitBreak,
        Transcend,
    }

    public enum SlotSizeState
    {
        Small,
        Big,
    }

    public enum EquipType
    {
        None = 0,
        Weapon = 1,
        Armor = 2,
        Accessory = 3,
        All = 5,
    }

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

    public LabState m_LabState;

    public SlotSizeState m_SlotSizeState;

    /// <summary>The play type whose places are shown; openers set it before the screen shows.</summary>
    public EquipmentPlayType m_EquipmentPlayType;

    /// <summary>The group tab; openers of a growth state set it to the grown item's group.</summary>
    public EquipGroupType m_EquipType;

    public List<ScrollViewItem> m_ScrollViewItemList = [];

    /// <summary>The item being grown; empty while browsing.</summary>
    public string m_SelectEquipIdx = "";

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("EquipMain");

    /// <summary>Rebuilds the places, the list for the state and the stat sheet, and shows the screen.</summary>
    public void DoShow(
        LabState aLabState,
        string aEquipIdx,
        bool aIsResetPosList,
        EquipmentPlayType aEquipmentPlayType
    ) => NotBuilt.Reach("EquipMain");

    /// <summary>The show of the enhance and transcend screens: the places and the sheet stay hidden as they were.</summary>
    public void DoEquipEnchantShow(
        LabState aLabState,
        string aEquipIdx,
        bool aIsResetPosList,
        EquipmentPlayType aEquipmentPlayType
    ) => NotBuilt.Reach("EquipMain");

    /// <summary>Switches the growth state and rebuilds the list for it.</summary>
    public void SetState(LabState aLabState, string aEquipIdx, bool aIsResetPosList) => NotBuilt.Reach("EquipMain");

    /// <summary>Shows the places, the pilot and the sheet of <see cref="m_EquipmentPlayType"/>.</summary>
    public void SetEquipPlayType() => NotBuilt.Reach("EquipMain");

    public void SetEquipList(bool aIsResetPosList) => NotBuilt.Reach("EquipMain");

    /// <summary>Ticks or unticks the row of a material; only in a growth state.</summary>
    public void SetCheckOff_SelectedEquipItem(string aEquipIdx, bool aIsCheck) => NotBuilt.Reach("EquipMain");

    public void SetInitEquipItem() => NotBuilt.Reach("EquipMain");

    /// <summary>Draws one row again from the player state, as after a lock change.</summary>
    public void SetEquipSlotByEquipIdx(string aEquipIdx) => NotBuilt.Reach("EquipMain");

    public void OnOffTranscendLock(bool aLock, bool aIsMax) => NotBuilt.Reach("EquipMain");

    /// <summary>The tab marks, the tab locks and the ten places of the shown play type.</summary>
    public void SetEquipSlot() => NotBuilt.Reach("EquipMain");

    /// <summary>Draws again the place that holds an item.</summary>
    public void SetEquipSlotByIdx(string aEquipIdx) => NotBuilt.Reach("EquipMain");

    public void UserInfoSetting() => NotBuilt.Reach("EquipMain");

    public void SetEquipCostume() => NotBuilt.Reach("EquipMain");

    public void OnClick_AutoEquip(Node go) => NotBuilt.Reach("EquipMain");

    /// <summary>Hands the auto-enhance to the growth popup of the state.</summary>
    public void OnClick_AutoEnhance(Node go) => NotBuilt.Reach("EquipMain");
}
