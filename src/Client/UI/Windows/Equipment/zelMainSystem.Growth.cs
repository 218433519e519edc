namespace Ironlark.Client;

// The growth windows of one piece of gear.
public sealed partial class zelMainSystem
{
    /// <summary>Chooses growth or research materials by grade, for the window that the mode names.</summary>
    public Routine ShowEquipAutoEnchantPopup(
        string aMainEnhanceIdx,
        zelGUILogic_EquipAutoEnchantPopup.EnterType aEnterType
    ) => Open<zelGUILogic_EquipAutoEnchantPopup>(popup => popup.DoShow(aMainEnhanceIdx, aEnterType));
}
