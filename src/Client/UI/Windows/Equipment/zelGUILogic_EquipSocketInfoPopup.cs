/*
 * Shows a chip in one of two ways, chosen by the state given to DoShow. From the socket window it
 * takes a held inventory entry and offers to combine, sell or equip it; for a gacha choice it
 * takes a table ID and only describes the chip. Both ways set m_MaterialData and then call
 * Describe. The buttons send no request themselves: they pass the chip on to an inventory popup or
 * to the socket window and hide this one.
 */
using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>One chip: how many are held, what it does, and the ways to combine, sell or equip it.</summary>
public sealed class zelGUILogic_EquipSocketInfoPopup : WindowLogic
{
    /// <summary>
    /// Used in the EquipSocket state only; the other states leave the window where it is.
    /// </summary>
    private static readonly Vector3 BesideSockets = new(432, -42, 0);

    public enum PopupState
    {
        None,
        EquipSocket,
        SelectGachaPopup,
    }

    private Node m_Icon;
    private Label m_Total;
    private Label m_Title;
    private Label m_Des;
    private Label m_Comment;
    private Node m_MaterialIcon;
    private Button m_CombineBtn;
    private Node m_CombineNewIcon;
    private Button m_SellBtn;
    private Button m_UseBtn;

    /// <summary>
    /// The held entry that the buttons act on. Only DoBuild sets it, so after
    /// LoadMaterialDataByTable it may still be an earlier chip, which is why the three action
    /// buttons are hidden then.
    /// </summary>
    private HttpResponse.InventoryList.Result m_RuneInfo = new();
    private zelTableItemMaterial.ItemMaterial? m_MaterialData;
    public PopupState m_PopupState;

    protected override void Bind(WindowBinder window)
    {
        m_Icon = window.Find("Item_Icon");
        m_Total = window.Label("Num_Label");
        m_Title = window.Label("Item_Title_Label");
        m_Des = window.Label("Info_01_Label");
        m_Comment = window.Label("Info_02_Label");
        m_MaterialIcon = window.Find("Material_Icon");
        m_CombineBtn = window.Button("Btn_ItemSlot_Combine", OnClick_Combine);
        m_CombineNewIcon = window.Find("Combine_NewIcon");
        m_SellBtn = window.Button("Sell_Btn", OnClick_Sell);
        m_UseBtn = window.Button("Equip_Btn", OnClick_EquipSocket);
        window.Button("Close_Btn", OnClick_Close);
    }

    /// <summary>
    /// aMaterial is read only for EquipSocket and aMaterialID only for SelectGachaPopup. Any other
    /// state, or EquipSocket with a null entry, leaves the contents as they were.
    /// </summary>
    public void DoShow(HttpResponse.InventoryList.Result? aMaterial, PopupState aPopupState, int aMaterialID)
    {
        m_PopupState = aPopupState;
        if (aPopupState == PopupState.SelectGachaPopup)
            LoadMaterialDataByTable(aMaterialID);
        else if (aPopupState == PopupState.EquipSocket && aMaterial is not null)
            DoBuild(aMaterial);
        // Equipping belongs to the socket window; from elsewhere it would act on whatever piece that showed last.
        m_UseBtn.Node.SetActive(aPopupState == PopupState.EquipSocket);
        m_Window.DoShow();
        if (aPopupState == PopupState.EquipSocket)
            m_Window.Node.LocalPosition = BesideSockets;
    }

    private void DoBuild(HttpResponse.InventoryList.Result aMaterial)
    {
        m_CombineNewIcon.SetActive(false);
        m_RuneInfo = aMaterial;
        m_MaterialData = zelTableItemMaterial.Instance.GetItemMaterialByID(aMaterial.id);
        if (m_MaterialData is null)
            DebugLog.Write("MaterialID is None");
        SetIconSpriteName(m_Icon, aMaterial.m_UserAssetType, aMaterial.id, true);
        m_Total.Text = $"{aMaterial.amount}";
        Describe();
        // The pattern fails both for a missing row and for a chip with no combine result. Such a
        // chip can still be sold, but the combine button is hidden.
        if (m_MaterialData is not { m_Mix_result: >= 1 } row)
        {
            m_CombineNewIcon.SetActive(false);
            m_CombineBtn.Node.SetActive(false);
            m_SellBtn.Node.SetActive(true);
            return;
        }
        // Marks the combine button once enough chips are held: with an m_Mix_amount of 3, two
        // chips leave the mark off and three turn it on.
        m_CombineNewIcon.SetActive(aMaterial.amount >= row.m_Mix_amount);
        m_CombineBtn.Node.SetActive(true);
        m_SellBtn.Node.SetActive(true);
    }

    /// <summary>
    /// The chip need not be held, so there is no amount to show and nothing to combine or sell.
    /// </summary>
    private void LoadMaterialDataByTable(int aMaterialID)
    {
        m_CombineNewIcon.SetActive(false);
        m_MaterialData = zelTableItemMaterial.Instance.GetItemMaterialByID(aMaterialID);
        if (m_MaterialData is null)
            DebugLog.Write("MaterialID is None");
        SetIconSpriteName(m_Icon, UserAssetType.Material, aMaterialID, true);
        m_Total.Text = "";
        Describe();
        m_CombineBtn.Node.SetActive(false);
        m_SellBtn.Node.SetActive(false);
    }

    /// <summary>
    /// Relies on the caller having set m_MaterialData for the chip to be shown.
    /// </summary>
    private void Describe()
    {
        var chip = m_MaterialData!;
        m_Title.Text = chip.GetName();
        m_Des.Text = chip.GetDes();
        m_Comment.Text = chip.GetComment();
        m_MaterialIcon.SetActive(false);
    }

    // Combining and selling chips belong to the inventory's popups, which rebuild the chip list afterwards.
    private void OnClick_Combine()
    {
        // In_EquipSocket tells the inventory popup that it was opened from here. The entry is
        // handed over before this popup hides.
        Flow.ShowInventoryPopup(m_RuneInfo, zelGUILogic_InventoryPopup.LabStateType.In_EquipSocket).Run();
        DoHide();
    }

    private void OnClick_Sell()
    {
        Flow.ShowInventorySellPopup(m_RuneInfo, zelGUILogic_InventoryPopup.LabStateType.In_EquipSocket).Run();
        DoHide();
    }

    /// <summary>Leaves only the sockets that the chip fits to be tapped, or says that the piece has none.</summary>
    private void OnClick_EquipSocket()
    {
        var chip = m_MaterialData!;
        // Compares types only, so a socket that already holds a chip also counts as fitting.
        bool fits = GetEquipmentSockets(ms_UpgradeIdx)!.socket.Exists(socket => socket.socket_type == chip.m_Slot_type);
        if (!fits)
        {
            Popups.Alarm(Localized.Str(Text.NoFittingSocket));
            return;
        }
        // The socket window carries on from here with the slot type and the chip's ID. This hides
        // the popup directly and not through OnClick_Close, which would switch the socket effect
        // off again.
        Windows.Get<zelGUILogic_EquipSocket>()!.SocketEffectOn(chip.m_Slot_type, m_RuneInfo.id);
        DoHide();
    }

    private void OnClick_Close()
    {
        // Closing without equipping also ends any socket selection still showing in the socket
        // window.
        Windows.Get<zelGUILogic_EquipSocket>()!.SocketSelectEffectOff();
        DoHide();
    }
}
