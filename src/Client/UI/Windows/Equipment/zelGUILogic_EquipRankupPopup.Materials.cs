using static Ironlark.Client.zelGlobalData;
using SlotSize = Ironlark.Client.zelGUILogic_EquipMain.SlotSizeState;
using SlotState = Ironlark.Client.zelGUI_EquipItem.EquipItemState;

namespace Ironlark.Client;

// The material piece that the random rank-up and the limit break take: chosen from the equipment screen's
// rows, shown in its slot, and let go again.
public sealed partial class zelGUILogic_EquipRankupPopup
{
    public bool AddItemEquip(string aEquipIdx) => Choose(aEquipIdx, m_MatEquip_Part1Slot, m_Part1_MatEquip_Pos);

    public bool RemoveItemEquip(string aEquipIdx) => Unchoose(m_Part1_MatEquip_Pos);

    public bool IsMatEquip(string aEquipIdx) => aEquipIdx == m_MatEquipIdx;

    public bool AddItemEquip_LimitBreak(string aEquipIdx) =>
        Choose(aEquipIdx, m_MatEquip_Part3Slot, m_Part3_MatEquip_Pos);

    public bool RemoveItemEquip_LimitBreak(string aEquipIdx) => Unchoose(m_Part3_MatEquip_Pos);

    public bool IsMatEquip_LimitBreak(string aEquipIdx) => IsMatEquip(aEquipIdx);

    public void SetMaterialEquip() => ShowMaterial(m_MatEquip_Part1Slot, m_Part1_MatEquip_Pos);

    public void SetMaterialEquip_LimitBreak() => ShowMaterial(m_MatEquip_Part3Slot, m_Part3_MatEquip_Pos);

    /// <summary>Takes the chosen material's mark off in the list and forgets it.</summary>
    public void SetCheckBG()
    {
        Windows.Bound<zelGUILogic_EquipMain>()?.SetCheckOff_SelectedEquipItem(m_MatEquipIdx, false);
        m_MatEquipIdx = "";
    }

    private bool Choose(string aEquipIdx, zelGUI_EquipItem? aSlot, Node aPosition)
    {
        if (!string.IsNullOrEmpty(m_MatEquipIdx))
        {
            Popups.Alarm(Localized.Str(Text.OneMaterialOnly));
            return false;
        }
        m_MatEquipIdx = aEquipIdx;
        ShowMaterial(aSlot, aPosition);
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
