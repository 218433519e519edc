using static Ironlark.Engine.Color;

namespace Ironlark.Client;

/// <summary>
/// The widgets that every equipment sheet has, whoever owns the item: header, base and added options, sockets, the
/// awakening of a weapon and the set of armour and accessories. The popups fill them from their own records.
/// </summary>
public partial class ItemSheet
{
    public const string BigSlotTemplate = "PF_Big_Equip_Item_Slot";
    public const string BrandTag = "[T.A.R.N]";

    private static readonly Color Dim = new(0.47f, 0.41f, 0.36f);
    private static readonly Color Faded = new(0.5f, 0.5f, 0.5f);

    // Socket frames take the colour of their socket type: weapons, then armour.
    private static readonly Color[] WeaponSocketTints =
    [
        FromBytes(131, 46, 46),
        FromBytes(82, 82, 82),
        FromBytes(144, 52, 136),
        FromBytes(138, 85, 43),
    ];
    private static readonly Color[] ArmourSocketTints =
    [
        FromBytes(131, 131, 131),
        FromBytes(52, 87, 135),
        FromBytes(255, 255, 255),
        FromBytes(37, 101, 75),
    ];

    public sealed class OptionValue
    {
        public Label m_BaseOptionType = null!;
        public Label m_BaseOptionValue = null!;

        /// <summary>The gap to the worn item; only the detail popup has it.</summary>
        public Label? m_BaseOptionDiffer;
        public Node m_BaseOptionResearchEff = null!;
    }

    public sealed class Rune
    {
        public Node m_RuneObj = null!;
        public Sprite m_RuneFrame = null!;
        public List<Sprite> m_RuneIcon = [];
    }

    public SlotHolder m_BigItemSlot_Parent;
    public zelGUI_EquipItem? m_BigItemSlot;
    public Label m_EquipName;
    public Label m_EquipTarn;
    public Label m_GearScore;
    public List<OptionValue> m_BaseOptionValue;
    public List<Label> m_OptionType;
    public List<Label> m_OptionValue;
    public List<Node> m_OptionFx;
    public List<Rune> m_Rune;
    public Node m_RuneBtn;
    public Node m_RuneInfoBox;
    public Label m_RuneDef;

    public Node m_SetGroup;
    public List<Label> m_SetNum;
    public List<Label> m_SetType;
    public List<Label> m_SetValue;
    public Node m_Set;
    public Label m_SetOptionLabel;
    public List<Sprite> m_SetIcon;
    public Node m_SetAcc;
    public Label m_SetTitlelb;
    public List<Sprite> m_SetAccIcon;
    public Node m_SetOption;
    public Node m_SetOption_Open;

    public Node m_AwakenSkillDesc;
    public Node m_AwakenSkillDescBG;
    public Sprite m_AwakenSkillDesc_Icon;
    public Label m_AwakenSKillTitle;
    public Label m_AwakenSkillDesc1;
    public Label m_AwakenSkillDesc2;
    public Node m_AwakenSkillOpen;
    public Sprite m_AwakenIcon;
    public Label m_AwakenSkillLabel;
    public Sprite m_AwakenSkillIcon;
    public Node m_AwakenSkillInfoBG;
    public Label m_AwakenSkillInfo_Label;
    public Node m_AwakenSkillInfo_Col;

