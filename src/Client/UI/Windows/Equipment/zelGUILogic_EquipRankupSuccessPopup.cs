/*
 * Fills the result window of a rank-up from the piece's index alone: DoBuild looks up the owned
 * piece and its table row, writes the name, score and base options, then branches by group.
 * Accessories get the set panel through ShowSet; weapons and armour get added options and runes
 * through ShowAddedOptions and ShowRunes. Bind must have run first, since it fills the label lists
 * that the others index. The window is reused, so DoBuild hides the group panels and blanks the
 * added options before it writes. Okay closes it and steps the growth windows back.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>The piece that a rank-up made: its name, gear score, base and added options, set and runes.</summary>
public sealed class zelGUILogic_EquipRankupSuccessPopup : WindowLogic
{
    private const int Runes = 6;
    private const int RunePips = 5;

    public sealed class OptionValue
    {
        public Label m_Type = null!;
        public Label m_Value = null!;
    }

    private Node m_BigItemSlot_Parent;
    private zelGUI_EquipItem? m_BigItemSlot;
    private Label m_EquipName;
    private Label m_EquipTarn;
    private Label m_GearScore;
    private readonly List<OptionValue> m_BaseOptionValue = [];
    private readonly List<OptionValue> m_AddOptionValue = [];
    private Label m_SetOptionLabel;
    private readonly List<ItemSheet.Rune> m_Rune = [];
    private Node m_RunInfo;
    private Node m_SetAccessory;
    private Node m_SetEquip;
    private Label m_SetTitlelb;
    private List<Label> m_SetNum = [];
    private List<Label> m_SetType = [];
    private List<Label> m_SetValue = [];

    public string m_EquipIdx = "";

    protected override void Bind(WindowBinder window)
    {
        m_BigItemSlot_Parent = window.Find("Item_Slot_Big_Position");
        m_EquipName = window.Label("Item_Title_Label");
        m_EquipTarn = window.Label("Item_Tarn_Label");
        m_GearScore = window.Label("GearScore_Label");
        m_BaseOptionValue.Clear();
        m_AddOptionValue.Clear();
        // The node names count from 1 and the lists from 0, so option line n sits at index n - 1.
        // Both lists are cleared above because a second binding would add the lines again.
        for (int n = 1; n <= 3; n++)
        {
            m_BaseOptionValue.Add(
                new() { m_Type = window.Label($"Option_0{n}_Label"), m_Value = window.Label($"Option_0{n}_Data_Label") }
            );
            m_AddOptionValue.Add(
                new()
                {
                    m_Type = window.Label($"Add_Option_0{n}_Type"),
                    m_Value = window.Label($"Add_Option_0{n}_Label"),
                }
            );
        }
        m_SetOptionLabel = window.Label("Set_Option_Label");
        m_Rune.Clear();
        for (int n = 1; n <= Runes; n++)
            m_Rune.Add(
                new()
                {
                    m_RuneObj = window.Find($"Rune{n}"),
                    m_RuneFrame = window.Sprite($"RuneBG_0{n}"),
                    m_RuneIcon = [.. Enumerable.Range(1, RunePips).Select(pip => window.Sprite($"Rune{n}_0{pip}"))],
                }
            );
        m_RunInfo = window.Find("Rune_Info");
        m_SetAccessory = window.Find("Set_OptionBG");
        m_SetEquip = window.Find("Set_Option_Open");
        m_SetTitlelb = window.Label("Set_Option_Title_Label");
        // These three lists take their length from the labels that the window has for each
        // pattern, and ShowSet limits itself to it.
        m_SetNum = window.Series<Label>("Set0{0}_Label");
        m_SetType = window.Series<Label>("Set_Option_0{0}_Type");
        m_SetValue = window.Series<Label>("Set_Option_0{0}_Label");
        window.Button("Okay_Btn", OnClick_Okay);
    }

    public void DoShow(string aEquipIdx)
    {
        DoBuild(aEquipIdx);
        m_Window.DoShow();
        zelMainSystem.ShowGearScoreAlarmPopup();
        CheckEventMissionClear(null, true);
    }

    public void DoBuild(string aEquipIdx)
    {
        // Kept in a field because ShowRunes reads the sockets by it.
        m_EquipIdx = aEquipIdx;
        m_SetAccessory.SetActive(false);
        m_SetEquip.SetActive(false);
        m_RunInfo.SetActive(false);
        // A piece may have fewer added options than the one shown before, and ShowAddedOptions
        // writes only the lines it has options for, so the old text has to go first.
        foreach (var line in m_AddOptionValue)
            line.m_Type.Text = line.m_Value.Text = "";
        GrowthResult.ShowPiece(
            m_BigItemSlot_Parent,
            ref m_BigItemSlot,
            zelGUI_EquipItem.EquipItemState.EnhanceResult,
            aEquipIdx,
            SetParticleMaterial
        );
        if (GetEquipInfoByIdx(aEquipIdx) is not { } owned)
        {
            DebugLog.Write("NOT fount Equip Idx : " + aEquipIdx);
            return;
        }
        if (zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is not { } row)
        {
            DebugLog.Write("NOT fount EquipId : " + owned.equip_id);
            return;
        }
        m_EquipName.Text = row.GetName();
        m_EquipTarn.Text = row.m_Grade_type == EquipGradeType.Rare ? ItemSheet.BrandTag : "";
        // The cast drops the fraction and n0 groups the digits: 12345.9 is shown as 12,345 in an
        // English culture.
        m_GearScore.Text = $"{(int)owned.m_GearScoreAll:n0}";
        if (row.m_Group is EquipGroupType.Weapon or EquipGroupType.Armor or EquipGroupType.Accessory)
            m_SetOptionLabel.Text = Localized.Str(
                row.m_Group == EquipGroupType.Weapon ? Text.WeaponSetCaption : Text.ItemSetCaption
            );
        // Base options take positions 1 to 3, while the lines and BaseOptionIndices count from 0:
        // the second line has index 1 and asks for position 2 at the piece's own level. A position
        // without a value is logged and passed over.
        foreach (var (index, line) in m_BaseOptionValue.Index())
        {
            if (GrowthOptions.ValueAt(owned, row, index + 1, owned.level) is not { } value)
            {
                DebugLog.Write("base option null BaseOptionIndex : " + row.BaseOptionIndices[index]);
                continue;
            }
            line.m_Type.Text = GetStringIdxByOptionType(value.Type);
            line.m_Value.Text = GrowthOptions.Format(value.Type, value.Value);
        }
        switch (row.m_Group)
        {
            case EquipGroupType.Accessory:
                ShowSet(row);
                break;
            case EquipGroupType.Weapon or EquipGroupType.Armor:
                m_SetEquip.SetActive(true);
                m_RunInfo.SetActive(true);
                ShowAddedOptions(owned, row);
                ShowRunes(row);
                break;
        }
    }

    private void ShowSet(zelTableItem.Item aRow)
    {
        // Without a set row the panel stays hidden, as DoBuild left it.
        if (zelTableItemSetOption.Instance.GetItemSetOptionBySetID(aRow.m_Item_set) is not { } set)
            return;
        m_SetTitlelb.Text = set.GetSet_name();
        m_SetTitlelb.Color = GetColorByGrade((int)aRow.m_Grade);
        (int Pieces, OptionType Type, int Sign, int Value)[] pieces =
        [
            (3, set.m_Piece_option_type3, set.m_Piece_sign_type3, set.m_Piece_value3),
            (4, set.m_Piece_option_type4, set.m_Piece_sign_type4, set.m_Piece_value4),
            (5, set.m_Piece_option_type5, set.m_Piece_sign_type5, set.m_Piece_value5),
        ];
        var plain = GetLabelColorByColorType(ColorType.Default);
        // Stops at the number of value labels in the window, so with two labels only the lines for
        // 3 and 4 pieces are written.
        foreach (var (index, piece) in pieces.Index().Take(m_SetValue.Count))
        {
            m_SetNum[index].Text = $"{piece.Pieces}";
            m_SetType[index].Text = GetStringIdxByOptionType(piece.Type);
            m_SetValue[index].Text = GetSignString(piece.Value, piece.Type, piece.Sign);
            m_SetNum[index].Color = m_SetType[index].Color = m_SetValue[index].Color = plain;
        }
        m_SetAccessory.SetActive(true);
    }

    private void ShowAddedOptions(HttpResponse.EquipmentListEquipments.Result aOwned, zelTableItem.Item aRow)
    {
        // A piece without an option record counts as having no added options, and its lines stay
        // blank.
        foreach (var option in GetEquipOptionsByIdx(aOwned.equipment_idx)?.option ?? [])
        {
            // Turns the option's position into a line: the first added position gives row 0, the
            // next one row 1. Lower positions give a negative row and are skipped. Rows 0 to 2
            // have a line.
            int row = option.position - Gear.FirstAddedPosition;
            if (row < 0)
                continue;
            if (zelTableItemOption.Instance.GetItemOptionByIndex(option.index) is not { } kind)
                continue;
            // The stored value is adjusted for this group and option type before it is shown, and
            // the cast drops any fraction.
            int value = (int)GetEquipmentAddOptionAddResearchSkill(aRow.m_Group, kind.m_Option_type, option.value);
            m_AddOptionValue[row].m_Type.Text = GetStringIdxByOptionType(kind.m_Option_type);
            m_AddOptionValue[row].m_Value.Text = GetSignString(value, kind.m_Option_type, kind.m_Sign_type);
        }
    }

    private void ShowRunes(zelTableItem.Item aRow)
    {
        // All six are hidden first, since only the sockets in the record are drawn again.
        m_Rune.ForEach(ItemSheet.HideRune);
        // Socket numbers run from 1, so socket 1 draws into m_Rune[0]. The piece must have a
        // socket record here; a missing one throws.
        foreach (var socket in GetEquipmentSockets(m_EquipIdx)!.socket)
            ItemSheet.ShowRune(m_Rune[socket.socket_idx - 1], aRow.m_Group, socket.socket_type, socket.chip_id);
    }

    private void OnClick_Okay(Node go)
    {
        DoHide();
        GrowthWindows.StepBack();
        zelMainSystem.ShowMissionComplete();
    }
}
