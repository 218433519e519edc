/*
 * Shows one drone or material with its texts, the amount held and a list of quick links. DoShow
 * fills the window through SetData and then displays it. SetData clears the old slot and rows,
 * remembers the request, and chooses slot, texts and links by asset type. A type or ID it has no
 * data for ends it early, with the link list left empty.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>Where a drone or a material can be had: the thing itself, how many the player holds, and the places.</summary>
public sealed class zelGUILogic_QuickLinkPopup : WindowLogic
{
    private const string m_PF_BigDrone = "PF_Drone_Item_Slot_Big";
    private const string m_PF_BigMaterial = "PF_Material_Slot_Big";
    private const string m_PF_QuickLink = "PF_QuickLink_ListItem";

    private Label m_ItemName;
    private Label m_ItemDesc;
    private Label m_ItemCount;
    private SlotHolder m_Parent_Pos;
    private ScrollView m_ScrollView;
    private RowGrid m_Grid;

    /// <summary>
    /// Stored together with m_ItemID before any table lookup, so the pair names the last request
    /// even when that lookup finds nothing.
    /// </summary>
    [Unsaved]
    public UserAssetType m_UserAssetType;

    [Unsaved]
    public int m_ItemID;

    protected override string WindowName => "FrmQuickLink_Popup";

    protected override void Bind(WindowBinder window)
    {
        m_ItemName = window.Label("Item_Name_Label");
        m_ItemDesc = window.Label("Item_Info_Label");
        m_ItemCount = window.Label("Item_Num_Label");
        m_Parent_Pos = window.Holder("Item_Slot_Big_Position");
        m_ScrollView = window.Find<ScrollView>("QuickLink_Panel");
        m_Grid = window.Grid("QuickLink_Grid", scroll: "QuickLink_Panel");
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(UserAssetType aUserAssetType, int aID)
    {
        SetData(aUserAssetType, aID);
        m_Window.DoShow();
    }

    public void SetData(UserAssetType aUserAssetType, int aID)
    {
        // Clearing comes before the switch, so that a branch that returns early leaves no slot or
        // rows of the previous item.
        m_Parent_Pos.Clear();
        m_ScrollView.ResetPosition();
        m_Grid.Clear();
        (m_UserAssetType, m_ItemID) = (aUserAssetType, aID);

        List<int> links;
        switch (aUserAssetType)
        {
            // Drones and their pieces are both looked up in the drone table, so for a piece aID
            // has to be the drone's ID.
            case UserAssetType.Drone or UserAssetType.DronePiece:
                m_Parent_Pos
                    .Show<zelGUI_DroneSlot>(m_PF_BigDrone)
                    .SetData(zelGUI_DroneSlot.DroneIconState.QuickLink, aID);
                if (zelTableDrone.Instance.GetDroneDataByID(aID) is not { } drone)
                {
                    Log.Error("DroneTable is Null! : " + aID);
                    return;
                }
                // The amount is the pieces held for the drone's group, not drones owned; no record
                // counts as 0.
                Describe(drone.GetName(), drone.GetDes(), GetDronePieceInfo(drone.m_Group)?.amount ?? 0);
                links = drone.m_Quick_link;
                break;
            case UserAssetType.Material:
                m_Parent_Pos
                    .Show<zelGUI_MaterialItem>(m_PF_BigMaterial)
                    .SetMateiralItem(aID, zelGUI_MaterialItem.ItemState.QuickLinkMat);
                if (zelTableItemMaterial.Instance.GetItemMaterialByID(aID) is not { } material)
                {
                    Log.Error("MaterialTable is Null! : " + aID);
                    return;
                }
                Describe(material.GetName(), material.GetDes(), GetInventoryInfo(aUserAssetType, aID)?.amount ?? 0);
                // A link of 0 gets no row: [3, 0, 7] lists 3 and 7. FindAll builds a new list, so
                // the table's own stays unchanged.
                links = material.m_Quick_link.FindAll(link => link != 0);
                break;
            // Equipment ends quietly with no slot or links, while an unknown type is logged.
            case UserAssetType.Equipment:
                return;
            default:
                Log.Error("UserAssetType is Not Setting! : " + aUserAssetType);
                return;
        }

        // Reached only when a drone or material row was found, which is what guarantees that links
        // is assigned.
        m_Grid.Show<zelGUI_QuickLinkItem, int>(m_PF_QuickLink, links, (row, link) => row.SetData(link));
    }

    private void Describe(string aName, string aDesc, int aAmount)
    {
        m_ItemName.Text = aName;
        m_ItemDesc.Text = aDesc;
        m_ItemCount.Text = aAmount.ToString();
    }
}
