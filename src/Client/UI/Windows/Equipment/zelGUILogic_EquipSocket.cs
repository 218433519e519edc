/*
 * Draws the sockets of the piece in ms_UpgradeIdx beside a list of matching chips, and turns a
 * chosen chip and a tapped socket into a request. DoShow needs ms_UpgradeIdx and m_SocketType set
 * beforehand; DoBuild resets the slots, then loads the piece, the chip list and the sockets.
 * SocketSelectEffectOn previews a picked chip and SocketEffectOn arms the tap; the reply redraws
 * with LoadRuneList and EquipRuneInSocket. m_SelectSocketPos and m_SelectRuneID serve both drawing
 * and sending, so m_ChipChosen tells whether they hold a real choice. Sockets are numbered from 1,
 * the slot list from 0.
 */
using static Ironlark.Client.zelGlobalData;
using static Ironlark.Engine.Color;

namespace Ironlark.Client;

/// <summary>
/// The sockets of one piece: chips go in from the list beside them and come out again for Minerals, and the socket
/// change window rolls their types anew.
/// </summary>
public sealed partial class zelGUILogic_EquipSocket : WindowLogic
{
    public const string m_MaterialListItem = "PF_Material_Slot";
    private const string ItemSlotTemplate = "PF_Equip_Item_Slot_Pack";
    /// <summary>
    /// Indexed by socket position less one: position 1 opens at E, position 6 at S.
    /// </summary>
    private static readonly string[] GradeLetters = ["E", "D", "C", "B", "A", "S"];

    // Socket frames by socket type, for weapons and for armour.
    private static readonly Color[] WeaponTints =
    [
        FromBytes(163, 39, 39),
        FromBytes(50, 50, 50),
        FromBytes(185, 47, 164),
        FromBytes(208, 160, 58),
    ];
    /// <summary>
    /// Indexed by socket type less one, like the weapon colours; both tables must keep four entries
    /// to match the range check in Tint.
    /// </summary>
    private static readonly Color[] ArmourTints =
    [
        FromBytes(131, 131, 131),
        FromBytes(38, 116, 208),
        FromBytes(255, 255, 255),
        FromBytes(67, 140, 40),
    ];

    public enum SocketType
    {
        None,
        Weapon,
        Armor,
    }

    /// <summary>
    /// The nodes of one socket, kept at index position - 1. m_SelectBtn takes a chip, m_ReleaseBtn
    /// gives it back and m_LockIcon is shown on a position that isn't open.
    /// </summary>
    public sealed class EquipSocketSlot
    {
        public Button m_SelectBtn = null!;
        public Sprite m_SocketIcon = null!;
        public Sprite m_RuneIcon = null!;
        public Node m_LockIcon = null!;
        public Node m_ClearData = null!;
        public Button m_ReleaseBtn = null!;
        public Label m_DataLabel = null!;
        public Node m_Collider = null!;
        public Node m_Fx = null!;
        public Node m_FxSelect = null!;
        public Node m_FxLab = null!;
        public Label m_LabLevel = null!;
    }

    public List<EquipSocketSlot> m_EquipSocketSlot = [];
    private Node m_EquipPos;
    private zelGUI_EquipItem? m_EquipSlotIcon;
    private List<Node> m_TabActive = [];
    private RowGrid m_Panel;

    /// <summary>Which chips the socket window offers; the detail popups choose it.</summary>
    public SocketType m_SocketType;
    private zelTableItem.Item m_EquipData = null!;
    public int m_SelectSocketPos;
    public int m_SelectRuneID;
    public int m_RemoveSocketPos;
    public int m_RemoveRuneID;
    public int m_RemovePrice;
    public List<HttpResponse.InventoryList.Result> m_RuneList = [];
    public int m_EquipSocketCount;

    /// <summary>Whether the chip info popup's Equip chose a chip in this showing; only then does a socket tap send.</summary>
    private bool m_ChipChosen;

