namespace Ironlark.Client;

/// <summary>What the growth button of a detail sheet leads to.</summary>
public enum EquipChangeType
{
    None,
    Enchant,
    RankUp,
    LimitBreak,
    Transcendence,
    Max,
}

/// <summary>
/// The sheet of an item that the player owns, as the detail popup and the comparison popup show it: the shared
/// blocks, and the growth, lock and transcend controls. Only the detail popup compares with the worn item and sells.
/// </summary>
public sealed partial class EquipSheet : ItemSheet
{
    private const int LevelsPerLimitBreak = 2;

    // A grade SS item is ready to transcend from this level on; below it, it breaks its limit.
    private const int TranscendLevel = 55;

    public sealed class Transcend
    {
        public Label m_Levelb = null!;
        public Node m_Lock = null!;
    }

    private readonly bool _comparesWithWorn;

    public ProgressBar m_GearScoreBar;
    public Label m_GearScorePer;
    public Button m_LevelUp;
    public Node m_LevelUp_RedDot;
    public Label m_LevelUpBtn_Label;
    public Button m_OptionChange;
    public Button m_Awaken;
    public Node m_Awaken_RedDot;
    public Button m_SocketManager;
    public Node m_SocketManager_RedDot;
    public Button m_Lock;
    public Button m_UnLock;
    public Button? m_Sell;
    public Node m_Transcend;
    public List<Transcend> m_TranscendList;

    public EquipChangeType m_EquipChangeType;
    public List<HttpResponse.EquipmentListSlots.Result> m_EquipmentListSlots =
        zelGlobalData.ms_EquipmentListSlots_Episode;
    public EquipGroupType m_EquipGroupType;
    public int m_EquipAwakenType;

    /// <summary>The item shown.</summary>
    public string Idx { get; private set; } = "";

    /// <param name="comparesWithWorn">Whether the base options show their gap to the worn item, and a sale is offered.</param>
    public EquipSheet(WindowBinder window, bool comparesWithWorn)
        : base(window, comparesWithWorn)
    {
        _comparesWithWorn = comparesWithWorn;
        m_GearScoreBar = window.Find<ProgressBar>("Progress Bar");
        m_GearScorePer = window.Label("EXP_Num_Label");
        m_LevelUp = window.Find<Button>("Enchant_Btn");
        m_LevelUp_RedDot = window.Find("Enchant_NewIcon");
        m_LevelUpBtn_Label = window.Label("Enchant_BtnLabel");
        m_OptionChange = window.Find<Button>("ChangeOption_Btn");
        m_Awaken = window.Find<Button>("WakeUp_Btn");
        m_Awaken_RedDot = window.Find("WakeUp_NewIcon");
        m_SocketManager = window.Find<Button>("Socket_Btn");
        m_SocketManager_RedDot = window.Find("Socket_NewIcon");
        m_Lock = window.Find<Button>("Active");
        m_UnLock = window.Find<Button>("Normal");
        m_Sell = comparesWithWorn ? window.Find<Button>("Sell_Btn") : null;
        m_Transcend = window.Find("Transcend");
        m_TranscendList = window
            .Series("Transcend0{0}_Level")
            .Select(
                (_, i) =>
                    new Transcend
                    {
                        m_Levelb = window.Label($"Transcend0{i + 1}_Level"),
                        m_Lock = window.Find($"Transcend0{i + 1}_Lock"),
                    }
            )
            .ToList();
    }

    /// <summary>Fills the whole sheet for an item.</summary>
    public void SetData(string aEquipIdx)
    {
        Idx = aEquipIdx;
        // An item without an awakening must not carry the element of the one shown before: its awaken button would
        // open the awakening of an element that the item does not have.
        m_EquipAwakenType = 0;
        zelGlobalData.ms_EquipAwakenType = 0;
        TakeWornSet();
        // The detail popup makes its big slot anew each time; the comparison popup keeps its first one.
        if (_comparesWithWorn || m_BigItemSlot is null)
            NewBigSlot(zelGUI_EquipItem.EquipItemState.BigSlot);
        ResetBlocks();

        if (zelGlobalData.GetEquipInfoByIdx(aEquipIdx) is not { } owned)
        {
            DebugLog.Write("NOT fount Equip Idx : " + aEquipIdx);
            return;
        }
        if (zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is not { } item)
        {
            DebugLog.Write("NOT fount EquipId : " + owned.equip_id);
            return;
        }

        m_EquipGroupType = item.m_Group;
        ShowButtons(owned, item);
        ShowHeader(item);
        m_BigItemSlot!.DoInit();
        m_BigItemSlot.SetEquipItemByEquipIdx(aEquipIdx);
        ShowExperience(owned, item);
        foreach (var row in m_BaseOptionValue)
            HideMarkers(row.m_BaseOptionResearchEff);
        foreach (var holder in m_OptionFx)
            HideMarkers(holder);
        SetEquipTranscend();
        ShowBaseOptions(owned, item, zelGlobalData.GetEquipmentBeyond(aEquipIdx));
        ShowAddedOptions(item);
        ShowRunes(item);
        ShowGroupBlock(item);
        // Also where the awakening block stops early for a step that the table lacks: the lock buttons and the sale
        // must be this item's, not the one shown before, or a locked item would be offered for sale.
        SetLock();
    }