    public ItemSheet(WindowBinder window, bool hasDifference)
    {
        m_BigItemSlot_Parent = window.Holder("Item_Slot_Big_Position");
        m_EquipName = window.Label("Item_Title_Label");
        m_EquipTarn = window.Label("Item_Tarn_Label");
        m_GearScore = window.Label("GearScore_Label");
        m_BaseOptionValue = window
            .Series("Option_0{0}_Label")
            .Select(
                (_, i) =>
                    new OptionValue
                    {
                        m_BaseOptionType = window.Label($"Option_0{i + 1}_Label"),
                        m_BaseOptionValue = window.Label($"Option_0{i + 1}_Data_Label"),
                        m_BaseOptionDiffer = hasDifference
                            ? window.Label($"Option_0{i + 1}_GapData_Label_Anchor")
                            : null,
                        m_BaseOptionResearchEff = window.Find($"Option_0{i + 1}_Eff"),
                    }
            )
            .ToList();
        m_OptionType = window.Series<Label>("Add_Option_0{0}_Type");
        m_OptionValue = window.Series<Label>("Add_Option_0{0}_Label");
        m_OptionFx = window.Series("Add_Option_0{0}_Eff");
        m_Rune = window
            .Series("Rune{0}")
            .Select(
                (_, i) =>
                    new Rune
                    {
                        m_RuneObj = window.Find($"Rune{i + 1}"),
                        m_RuneFrame = window.Sprite($"RuneBG_0{i + 1}"),
                        m_RuneIcon = window.Series<Sprite>($"Rune{i + 1}_0{{0}}"),
                    }
            )
            .ToList();
        m_RuneBtn = window.Find("Rune_Info");
        m_RuneInfoBox = window.Find("SocketInfo");
        m_RuneDef = window.Label("SocketInfo_Label2");

        m_SetGroup = window.Find("Set_Option_Group");
        m_SetNum = [.. new[] { "Set01_Label", "Set02_Label", "Set03_Label" }.Select(window.Label)];
        m_SetType = [.. Enumerable.Range(1, 3).Select(n => window.Label($"Set_Option_0{n}_Type"))];
        m_SetValue = [.. Enumerable.Range(1, 3).Select(n => window.Label($"Set_Option_0{n}_Label"))];
        m_Set = window.Find("Set_Icon");
        m_SetOptionLabel = window.Label("Set_Option_Label");
        m_SetIcon = [.. new[] { "Helmet", "Shirts", "Gloves", "Pants" }.Select(n => window.Sprite("Set_Icon_" + n))];
        m_SetAcc = window.Find("SetAccessory_Icon");
        m_SetTitlelb = window.Label("Set_Option_Title_Label");
        m_SetAccIcon =
        [
            .. new[] { "Neck", "LRing", "RRing", "LEar", "REar" }.Select(n => window.Sprite("Set_Icon_" + n)),
        ];
        m_SetOption = window.Find("Set_Option");
        m_SetOption_Open = window.Find("Set_Option_Open");

        m_AwakenSkillDesc = window.Find("AwakenSkillDesc");
        m_AwakenSkillDescBG = window.Find("AwakenSkillDescBG");
        m_AwakenSkillDesc_Icon = window.Sprite("AwakenSkillDesc_Icon");
        m_AwakenSKillTitle = window.Label("AwakenSkill_Desc_Title");
        m_AwakenSkillDesc1 = window.Label("AwakenSkill_Desc1");
        m_AwakenSkillDesc2 = window.Label("AwakenSkill_Desc2");
        m_AwakenSkillOpen = window.Find("AwakenSkill_Open");
        m_AwakenIcon = window.Sprite("AwkenIcon");
        m_AwakenSkillLabel = window.Label("AwkenSkillIcon_Label");
        m_AwakenSkillIcon = window.Sprite("AwkenSkillIcon");
        m_AwakenSkillInfoBG = window.Find("AwakenSkillInfo");
        m_AwakenSkillInfo_Label = window.Label("AwakenSkillInfo_Label");
        m_AwakenSkillInfo_Col = window.Find("AwakenSkillInfo_ColBG");
    }

    /// <summary>Sets the taps of the information boxes; null clears them.</summary>
    public void ConnectInfo(Action<Node>? onAwakenIcon, Action? onRuneInfo, Action? onCloseInfo)
    {
        Listener.Of(m_AwakenIcon.Node).Click = onAwakenIcon;
        Listener.Of(m_AwakenSkillIcon.Node).Click = onAwakenIcon;
        Listener.Of(m_RuneBtn).Click = onRuneInfo is null ? null : _ => onRuneInfo();
        Listener.Of(m_AwakenSkillInfo_Col).Click = onCloseInfo is null ? null : _ => onCloseInfo();
    }

    public void CloseInfo()
    {
        m_AwakenSkillInfo_Col.SetActive(false);
        m_AwakenSkillInfoBG.SetActive(false);
        m_RuneInfoBox.SetActive(false);
    }

    public void ShowRuneInfo(string aText)
    {
        m_RuneInfoBox.SetActive(true);
        m_AwakenSkillInfo_Col.SetActive(true);
        m_AwakenSkillInfoBG.SetActive(false);
        m_RuneDef.Text = aText;
    }

