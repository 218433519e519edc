using static Ironlark.Client.zelGUI_EquipItem.EquipItemState;

namespace Ironlark.Client;

/// <summary>Shows one piece of equipment, or a drone, in a small or a big layout.</summary>
[BindsIn("PF_Big_Equip_Item_Slot", "PF_Equip_Item_Slot", "PF_Equip_Item_Slot_Pack")]
public sealed partial class zelGUI_EquipItem : ItemSlot
{
    private const int LevelsPerLimitBreak = 2;

    public EquipItemState m_EquipItemState;

    private EquipSlotFace m_Slot1;
    private EquipSlotFace? m_Slot2;
    private EquipSlotFace[] _faces;
    private Node m_Slot1_Ani;
    private bool m_IsDroneEquip;

    public string m_EquipIdx { get; private set; } = "";
    public int m_EquipID { get; private set; }
    public int m_DroneID { get; private set; }
    public bool m_Checked { get; private set; }

    /// <summary>In these states both layouts are filled, and the window picks one.</summary>
    private bool HasBothSizes =>
        m_EquipItemState
            is EquipMainList
                or SelectedRankUpMat
                or RankUpResult
                or SelectedLimitBreakMat
                or SelectedLimitBreakResult
                or SocketManagerSlot
                or BigSlotMain;

    private bool IsChosenMaterial =>
        m_EquipItemState
            is SelectedEnhanceMat
                or SelectedRankUpMat
                or SelectedLimitBreakMat
                or SelectedLimitBreakResult
                or SelectedTranscendMat;

    protected override void Bind(WindowBinder row)
    {
        m_Slot1 = new EquipSlotFace(row.Within("Slot1"), "");
        m_Slot2 = row.TryFind("Slot2") is null ? null : new EquipSlotFace(row.Within("Slot2"), "Slot2_");
        _faces = m_Slot2 is null ? [m_Slot1] : [m_Slot1, m_Slot2];
        m_Slot1_Ani = row.Find("Dead_Effect");
        Attach(OnClick_Info);
    }

    public void SetEquipItemByEquipIdx(string aEquipIdx) =>
        SetEquipItemByEquipIdx(
            aEquipIdx,
            m_EquipItemState == EquipMainList && zelGlobalData.Equip_IsNewAsset(aEquipIdx)
        );

    /// <summary>An item that the player owns.</summary>
    public void SetEquipItemByEquipIdx(string aEquipIdx, bool aIsNew)
    {
        if (!ShowOwned(aEquipIdx, clipped: m_EquipItemState == EquipMainList))
            return;

        foreach (var face in _faces)
            face.New.SetActive(aIsNew);
        // A kit is drawn plainly: it is never a material here, and it stays touchable in every state.
        bool isKit = zelTableItem.Instance.GetEquipItemByID(m_EquipID)?.m_Kind == EquipKindType.Exp;
        if (!IsChosenMaterial && !isKit)
            ShowCheck(IsTakenAsMaterial());
        SetTouchable(isKit || m_EquipItemState is not (RankUpResult or SocketManagerSlot or BigSlotMain));
        ShowLayouts(small: !HasBothSizes, big: false);
    }

    /// <summary>A piece in the laboratory's list, which writes every piece's level, an upgrade kit's too.</summary>
    public void SetLabEquipmentByEquipIdx(string aEquipIdx)
    {
        if (!ShowOwned(aEquipIdx, clipped: true))
            return;
        if (zelGlobalData.GetEquipInfoByIdx(aEquipIdx) is { } owned)
            ItemSlot.Write(m_Slot1.Level, $"Lv.{owned.level}");
        ShowLayouts(small: true, big: false);
    }

    /// <summary>An item of the table, as a reward or a preview.</summary>
    public void SetEquipItemByEquipID(
        int aEquipID,
        string aEquipIdx = "",
        bool bIsDouble = false,
        EpisodeDropType aEpisodeDropType = EpisodeDropType.None,
        bool bIsSelect = false
    )
    {
        m_EquipIdx = aEquipIdx;
        if (Begin(aEquipID, aEpisodeDropType) is not { } item)
            return;

        m_Slot2?.HideEquipped();
        m_Slot2?.HideDroneMarks();
        bool isDouble = ShowsDouble(bIsDouble, aEpisodeDropType);
        bool clipped =
            m_EquipItemState is EquipMainList or ItemResultPopup
            || (m_EquipItemState == SelectGachaPopup && item.m_Kind != EquipKindType.Exp);
        m_Slot1.ShowItem(item, isDouble ? null : 1, clipped);
        m_Slot1.Double.SetActive(isDouble);
        m_Slot1.Check.SetActive(bIsSelect);
        ShowOwnAwakening(m_Slot1, item, asReward: true);
    }

    public void SetEquipItemBigSlotByEquipID(int aEquipID)
    {
        OffSlotAni();
        Card.Draw(EpisodeDropType.None);
        foreach (var face in _faces)
            face.HideEquipped();
        ShowLayouts(small: false, big: true);
        if (Begin(aEquipID) is { } item)
            m_Slot2?.ShowItem(item, level: null, clipped: m_EquipItemState == BookEquip);
    }