    protected override void Bind(WindowBinder window)
    {
        m_EquipSocketSlot =
        [
            .. window
                .Series("Slot_0{0}_SocketBtn")
                .Select(
                    (_, k) =>
                    {
                        // Declared inside the lambda, so the handlers of each slot keep their own
                        // number. It is the same 1-based position that the requests send.
                        int n = k + 1;
                        return new EquipSocketSlot
                        {
                            m_SelectBtn = window.Button($"Slot_0{n}_SocketBtn", () => OnClick_SelectSocket(n)),
                            m_SocketIcon = window.Sprite($"Slot_0{n}_SocketIcon"),
                            m_RuneIcon = window.Sprite($"ItemSlotDummy_0{n}_Scale"),
                            m_LockIcon = window.OnClick($"Slot_0{n}_Lock", () => OnClick_Lock(n)),
                            m_ClearData = window.Find($"Slot_0{n}_Clear"),
                            m_ReleaseBtn = window.Button($"Btn_Clear0{n}", () => OnClick_Release(n)),
                            m_DataLabel = window.Label($"Slot_0{n}_Data_Label"),
                            m_Collider = window.Find($"Slot_0{n}_Collider"),
                            m_Fx = window.Find($"Slot_0{n}_FX_Select"),
                            m_FxSelect = window.Find($"Slot_0{n}_FX_Activation"),
                            m_FxLab = window.Find($"Slot_0{n}_Slot_FX"),
                            m_LabLevel = window.Label($"Slot_0{n}_Level_Label"),
                        };
                    }
                ),
        ];
        window.Button("EquipChange_Btn", OnClick_SocketChange);
        m_EquipPos = window.Find("Item_Slot_Dummy");
        window.Series("Tab0{0}_Btn");
        m_TabActive = window.Series("Btn_Select{0}");
        m_Panel = window.Grid("Rune_Grid", scroll: "Rune_Panel");
    }

    /// <summary>Builds the window for <see cref="zelGlobalData.ms_UpgradeIdx"/>.</summary>
    public void DoShow(string aEquipIdx)
    {
        DoBuild();
        TutorialCheck();
        m_Window.DoShow();
        zelMainSystem.HideLock();
    }

    private void DoBuild()
    {
        // Drops a choice left from an earlier showing, so that a first tap can't send it.
        m_ChipChosen = false;
        foreach (var slot in m_EquipSocketSlot)
        {
            // Slots start closed and LoadEquipSocketInfo opens those in the record, so a piece
            // with three sockets shown after one with five leaves the last two locked.
            slot.m_Collider.SetActive(false);
            slot.m_RuneIcon.Node.SetActive(false);
            // A position that the piece has not opened says at which grade it opens.
            slot.m_LockIcon.SetActive(true);
            slot.m_SelectBtn.Interactable = false;
            slot.m_ClearData.SetActive(false);
            slot.m_Fx.SetActive(false);
            slot.m_FxSelect.SetActive(false);
            slot.m_SocketIcon.Color = Black;
            // ShowResearch adds a new effect when it draws, so the old ones are removed here or
            // they would pile up.
            slot.m_FxLab.DestroyChildren();
        }
        foreach (var tab in m_TabActive)
            tab.SetActive(false);
        // Zeroed because LoadEquipSocketInfo returns early without a record; SetSocketBtnActive
        // then opens no slot.
        m_EquipSocketCount = 0;
        if (m_SocketType == SocketType.Weapon)
            m_TabActive[0].SetActive(true);
        else if (m_SocketType == SocketType.Armor)
            m_TabActive[1].SetActive(true);

        // Has to come before LoadEquipSocketInfo, since Tint picks its colours by the group of
        // this row.
        m_EquipData = ShowUpgradePiece(m_EquipPos, ref m_EquipSlotIcon);
        LoadRuneList();
        LoadEquipSocketInfo();
    }