    public void ShowAwakenInfo(string aText)
    {
        m_AwakenSkillInfo_Col.SetActive(true);
        m_AwakenSkillInfoBG.SetActive(true);
        m_AwakenSkillInfo_Label.Text = aText;
    }

    /// <summary>Hides what each fill starts without: options, sockets, set and the information boxes.</summary>
    public void ResetBlocks()
    {
        foreach (var row in m_BaseOptionValue)
        {
            row.m_BaseOptionType.Enabled = false;
            row.m_BaseOptionValue.Enabled = false;
            row.m_BaseOptionDiffer?.Enabled = false;
        }
        ResetAddedOptions();
        m_SetGroup.SetActive(false);
        foreach (var rune in m_Rune)
            HideRune(rune);
        CloseInfo();
    }

    public void ResetAddedOptions()
    {
        foreach (var label in m_OptionType.Concat(m_OptionValue))
            label.Enabled = false;
    }

    public static void HideRune(Rune aRune)
    {
        aRune.m_RuneObj.SetActive(false);
        aRune.m_RuneFrame.Node.SetActive(false);
        foreach (var icon in aRune.m_RuneIcon)
            icon.Node.SetActive(false);
    }

    public static void HideMarkers(Node aHolder)
    {
        foreach (var marker in aHolder.Children)
            marker.SetActive(false);
    }

    /// <summary>Lights the first marker of each name under a holder.</summary>
    public static void LightMarkers(Node aHolder, IEnumerable<string> aNames)
    {
        foreach (var name in aNames)
        foreach (var marker in aHolder.Children)
        {
            if (marker.Name != name)
                continue;
            marker.SetActive(true);
            break;
        }
    }

    /// <summary>Makes the big slot of an item anew under its place.</summary>
    public zelGUI_EquipItem NewBigSlot(zelGUI_EquipItem.EquipItemState aState)
    {
        var slot = m_BigItemSlot_Parent.Show<zelGUI_EquipItem>(BigSlotTemplate);
        slot.m_EquipItemState = aState;
        zelGlobalData.SetParticleMaterial(slot.Node);
        return m_BigItemSlot = slot;
    }

    public void ShowHeader(zelTableItem.Item aItem)
    {
        m_EquipName.Text = aItem.GetName();
        m_EquipTarn.Text = aItem.m_Grade_type == EquipGradeType.Rare ? BrandTag : "";
    }

    /// <summary>Base option values: counts as they are, rates in hundredths of a percent.</summary>
    public static string BaseValueText(OptionType aType, float aValue) =>
        IsFlat(aType) ? $"{aValue}" : $"{aValue / 100f}%";

    public static bool IsFlat(OptionType aType) =>
        aType
            is OptionType.Attack
                or OptionType.PVP_Attack
                or OptionType.HP
                or OptionType.Defense
                or OptionType.Raid_HP
                or OptionType.PVP_Defense
                or OptionType.PVP_HP;

    /// <summary>Frames a socket by its type and fills as many pips as the chip in it has grades.</summary>
    public void ShowRune(EquipGroupType aGroup, int aSocketIdx, int aSocketType, int aChipID)
    {
        if (aSocketIdx >= 1 && aSocketIdx <= m_Rune.Count)
            ShowRune(m_Rune[aSocketIdx - 1], aGroup, aSocketType, aChipID);
    }

    /// <summary>Frames one socket's row by its type and fills as many pips as the chip in it has grades.</summary>
    public static void ShowRune(Rune rune, EquipGroupType aGroup, int aSocketType, int aChipID)
    {
        if (aSocketType is >= 1 and <= 4)
        {
            if (aGroup == EquipGroupType.Weapon)
                rune.m_RuneFrame.Color = WeaponSocketTints[aSocketType - 1];
            else if (aGroup == EquipGroupType.Armor)
                rune.m_RuneFrame.Color = ArmourSocketTints[aSocketType - 1];
        }
        rune.m_RuneFrame.Node.SetActive(true);

        if (zelTableItemMaterial.Instance.GetItemMaterialByID(aChipID) is not { } chip)
            return;
        var pip = RunePip(chip);
        foreach (var icon in rune.m_RuneIcon.Take(chip.m_Grade))
        {
            if (pip is not null)
                icon.SpriteName = pip;
            icon.Node.SetActive(true);
            rune.m_RuneObj.SetActive(true);
        }
    }

