/*
 * Prepares the rank-up popup for one piece and shows the page for the kind of growth it was opened
 * for. A caller sets m_RankUpType first, since DoShow takes only the piece; DoBuild then hides the
 * tabs and pages, opens those of that kind and calls the page's load method. m_MainEquipIdx names
 * the piece for MainRow, ShowMain and the page. The equipment list reaches the material choice
 * through two pickers, which forward to this popup. DoHide drops the chosen material, so it isn't
 * carried into the next showing.
 */
using static Ironlark.Client.zelGlobalData;
using SlotSize = Ironlark.Client.zelGUILogic_EquipMain.SlotSizeState;
using SlotState = Ironlark.Client.zelGUI_EquipItem.EquipItemState;

namespace Ironlark.Client;

/// <summary>
/// Grows a piece one of three ways, a page each: a random rank-up trades it and another for a new piece of the next
/// grade, a lock rank-up raises its grade for alloy and gold, and a limit break raises its limit level by one for
/// another piece given up. The material piece is picked in the equipment screen's list beside it.
/// </summary>
public sealed partial class zelGUILogic_EquipRankupPopup : WindowLogic
{
    public const int MostLimitBreaks = 5;
    private const string BigSlot = "PF_Equip_Item_Slot_Pack";

    private static readonly Color PayableGold = Color.FromBytes(255, 216, 0, 255);
    private static readonly Color ShortGold = Color.FromBytes(255, 0, 0, 255);
    private static readonly Color ShortMaterial = Color.FromBytes(132, 117, 80, 255);
    private static readonly Color EnoughMaterial = Color.FromBytes(201, 248, 248, 255);
    private static readonly Vector3 InfoPlace = new(-85, -200, 0);

    public enum RankUpType
    {
        None,
        Random,
        Lock,
        LimitBreak,
    }

    /// <summary>
    /// DoBuild switches the button and the mark separately, because the random and lock tabs are
    /// both offered while only one of them is marked.
    /// </summary>
    public sealed class RankUpTab
    {
        public Button m_Btn = null!;
        public Node m_Acitve = null!;
    }

    /// <summary>The material choice of one page, as the equipment screen's rows reach it.</summary>
    private sealed class MaterialChoice(zelGUILogic_EquipRankupPopup aPopup, bool aLimitBreak) : IMaterialPicker
    {
        /// <summary>
        /// Holds no choice of its own: the flag fixed at construction picks which of the popup's
        /// two sets of methods answers, so a row calls one interface for both pages.
        /// </summary>
        public bool IsContainMat(string aEquipIdx) =>
            aLimitBreak ? aPopup.IsMatEquip_LimitBreak(aEquipIdx) : aPopup.IsMatEquip(aEquipIdx);

        public bool AddItemEquip(string aEquipIdx) =>
            aLimitBreak ? aPopup.AddItemEquip_LimitBreak(aEquipIdx) : aPopup.AddItemEquip(aEquipIdx);

        public bool RemoveItemEquip(string aEquipIdx) =>
            aLimitBreak ? aPopup.RemoveItemEquip_LimitBreak(aEquipIdx) : aPopup.RemoveItemEquip(aEquipIdx);
    }

    /// <summary>Which rank-up the popup opens for; the detail popups choose it.</summary>
    public RankUpType m_RankUpType;

    public IMaterialPicker RankUpMaterial { get; }

    public IMaterialPicker LimitBreakMaterial { get; }

    private readonly List<RankUpTab> m_RankUpTab = [];
    private Label m_Titlelb;
    private Node m_Part1;
    private Node m_Part1_MainEquip_Pos;
    private Node m_Part1_MatEquip_Pos;
    private Sprite m_Part1_ResultEquip_Grade;
    private Picture m_Part1_ResultEquip_Frame;
    private Node m_Part1_GradeEffect;
    private Node m_Part2;
    private Node m_Part2_MainEquip_Pos;
    private Node m_Part2_Material_Icon;
    private Node m_Part2_Mat;
    private Label m_Part2_Material_Num;
    private Node m_Part2_ResultEquip_Pos;
    private Node m_Part3;
    private Node m_Part3_MainEquip_Pos;
    private Node m_Part3_MatEquip_Pos;
    private Node m_Part3_ResultEquip_Pos;
    private Label m_RankUplb;
    private Label m_RankUpPrice;
    private Node m_Collider;
    private RewardTooltip m_ItemInfo;

