using static Ironlark.Engine.Color;

namespace Ironlark.Client;

// The socket rows: each frame in its socket type's colour, and as many pips as the chip in it has grades.
public partial class ItemSheet
{
    public static void HideRune(Rune aRune)
    {
        aRune.m_RuneObj.SetActive(false);
        aRune.m_RuneFrame.Node.SetActive(false);
        foreach (var icon in aRune.m_RuneIcon)
            icon.Node.SetActive(false);
    }

    /// <summary>Frames a socket by its type and fills as many pips as the chip in it has grades.</summary>
    public void ShowRune(EquipGroupType aGroup, int aSocketIdx, int aSocketType, int aChipID)
    {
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
}