    private static string? RunePip(zelTableItemMaterial.ItemMaterial aChip)
    {
        var part = aChip.m_Part_type switch
        {
            EquipSocketMat_PartType.ArmorMat => "Armor",
            EquipSocketMat_PartType.WeaponMat => "Weapon",
            _ => null,
        };
        return part is null || aChip.m_Slot_type is < 1 or > 4
            ? null
            : $"Icon_Material_Rune_{part}_0{aChip.m_Slot_type}_Mini";
    }

    /// <summary>The weapon's awakening block, before the skill texts are written.</summary>
    public void BeginWeapon()
    {
        m_SetOption.SetActive(false);
        m_AwakenSkillOpen.SetActive(true);
        m_AwakenSkillDesc.SetActive(true);
        m_AwakenIcon.Node.SetActive(false);
        m_AwakenSkillIcon.Node.SetActive(false);
        m_AwakenSkillDescBG.SetActive(false);
    }

    /// <summary>The names and descriptions of the first and fifth awakening steps of a weapon.</summary>
    public void ShowWeaponSkillTexts(int aAwakenID, AwakenType aType, int aLevel)
    {
        var first = zelTableItemAwaken.Instance.GetItemAwakenDataByID(aAwakenID, aType, 1);
        if (first is not null && zelTableSkillDes.Instance.GetSkillDesBySkillID(first.m_Action_skill) is { } skill)
        {
            m_AwakenSKillTitle.Color = zelGlobalData.GetColorByAwakenType(first.m_Awaken_type);
            m_AwakenSKillTitle.Text = skill.GetSkill_name();
            m_AwakenSkillDesc1.Text = skill.GetSkill_des();
        }
        var fifth = zelTableItemAwaken.Instance.GetItemAwakenDataByID(aAwakenID, aType, 5);
        if (fifth is not null && zelTableSkillDes.Instance.GetSkillDesBySkillID(fifth.m_Action_skill) is { } last)
            m_AwakenSkillDesc2.Text = last.GetSkill_des();
        if (aLevel >= 5)
            m_AwakenSkillDesc2.Color = Faded;
        else
            m_AwakenSkillDesc2.Text = "";
    }

    /// <summary>The awakening skill's icon on the sheet; the element's own icon where the skill's is no sprite.</summary>
    public void ShowSkillIcon(string aSkillIcon, string aElementIcon)
    {
        foreach (var icon in new[] { m_AwakenIcon, m_AwakenSkillDesc_Icon })
        {
            icon.SpriteName = aSkillIcon;
            if (icon.IsMissing)
                icon.SpriteName = aElementIcon;
        }
    }

    public void ShowPopupIcon(zelTableItemAwaken.ItemAwaken aRow)
    {
        if (aRow.m_Popup_icon == "")
        {
            m_AwakenSkillIcon.Node.SetActive(false);
            return;
        }
        m_AwakenSkillIcon.SpriteName = aRow.m_Popup_icon;
        m_AwakenSkillIcon.Node.SetActive(true);
    }

    /// <summary>The armour's set block: awakening sets, with the four pieces hidden.</summary>
    public void BeginArmour()
    {
        m_SetGroup.LocalPosition = new Vector3(0, 47, 0);
        BeginSet(armour: true);
        m_SetOptionLabel.Text = Str(Text.AwakeningSetCaption);
        foreach (var icon in m_SetIcon)
            icon.Node.SetActive(false);
    }

    /// <summary>The accessory's set block, with the five pieces shown dim.</summary>
    public void BeginAccessory()
    {
        m_SetGroup.LocalPosition = Vector3.Zero;
        BeginSet(armour: false);
        m_SetOptionLabel.Text = Str(Text.ItemSetCaption);
        foreach (var icon in m_SetAccIcon)
            icon.Node.SetActive(false);
        ShowPieces(m_SetAccIcon);
        m_SetOption_Open.SetActive(false);
    }

    public static void ShowPieces(List<Sprite> aIcons)
    {
        foreach (var icon in aIcons)
        {
            icon.Node.SetActive(true);
            icon.Color = Dim;
        }
    }

    public static void MarkWorn(List<Sprite> aIcons, int aIndex)
    {
        if (aIndex >= 0 && aIndex < aIcons.Count)
            aIcons[aIndex].Color = White;
    }

