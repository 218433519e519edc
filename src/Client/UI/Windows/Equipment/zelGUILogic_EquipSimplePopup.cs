/*
 * Shows one experience item in a big slot beside the equipment screen, with its name and
 * description, and hands its sale to the asset popup; DoShow clears the old content, builds the
 * new, shows the window and then places it.
 */
namespace Ironlark.Client;

/// <summary>An experience item: its name and description, and its sale.</summary>
public sealed class zelGUILogic_EquipSimplePopup : WindowLogic
{
    private static readonly Vector3 BesideEquipMain = new(536, -38, 0);

    private SlotHolder m_BigItemSlot_Parent;
    private Label m_EquipName = null!;
    private Label m_EquipInfo = null!;

    public zelGUI_EquipItem? m_BigItemSlot;
    public string m_EquipIdx = "";

    protected override void Bind(WindowBinder window)
    {
        m_BigItemSlot_Parent = window.Holder("Item_Slot_Big_Position");
        m_EquipName = window.Label("Item_Title_Label");
        m_EquipInfo = window.Label("Item_Info_Label");
        window.Button("Sell_Btn", OnClick_Sell);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(string aEquipIdx)
    {
        // Clearing first matters when a lookup in DoBuild fails: it returns early, and the labels
        // are then blank instead of naming the item shown before.
        DoInit();
        DoBuild(aEquipIdx);
        m_Window.DoShow();
        SetPopupPosition();
    }

    public void DoInit()
    {
        m_BigItemSlot_Parent.Clear();
        m_EquipName.Text = "";
        m_EquipInfo.Text = "";
    }

    public void DoBuild(string aEquipIdx)
    {
        // OnClick_Sell passes on the piece named here, so it is set before either lookup can
        // return.
        m_EquipIdx = aEquipIdx;
        // The slot is filled straight from the index, ahead of the lookups that only the two
        // labels need.
        m_BigItemSlot = m_BigItemSlot_Parent.Show<zelGUI_EquipItem>(ItemSheet.BigSlotTemplate);
        m_BigItemSlot.m_EquipItemState = zelGUI_EquipItem.EquipItemState.BigSlot;
        m_BigItemSlot.SetEquipItemByEquipIdx(aEquipIdx);
        if (zelGlobalData.GetEquipInfoByIdx(aEquipIdx) is not { } owned)
        {
            DebugLog.Write("NOT found Equip Idx : " + aEquipIdx);
            return;
        }
        if (zelTableItem.Instance.GetEquipItemByID(owned.equip_id) is not { } item)
        {
            DebugLog.Write("NOT found EquipId : " + owned.equip_id);
            return;
        }
        m_EquipName.Text = item.GetName();
        m_EquipInfo.Text = item.GetDes();
    }

    public void SetPopupPosition() => m_Window.Node.LocalPosition = BesideEquipMain;

    /// <summary>The asset popup asks, and its sale goes through the detail popup.</summary>
    public void OnClick_Sell() => Flow.ShowPopupAsset(m_EquipIdx, 0, zelGUILogic_PopupAsset.OpenType.Equip_Sell).Run();
}