    /// <summary>
    /// Shows the piece being worked on in the big slot at <paramref name="aPos"/>, made on first use, and returns its
    /// table row. Both socket windows show it this way.
    /// </summary>
    internal static zelTableItem.Item ShowUpgradePiece(Node aPos, ref zelGUI_EquipItem? aIcon)
    {
        // A slot spawned earlier is still a child of aPos and is reused, so the caller must pass
        // the same field for the same place; with an empty field the refill below would throw.
        if (aPos.ChildCount == 0)
        {
            aIcon = Windows.Spawn<zelGUI_EquipItem>(ItemSlotTemplate, aPos);
            aIcon.m_EquipItemState = zelGUI_EquipItem.EquipItemState.SocketManagerSlot;
        }
        var icon = aIcon!;
        icon.DoInit();
        icon.SetEquipItemByEquipIdx(ms_UpgradeIdx);
        icon.SetSlotSize(zelGUILogic_EquipMain.SlotSizeState.Big);
        // Callers use the row without a check, so ms_UpgradeIdx must name an owned piece whose id
        // is in the table.
        return zelTableItem.Instance.GetEquipItemByID(GetEquipInfoByIdx(ms_UpgradeIdx)!.equip_id)!;
    }

    private LabSkillType LabSkill =>
        m_SocketType switch
        {
            SocketType.Weapon => LabSkillType.Weapon_Socket,
            SocketType.Armor => LabSkillType.Armor_Socket,
            _ => LabSkillType.None,
        };

    /// <summary>Draws the sockets from the piece's socket record.</summary>
    public void LoadEquipSocketInfo()
    {
        if (GetEquipmentSockets(ms_UpgradeIdx) is not { } record)
        {
            Log.Error("EquipmentListSockets is Null! : " + ms_UpgradeIdx);
            return;
        }
        // Set before the loop, as EquipRuneInSocket calls SetSocketBtnActive, which opens this
        // many slots.
        m_EquipSocketCount = record.socket.Count;
        foreach (var socket in record.socket)
        {
            var slot = m_EquipSocketSlot[socket.socket_idx - 1];
            slot.m_LockIcon.SetActive(false);
            slot.m_Collider.SetActive(true);
            slot.m_SelectBtn.Interactable = true;
            Tint(slot.m_SocketIcon, socket.socket_type);
            if (socket.chip_id != 0)
            {
                slot.m_ClearData.SetActive(true);
                // EquipRuneInSocket takes its socket and chip from these fields, so each filled
                // socket is passed through them. With chips in sockets 1 and 3 they end up naming
                // socket 3, which is why a tap also needs m_ChipChosen.
                m_SelectSocketPos = socket.socket_idx;
                m_SelectRuneID = socket.chip_id;
                EquipRuneInSocket();
            }
            else
            {
                slot.m_ClearData.SetActive(false);
                slot.m_RuneIcon.Node.SetActive(false);
            }
            ShowResearch(slot, socket.socket_idx);
        }
    }

    private void Tint(Sprite aFrame, int aSocketType)
    {
        var tints = m_EquipData.m_Group switch
        {
            EquipGroupType.Weapon => WeaponTints,
            EquipGroupType.Armor => ArmourTints,
            _ => null,
        };
        // Types run from 1 to 4: type 3 on a weapon takes index 2, the colour 185, 47, 164.
        // Another type, or a piece that is neither weapon nor armour, leaves the frame as it was,
        // black after DoBuild.
        if (tints is not null && aSocketType is >= 1 and <= 4)
            aFrame.Color = tints[aSocketType - 1];
    }

    /// <summary>The first learned research skill of the window's kind that names this socket, if one does.</summary>
    private zelTableLapSkill.LapSkill? ResearchOf(int aPosition, out int aLevel)
    {
        aLevel = 0;
        // Only the research group in ms_MoveLabGroupType is searched; the level stays 0 when
        // nothing is found.
        if (GetResearchSkill(ms_MoveLabGroupType) is not { } research)
            return null;
        foreach (var skill in research.m_ResearchSkillList)
        {
            if (skill.level < 1)
                continue;
            if (zelTableLapSkill.Instance.GetLapSkillBySkillID(skill.skill_id, skill.level) is not { } row)
            {
                DebugLog.Write($"LapSkillTable is Null!      >>  id: {skill.skill_id}, level: {skill.level}");
                continue;
            }
            // The first entry of m_Value1 is the socket that the skill works on; the count is
            // checked first because reading an empty list would throw.
            if (row.m_Type == LabSkill && row.m_Value1.Count > 0 && row.m_Value1[0] == aPosition)
            {
                aLevel = skill.level;
                return row;
            }
        }
        return null;
    }