    /// <summary>The icon of an armour piece of a kind; -1 for other kinds.</summary>
    public static int ArmourIcon(EquipKindType aKind) =>
        aKind switch
        {
            EquipKindType.Helmet => 0,
            EquipKindType.Suit => 1,
            EquipKindType.Gloves => 2,
            EquipKindType.Pants => 3,
            _ => -1,
        };

    /// <summary>The icon of an accessory by the place it is worn in; -1 for other places.</summary>
    public static int AccessoryIcon(int aSlotID) =>
        (EquipKindType)aSlotID switch
        {
            EquipKindType.Necklace => 0,
            EquipKindType.RingL => 1,
            EquipKindType.RingR => 2,
            EquipKindType.EarringL => 3,
            EquipKindType.EarringR => 4,
            _ => -1,
        };

    public void ShowSetTitle(zelTableItemSetOption.ItemSetOption aSet, EquipGrade aGrade)
    {
        m_SetTitlelb.Color = zelGlobalData.GetColorByGrade((int)aGrade);
        m_SetTitlelb.Text = aSet.GetSet_name();
    }

    /// <summary>
    /// Writes the set's lines from <paramref name="aFirstPieces"/> pieces on. With a count, a line whose pieces are
    /// worn is active; without one the colours stay as they were.
    /// </summary>
    public void WriteSetLines(zelTableItemSetOption.ItemSetOption aSet, int aFirstPieces, int? aWorn)
    {
        for (int i = 0; i < m_SetValue.Count; i++)
        {
            int pieces = aFirstPieces + i;
            var (type, sign, value) = Piece(aSet, pieces);
            m_SetNum[i].Text = $"{pieces}";
            m_SetType[i].Text = zelGlobalData.GetStringIdxByOptionType(type);
            m_SetValue[i].Text = zelGlobalData.GetSignString(value, type, sign);
            if (aWorn is { } worn)
            {
                var colour = zelGlobalData.GetLabelColorByColorType(
                    worn >= pieces ? ColorType.Active : ColorType.Default
                );
                m_SetNum[i].Color = m_SetType[i].Color = m_SetValue[i].Color = colour;
            }
            m_SetGroup.SetActive(true);
        }
    }

    private static (OptionType Type, int Sign, int Value) Piece(
        zelTableItemSetOption.ItemSetOption aSet,
        int aPieces
    ) =>
        aPieces switch
        {
            1 => (aSet.m_Piece_option_type1, aSet.m_Piece_sign_type1, aSet.m_Piece_value1),
            2 => (aSet.m_Piece_option_type2, aSet.m_Piece_sign_type2, aSet.m_Piece_value2),
            3 => (aSet.m_Piece_option_type3, aSet.m_Piece_sign_type3, aSet.m_Piece_value3),
            4 => (aSet.m_Piece_option_type4, aSet.m_Piece_sign_type4, aSet.m_Piece_value4),
            5 => (aSet.m_Piece_option_type5, aSet.m_Piece_sign_type5, aSet.m_Piece_value5),
            _ => (OptionType.None, 0, 0),
        };

    /// <summary>The three options of an awakening step, as its icon's information box lists them.</summary>
    public static string AwakeningOptions(zelTableItemAwaken.ItemAwaken aRow, string aSeparator)
    {
        (OptionType Type, int Sign, int Value)[] options =
        [
            (aRow.m_Option_type_1, aRow.m_Sign_type_1, aRow.m_Value_1),
            (aRow.m_Option_type_2, aRow.m_Sign_type_2, aRow.m_Value_2),
            (aRow.m_Option_type_3, aRow.m_Sign_type_3, aRow.m_Value_3),
        ];
        return string.Join(
            aSeparator,
            options.Select(option =>
                $"{zelGlobalData.GetStringIdxByOptionType(option.Type)} "
                + zelGlobalData.GetSignString(option.Value, option.Type, option.Sign)
            )
        );
    }

    private void BeginSet(bool armour)
    {
        m_SetOption.SetActive(true);
        m_SetOption_Open.SetActive(true);
        m_AwakenSkillDesc.SetActive(false);
        m_AwakenIcon.Node.SetActive(false);
        m_AwakenSkillIcon.Node.SetActive(false);
        m_Set.SetActive(armour);
        m_SetAcc.SetActive(!armour);
        m_SetTitlelb.Node.SetActive(!armour);
    }
}