    private zelGUI_EquipItem? m_MainEquip_Part1Slot;
    private zelGUI_EquipItem? m_MatEquip_Part1Slot;
    private zelGUI_EquipItem? m_MainEquip_Part2Slot;
    private zelGUI_EquipItem? m_ResultEquip_Part2Slot;
    private zelGUI_EquipItem? m_MainEquip_Part3Slot;
    private zelGUI_EquipItem? m_MatEquip_Part3Slot;
    private zelGUI_EquipItem? m_ResultEquip_Part3Slot;

    public int m_Part2_MatID;
    public string m_MainEquipIdx = "";
    public string m_MatEquipIdx = "";
    public int m_TotalPrice;
    public int m_MaterialID;
    public int m_MaterialPrice;
    public int m_MaterialCount;

    public zelGUILogic_EquipRankupPopup()
    {
        // The pickers need a reference to this popup, which a property initializer can't give, so
        // they are made here once and kept.
        RankUpMaterial = new MaterialChoice(this, aLimitBreak: false);
        LimitBreakMaterial = new MaterialChoice(this, aLimitBreak: true);
    }

    protected override void Bind(WindowBinder window)
    {
        // The list outlives a binding, so it is emptied first; binding twice would otherwise leave
        // six entries. DoBuild relies on the order: index 0 is the random tab, 1 the lock tab and
        // 2 the limit break tab.
        m_RankUpTab.Clear();
        for (int n = 1; n <= 3; n++)
            m_RankUpTab.Add(
                new()
                {
                    m_Btn = window.Button($"Tab_Btn{n}", OnClick_RankUpTab),
                    m_Acitve = window.Find($"Select_0{n}"),
                }
            );
        m_Titlelb = window.Label("Title_Deco_Label");
        m_Part1 = window.Find("Part1");
        m_Part1_MainEquip_Pos = window.Find("Part1_Main_Position");
        m_Part1_MatEquip_Pos = window.Find("Part1_Material_Position");
        m_Part1_ResultEquip_Grade = window.Sprite("Part1_Result_Grade_Icon");
        m_Part1_ResultEquip_Frame = window.Find<Picture>("Part1_Frame");
        window.Label("Part1_Result_ItemLevel_Label");
        m_Part1_GradeEffect = window.Find("Part1_Item_Sprite_Effect");
        m_Part2 = window.Find("Part2");
        m_Part2_MainEquip_Pos = window.Find("Part2_Main_Position");
        m_Part2_Material_Icon = window.Find("Part2_Material01_Item_Icon");
        // The handler reads m_Part2_MatID when tapped, not when bound, so it shows the material
        // that the page holds at that moment.
        m_Part2_Mat = window.OnClick("Part2_Material01", () => SetItemInfoPopup(m_Part2_MatID));
        m_Part2_Material_Num = window.Label("Part2_Material01_Num_Label");
        m_Part2_ResultEquip_Pos = window.Find("Part2_Result_Position");
        m_Part3 = window.Find("Part3");
        m_Part3_MainEquip_Pos = window.Find("Part3_Main_Position");
        m_Part3_MatEquip_Pos = window.Find("Part3_Material_Position");
        m_Part3_ResultEquip_Pos = window.Find("Part3_Result_Position");
        window.Button("Rankup_Btn", OnClick_RankUp);
        m_RankUplb = window.Label("Rankup_Label");
        m_RankUpPrice = window.Label("RankupPrice_Label");
        m_Collider = window.Find("Collider");
        m_ItemInfo = RewardTooltip.Bind(window, panel: "ItemInfoPanel", backdrop: "ItemInfoCol");
        window.OnClick("ItemInfoCol", m_ItemInfo.Hide);
    }

    public void DoShow(string aEquipIdx)
    {
        DoBuild(aEquipIdx);
        m_Window.DoShow();
    }

    public override void DoHide()
    {
        // A material chosen in this showing must not count as chosen when the popup opens again,
        // perhaps for another piece.
        m_MatEquipIdx = "";
        base.DoHide();
    }

