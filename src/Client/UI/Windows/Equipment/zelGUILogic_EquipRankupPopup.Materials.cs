using static Ironlark.Client.zelGlobalData;
using SlotSize = Ironlark.Client.zelGUILogic_EquipMain.SlotSizeState;
using SlotState = Ironlark.Client.zelGUI_EquipItem.EquipItemState;

namespace Ironlark.Client;

// The material piece that the random rank-up and the limit break take: chosen from the equipment screen's
// rows, shown in its slot, and let go again.
public sealed partial class zelGUILogic_EquipRankupPopup
{
    public bool AddItemEquip(string aEquipIdx)
    {
        if (!Choose(aEquipIdx))
            return false;
        SetMaterialEquip();
        return true;
    }

    public bool RemoveItemEquip(string aEquipIdx) => Unchoose(m_Part1_MatEquip_Pos);

    public bool IsMatEquip(string aEquipIdx) => aEquipIdx == m_MatEquipIdx;

    public bool AddItemEquip_LimitBreak(string aEquipIdx)
    {
        if (!Choose(aEquipIdx))
            return false;
        SetMaterialEquip_LimitBreak();
        return true;
    }

    public bool RemoveItemEquip_LimitBreak(string aEquipIdx) => Unchoose(m_Part3_MatEquip_Pos);

    public bool IsMatEquip_LimitBreak(string aEquipIdx) => aEquipIdx == m_MatEquipIdx;

    /// <summary>Shows the chosen material in the random rank-up's slot.</summary>
    public void SetMaterialEquip() => ShowMaterial(m_MatEquip_Part1Slot, m_Part1_MatEquip_Pos);

    /// <summary>Shows the chosen material in the limit break's slot.</summary>
    public void SetMaterialEquip_LimitBreak() => ShowMaterial(m_MatEquip_Part3Slot, m_Part3_MatEquip_Pos);

    /// <summary>Takes the chosen material's mark off in the list and forgets it.</summary>
    public void SetCheckBG()
    {
        Windows.Bound<zelGUILogic_EquipMain>()!.SetCheckOff_SelectedEquipItem(m_MatEquipIdx, false);
        m_MatEquipIdx = "";
    }

    /// <summary>Takes the piece as the material, unless one is taken already: one material is all a page takes.</summary>
    private bool Choose(string aEquipIdx)
    {
        if (!string.IsNullOrEmpty(m_MatEquipIdx))
        {
            Popups.Alarm(Localized.Str(Text.OneMaterialOnly));
            return false;
        }
        m_MatEquipIdx = aEquipIdx;
        return true;
    }

    private bool Unchoose(Node aPosition)
    {
        m_MatEquipIdx = "";
        aPosition.SetActive(false);
        return true;
    }

    private void ShowMaterial(zelGUI_EquipItem? aSlot, Node aPosition)
    {
        ShowInSlot(aSlot, m_MatEquipIdx);
        aPosition.SetActive(true);
    }
}