    public void SetOtherUserEquipSlot(string aEquipIdx)
    {
        m_EquipIdx = aEquipIdx;
        OffSlotAni();
        if (aEquipIdx == "")
            DebugLog.Error("EquipId is None.");
        Card.Draw(EpisodeDropType.None);
        foreach (var face in _faces)
        {
            face.New.SetActive(false);
            face.HideEquipped();
            face.HideDroneMarks();
        }

        var worn =
            m_EquipItemState == TargetUserEquipSlot
                ? zelGlobalData.GetTargetEquipSlotByIdx(aEquipIdx).OrDebugError("TargetEquipList is Null!")
                : null;
        if (worn is null || Begin(worn.equip_id) is not { } item)
        {
            DebugLog.Error("EquipData is Null!");
            return;
        }

        m_Slot1.ShowItem(item, worn.level);
        m_Slot1.ShowAwakening(item, worn.awaken_type, worn.awaken_level);
    }

    /// <summary>Marks the item as worn, and in which of the three sets.</summary>
    public void SetEquipDroneItemByIsEquip(string aEquipIdx, bool aIsEquip)
    {
        m_IsDroneEquip = aIsEquip;
        foreach (var face in _faces)
            face.ShowEquipped(aEquipIdx, aIsEquip);
    }

    public void SetSlotSize(zelGUILogic_EquipMain.SlotSizeState aSlotSizeState)
    {
        // Any other value leaves the layouts as they are.
        if (aSlotSizeState is zelGUILogic_EquipMain.SlotSizeState.Small or zelGUILogic_EquipMain.SlotSizeState.Big)
            ShowLayouts(
                small: aSlotSizeState == zelGUILogic_EquipMain.SlotSizeState.Small,
                big: aSlotSizeState == zelGUILogic_EquipMain.SlotSizeState.Big
            );
    }

    public void SetCheck(bool aIsCheck)
    {
        m_Checked = aIsCheck;
        ShowCheck(aIsCheck);
    }

    public void OnSlotAni() => m_Slot1_Ani.SetActive(true);

    public void OffSlotAni() => m_Slot1_Ani.SetActive(false);

    /// <summary>The row of the item to show; without one the slot goes on showing what it showed, as it was.</summary>
    private zelTableItem.Item? Begin(int aEquipID, EpisodeDropType aDrop = EpisodeDropType.None)
    {
        m_EquipID = aEquipID;
        OffSlotAni();
        if (zelTableItem.Instance.GetEquipItemByID(aEquipID) is not { } item)
            return null;
        Restore(aDrop);
        return item;
    }

    private void Restore(EpisodeDropType aDrop = EpisodeDropType.None, bool aShowsItself = true)
    {
        Card.Draw(aDrop);
        if (aShowsItself)
            Node.SetActive(true);
    }

    private bool ShowOwned(string aEquipIdx, bool clipped)
    {
        m_EquipIdx = aEquipIdx;
        OffSlotAni();
        if (zelGlobalData.GetEquipInfoByIdx(aEquipIdx) is not { } owned || Begin(owned.equip_id) is not { } item)
            return false;

        // Drawing a face clears its check mark, the big face's too: left standing, a reused big row would show the
        // check of the piece it showed before, taken as material or not.
        // A lock value other than 0 or 1 leaves the mark as the row before left it.
        bool[] locks = [.. _faces.Select(face => owned.locked == 1 || (owned.locked != 0 && face.Lock.ActiveSelf))];
        m_Slot1.ShowItem(item, m_EquipItemState == EnhanceResult ? null : owned.level, clipped);
        if (m_EquipItemState == RankUpResult && item.m_Kind != EquipKindType.Exp)
            m_Slot2?.ShowItem(item, level: 1, gradesHigher: 1);
        else
            m_Slot2?.ShowItem(
                item,
                owned.level + (m_EquipItemState == SelectedLimitBreakResult ? LevelsPerLimitBreak : 0),
                clipped
            );

        foreach (var (index, face) in _faces.Index())
        {
            face.Lock.SetActive(locks[index] && item.m_Kind != EquipKindType.Exp);
            ShowOwnAwakening(face, item);
        }
        return true;
    }

    private void ShowOwnAwakening(EquipSlotFace aFace, zelTableItem.Item aItem, bool asReward = false)
    {
        if (zelGlobalData.GetEquipmentAwakenByIdx(m_EquipIdx) is { } awakening)
            aFace.ShowAwakening(aItem, awakening.awaken_type, awakening.awaken_level, asReward);
    }

    private void ShowLayouts(bool small, bool big)
    {
        m_Slot1.Root.SetActive(small);
        m_Slot2?.Root.SetActive(big);
    }

    private void ShowCheck(bool aChecked) => Show(aChecked, m_Slot1.Check, m_Slot2?.Check);
}
