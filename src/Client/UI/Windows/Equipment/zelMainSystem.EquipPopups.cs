namespace Ironlark.Client;

// The detail popups of single items.
public sealed partial class zelMainSystem
{
    /// <summary>The details of an item in the bag, beside the equipment screen.</summary>
    public Routine ShowEquipPopupRight(string aEquipIdx) =>
        Open<zelGUILogic_EquipPopup>(popup => popup.DoShow(aEquipIdx, EquipDetailPopup.PopupState.EquipMain));

    /// <summary>The details of a worn item, beside those of the item that would replace it.</summary>
    public Routine ShowEquipPopupLeft(string aEquipIdx) =>
        Open<zelGUILogic_EquipPopupSub>(popup => popup.DoShow(aEquipIdx, EquipDetailPopup.PopupState.EquipMain));

    public Routine ShowEquipSimplePopup(string aEquipIdx) =>
        Open<zelGUILogic_EquipSimplePopup>(popup => popup.DoShow(aEquipIdx));

    /// <summary>The newly obtained items that beat what the Episode set wears.</summary>
    public Routine ShowSimpleEquipPopup() => Open<zelGUILogic_SimpleEquipPopup>(popup => popup.DoShow());

    public Routine ShowCommonEquipPopup(
        string aEquipIdx,
        zelGUILogic_CommonEquipPopup.PopupState aPopupState,
        int aEquipID
    ) => Open<zelGUILogic_CommonEquipPopup>(popup => popup.DoShow(aEquipIdx, aPopupState, aEquipID));

    /// <summary>Sells one item through the detail popup, whether or not that popup has been open.</summary>
    public void SellEquip(string aEquipIdx) => Windows.Get<zelGUILogic_EquipPopup>()?.SellEquip(aEquipIdx);
}