    /// <summary>
    /// The worn set of the equipment screen's play type, which the set pieces are counted in; without a play type the
    /// sheet keeps the set it counted in before.
    /// </summary>
    private void TakeWornSet()
    {
        if (
            Windows.Get<zelGUILogic_EquipMain>()?.m_EquipmentPlayType
            is { } shown
                and (EquipmentPlayType.Episode or EquipmentPlayType.Battle or EquipmentPlayType.Raid)
        )
            m_EquipmentListSlots = zelGlobalData.GetEquipmentSlots(shown);
    }

    private void ShowButtons(HttpResponse.EquipmentListEquipments.Result aOwned, zelTableItem.Item aItem)
    {
        m_LevelUp_RedDot.SetActive(false);
        int cap =
            zelTableItemOffer.Instance.GetMaxLevelByGradeAndGroup(aItem.m_Grade, aItem.m_Group)
            + LevelsPerLimitBreak * aOwned.limit_level;
        m_EquipChangeType = GrowthFor(aItem.m_Grade, aOwned.level, cap);
        (var caption, var redDot) = m_EquipChangeType switch
        {
            EquipChangeType.Enchant => (Str(Text.EnchantAction), zelGlobalData.IsRedDot_EquipLevelUp(Idx)),
            EquipChangeType.Max => (Str(Text.EnchantAction), false),
            EquipChangeType.Transcendence => (Str(Text.TranscendAction), zelGlobalData.IsRedDot_EquipTranscend()),
            EquipChangeType.LimitBreak => (
                Str(Text.LimitBreakAction),
                zelGlobalData.IsRedDot_EquipLimitBreak(Idx, aItem.m_Id, aItem.m_Group, aItem.m_Grade)
            ),
            _ => (Str(Text.RankUpAction), zelGlobalData.IsRedDot_EquipRankUp(Idx)),
        };
        m_LevelUpBtn_Label.Text = caption;
        m_LevelUp_RedDot.SetActive(redDot);
        m_LevelUp.Interactable = true;

        bool accessory = aItem.m_Group == EquipGroupType.Accessory;
        m_RuneBtn.SetActive(!accessory);
        m_OptionChange.Interactable = !accessory;
        m_Awaken.Interactable = !accessory;
        m_SocketManager.Interactable = !accessory;
        m_Awaken_RedDot.SetActive(!accessory && zelGlobalData.IsRedDot_EquipAwaken(Idx));
        m_SocketManager_RedDot.SetActive(!accessory && zelGlobalData.IsRedDot_EquipSocket(Idx, aItem.m_Kind));
    }

    /// <summary>The next growth of an item: enhance up to the cap, then rank up; SS breaks limits and transcends.</summary>
    public static EquipChangeType GrowthFor(EquipGrade aGrade, int aLevel, int aCap) =>
        aGrade switch
        {
            _ when aLevel < aCap => EquipChangeType.Enchant,
            EquipGrade.SR => EquipChangeType.Max,
            EquipGrade.SS when aLevel >= TranscendLevel => EquipChangeType.Transcendence,
            EquipGrade.SS => EquipChangeType.LimitBreak,
            _ => EquipChangeType.RankUp,
        };

    private void ShowExperience(HttpResponse.EquipmentListEquipments.Result aOwned, zelTableItem.Item aItem)
    {
        int need = zelTableItemLevel.Instance.GetEquipExp(
            aItem.m_Grade,
            aOwned.level + 1,
            LevelsPerLimitBreak * aOwned.limit_level
        );
        // At the top level nothing more is needed: the bar stays empty, and its figure reads full rather than the
        // stored experience as a percentage.
        float ratio = need >= 1 ? aOwned.exp / (float)need : 0;
        m_GearScoreBar.Value = ratio;
        m_GearScorePer.Text = need >= 1 ? $"{ratio * 100:F2}%" : $"{100:F2}%";
        m_GearScore.Text = $"{(int)aOwned.m_GearScoreAll:n0}";
    }

    public void SetEquipTranscend()
    {
        m_Transcend.SetActive(false);
        if (zelGlobalData.GetEquipmentBeyond(Idx) is not { } beyond)
            return;

        for (int i = 0; i < m_TranscendList.Count; i++)
        {
            var row = m_TranscendList[i];
            row.m_Lock.SetActive(false);
            row.m_Levelb.Text = "";
            if (beyond.beyond.Find(slot => slot.slot == i + 1) is not { } slot)
                continue;
            if (slot.level < 1)
                row.m_Lock.SetActive(true);
            else
                row.m_Levelb.Text = $"{slot.level}";
        }
        m_Transcend.SetActive(true);
    }

    /// <summary>Lock marks from the item's flag; a locked item cannot be offered for sale.</summary>
    public void SetLock()
    {
        var owned = zelGlobalData.GetEquipInfoByIdx(Idx);
        bool locked = owned is not null && owned.locked != 0;
        m_Lock.Node.SetActive(locked);
        m_UnLock.Node.SetActive(!locked);
        m_Sell?.Interactable = owned is { locked: 0 };
    }
}
