using static Ironlark.Engine.Color;

namespace Ironlark.Client;

// The set block of armour and accessories: the pieces of the set, those worn, its title, and a line for what each
// count of worn pieces gives.
public partial class ItemSheet
{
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