    private void ShowResearch(EquipSocketSlot aSlot, int aPosition)
    {
        // Hidden first, so a socket without research shows neither effect nor level.
        aSlot.m_FxLab.SetActive(false);
        aSlot.m_LabLevel.Node.SetActive(false);
        if (ResearchOf(aPosition, out int level) is not { } row)
            return;
        if (row.GetEffectRes() is { } effect)
            effect.Instantiate(aSlot.m_FxLab).SetActive(true);
        aSlot.m_FxLab.SetActive(true);
        aSlot.m_LabLevel.Text = $"Lv.{level}";
        aSlot.m_LabLevel.Node.SetActive(true);
    }

    /// <summary>What a chip adds in a socket, research included: the first skill that names the socket raises it once.</summary>
    public int ChipValue(zelTableItemMaterial.ItemMaterial aChip, int aPosition)
    {
        int value = aChip.m_Value_1;
        // m_Value2 is in ten-thousandths and the cast drops the fraction: a chip of 30 with 2500
        // gains 7.5, cut to 7, and gives 37.
        if (ResearchOf(aPosition, out _) is { } row)
            value += (int)(value * (row.m_Value2 / 10000f));
        return value;
    }

    private void EquipRuneInSocket()
    {
        // Draws from m_SelectSocketPos and m_SelectRuneID, which the caller must set first; an
        // unknown chip is logged and leaves the slot as it is.
        if (zelTableItemMaterial.Instance.GetItemMaterialByID(m_SelectRuneID) is not { } chip)
        {
            DebugLog.Write("MaterialID is None");
            return;
        }
        var slot = m_EquipSocketSlot[m_SelectSocketPos - 1];
        slot.m_ClearData.SetActive(true);
        SetIconSpriteName(slot.m_RuneIcon.Node, UserAssetType.Material, chip.m_Id, true);
        slot.m_RuneIcon.Node.SetActive(true);
        int value = ChipValue(chip, m_SelectSocketPos);
        slot.m_DataLabel.Text = Localized.Str(
            Text.OptionOverValue,
            GetStringIdxByOptionType(chip.m_Option_type_1),
            GetSignString(value, chip.m_Option_type_1, 1)
        );
        // Lifts the limit that SocketEffectOn put on the sockets, now that the chip is in place.
        SetSocketBtnActive();
    }

    private void SetSocketBtnActive()
    {
        // Relies on open sockets being numbered without gaps: with a count of 3, slots 1 to 3 are
        // opened and the rest stay locked.
        foreach (var slot in m_EquipSocketSlot.Take(m_EquipSocketCount))
        {
            slot.m_Collider.SetActive(true);
            slot.m_SelectBtn.Interactable = true;
            slot.m_Fx.SetActive(false);
        }
    }

