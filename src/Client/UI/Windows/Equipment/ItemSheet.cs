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
        m_SetNum = [.. new[] { "Set01_Label", "Set02_Label", "Set03_Label" }.Select(name => window.Label(name))];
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
    public static string BaseValueText(OptionType aType, int aValue) =>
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
}
