namespace Ironlark.Client;

public sealed partial class zelGUI_EquipItem
{
    /// <summary>An item that nobody owns, shown at a level of the caller's, as the book's detail shows the top one.</summary>
    public void SetEquipItemAtLevel(int aEquipID, int aLevel)
    {
        SetEquipItemByEquipID(aEquipID);
        if (zelTableItem.Instance.GetEquipItemByID(aEquipID) is { } item)
            m_Slot1.ShowItem(item, aLevel);
    }
}