    /// <summary>
    /// The chips of the window's part that the bag holds; a window set to no part lists none. The bag's whole list is
    /// sorted by id.
    /// </summary>
    public void LoadRuneList()
    {
        SortInventoryByID();
        EquipSocketMat_PartType? part = m_SocketType switch
        {
            SocketType.Weapon => EquipSocketMat_PartType.WeaponMat,
            SocketType.Armor => EquipSocketMat_PartType.ArmorMat,
            _ => null,
        };
        m_RuneList.Clear();
        foreach (var entry in ms_InventoryList)
        {
            // Entries with nothing left are skipped, so a used-up chip drops out of the list when
            // OnEquipped reloads it.
            if (entry.amount <= 0 || entry.m_UserAssetType != UserAssetType.Material)
                continue;
            if (zelTableItemMaterial.Instance.GetItemMaterialByID(entry.id) is not { } row)
            {
                DebugLog.Write("socketinfo.id is None: " + entry.id);
                continue;
            }
            if (row.m_Type == MaterialType.EquipSocketMat && row.m_Part_type == part)
                m_RuneList.Add(entry);
        }
        m_Panel.Show<zelGUI_MaterialItem, HttpResponse.InventoryList.Result>(
            m_MaterialListItem,
            m_RuneList,
            (row, entry) => row.SetMateiralItem(entry.id, zelGUI_MaterialItem.ItemState.InSocketManager_List)
        );
    }

    /// <summary>A chip picked in the list: the sockets that it fits light up.</summary>
    public void SocketSelectEffectOn(int aSlotType, int aChipID)
    {
        // A new pick cancels an earlier Equip: until SocketEffectOn runs, a tap on a socket sends
        // nothing.
        m_SelectRuneID = aChipID;
        m_ChipChosen = false;
        // Sets the light on or off for each socket in the record, so a second pick also clears the
        // sockets that only the first one fitted.
        foreach (var socket in GetEquipmentSockets(ms_UpgradeIdx)!.socket)
            m_EquipSocketSlot[socket.socket_idx - 1].m_FxSelect.SetActive(socket.socket_type == aSlotType);
    }

    public void SetSelectOffInSocketManger()
    {
        foreach (var row in m_Panel.Rows<zelGUI_MaterialItem>())
            row.SetActiveSelectEff(false);
        SetSocketBtnActive();
    }

    /// <summary>The chip chosen for equipping: only the sockets that it fits take a tap.</summary>
    public void SocketEffectOn(int aSlotType, int aRuneID)
    {
        // Replaces the preview lights: of the sockets in the record, only the fitting ones get
        // m_Fx and a live button. SetSocketBtnActive undoes this.
        SocketSelectEffectOff();
        m_SelectRuneID = aRuneID;
        // This is what lets OnClick_SelectSocket send; OnEquipped, a new pick and a rebuild take
        // it back.
        m_ChipChosen = true;
        foreach (var socket in GetEquipmentSockets(ms_UpgradeIdx)!.socket)
        {
            var slot = m_EquipSocketSlot[socket.socket_idx - 1];
            bool fits = socket.socket_type == aSlotType;
            slot.m_Collider.SetActive(false);
            slot.m_SelectBtn.Interactable = fits;
            slot.m_Fx.SetActive(fits);
        }
    }

    public void SocketSelectEffectOff()
    {
        foreach (var slot in m_EquipSocketSlot)
            slot.m_FxSelect.SetActive(false);
    }

    /// <summary>
    /// Reached by tapping a closed position; position 3, for instance, names grade C.
    /// </summary>
    private void OnClick_Lock(int aPosition) =>
        Popups.Alarm(Localized.Str(Text.SocketOpensAtGrade, GradeLetters[aPosition - 1]));

    private void OnClick_SocketChange()
    {
        // An open chip info popup is closed and the sockets go back to normal before the change
        // window opens; there may be no such popup bound.
        Windows.Bound<zelGUILogic_EquipSocketInfoPopup>()?.DoHide();
        SetSocketBtnActive();
        Flow.ShowEquipSocketChange().Run();
    }

    private void TutorialCheck()
    {
        // Offered at each showing until OnTutoCompleteEvent has marked the lesson as done.
        if (!IsDoneTutorial(TutorialGroupState.TU_Equipment_SocketChange))
            Flow.TutorialCheck(TutorialGroupState.TU_Equipment_SocketChange, OnTutoCompleteEvent);
    }

    private void OnTutoCompleteEvent(zelGUILogic_Tutorial aSender)
    {
        CompleteLesson(TutorialGroupState.TU_Equipment_SocketChange);
        Popups.LessonRewards();
    }
}