    public void DoBuild(string aEquipIdx)
    {
        // The same popup serves all three kinds, so everything is switched off first and the
        // switch below turns on only what its kind needs. With RankUpType.None no case matches and
        // it all stays off.
        foreach (var tab in m_RankUpTab)
        {
            tab.m_Btn.Node.SetActive(false);
            tab.m_Acitve.SetActive(false);
        }
        foreach (var node in new[] { m_Part1, m_Part2, m_Part3, m_Collider })
            node.SetActive(false);
        m_ItemInfo.Hide();
        // Set before the page loads, because MainRow and ShowMain take the piece from this field.
        m_MainEquipIdx = aEquipIdx;
        switch (m_RankUpType)
        {
            // The two rank-up kinds share the title, the button text and both tabs; they differ in
            // the page, the marked tab and the collider. For Lock, random is false, so tab 1 is
            // marked, m_Part2 and the collider come on and LoadLockRankup runs.
            case RankUpType.Random or RankUpType.Lock:
                m_Titlelb.Text = Localized.Str(Text.EquipRankUpTitle);
                m_RankUplb.Text = Localized.Str(Text.RankUpAction);
                m_RankUpTab[0].m_Btn.Node.SetActive(true);
                m_RankUpTab[1].m_Btn.Node.SetActive(true);
                bool random = m_RankUpType == RankUpType.Random;
                m_RankUpTab[random ? 0 : 1].m_Acitve.SetActive(true);
                (random ? m_Part1 : m_Part2).SetActive(true);
                m_Collider.SetActive(!random);
                if (random)
                    LoadRandomRankUp();
                else
                    LoadLockRankup();
                break;
            // A limit break offers no other way: its tab is the only one shown, and the collider
            // stays off.
            case RankUpType.LimitBreak:
                m_Titlelb.Text = Localized.Str(Text.LimitBreakTitle);
                m_RankUplb.Text = Localized.Str(Text.LimitBreakAction);
                m_RankUpTab[2].m_Btn.Node.SetActive(true);
                m_RankUpTab[2].m_Acitve.SetActive(true);
                m_Part3.SetActive(true);
                LoadLimitBreak();
                break;
        }
    }

    /// <summary>
    /// Looked up on each use rather than kept. ms_LastSelect_CharacterID must name a character that
    /// the lookup finds, or this throws.
    /// </summary>
    private static int Gold => GetCharacterByType(ms_LastSelect_CharacterID)!.gold;

    /// <summary>
    /// Goes from the owned piece to its table row. Null means either that no owned piece has this
    /// index, which passes silently, or that its id has no row, which is logged.
    /// </summary>
    private zelTableItem.Item? MainRow()
    {
        var owned = GetEquipInfoByIdx(m_MainEquipIdx);
        if (owned is null)
            return null;
        var row = zelTableItem.Instance.GetEquipItemByID(owned.equip_id);
        if (row is null)
            DebugLog.Write("EquipID is None! : " + owned.equip_id);
        return row;
    }

    private zelGUI_EquipItem? ShowMain(Node aPosition, zelGUI_EquipItem? aSlot)
    {
        // Spawns a slot only when the caller has none yet, and refills it afterwards. The caller
        // must store what is returned, or the next call would spawn a second slot in the same
        // place.
        aSlot ??= MakeSlot(aPosition, SlotState.BigSlotMain, ownMaterials: true);
        ShowInSlot(aSlot, m_MainEquipIdx);
        return aSlot;
    }

    /// <param name="ownMaterials">Whether the slot's effects get copies of their materials, as the main piece and the
    /// result, which the rank-up effect copies and tints, do.</param>
    private static zelGUI_EquipItem? MakeSlot(Node aPosition, SlotState aState, bool ownMaterials = false)
    {
        // Null when the template can't be spawned; ShowInSlot accepts that and draws nothing.
        if (Windows.TrySpawn<zelGUI_EquipItem>(BigSlot, aPosition) is not { } slot)
            return null;
        slot.m_EquipItemState = aState;
        if (ownMaterials)
            SetParticleMaterial(slot.Node);
        return slot;
    }

    private static void ShowInSlot(zelGUI_EquipItem? aSlot, string aEquipIdx)
    {
        if (aSlot is null)
            return;
        aSlot.DoInit();
        aSlot.SetEquipItemByEquipIdx(aEquipIdx);
        aSlot.SetSlotSize(SlotSize.Big);
    }
}
