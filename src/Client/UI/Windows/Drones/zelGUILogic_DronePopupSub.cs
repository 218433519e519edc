namespace Ironlark.Client;

/// <summary>An equipped drone of the player, beside the equipment screen, which takes it out of its drone place.</summary>
public sealed class zelGUILogic_DronePopupSub : OwnDronePopup
{
    private static readonly Vector3 BesideEquipment = new(-84, 0, 0);

    public enum PopupState
    {
        None,
        EquipMain,
    }

    private Node m_Root = null!;

    public PopupState m_PopupState;
    public int m_UnEquipSlot;

    protected override void Bind(WindowBinder window)
    {
        BindSheet(window);
        m_Root = window.Find("Tween");
        ConnectOnClickEvent(true);
    }

    public void DoShow(int aDroneID, PopupState aPopupState)
    {
        m_PopupState = aPopupState;
        InitData();
        FillSheet(aDroneID, aAllAtLevelOne: false);
        m_Window.DoShow();
        SetPopupPosition();
        zelMainSystem.HideLock();
    }

    public void SetPopupPosition()
    {
        m_Root.LocalPosition = m_PopupState == PopupState.EquipMain ? BesideEquipment : Vector3.Zero;
        // The stats panel slides out to the right, away from the equipment popup's side.
        m_Sheet.PlaceSecondPanel(m_Root.LocalPosition.X, m_Root.LocalPosition.X + zelGUILogic_DronePopup.SheetAndPanel);
    }

    /// <summary>Releases the drone from the place of the episode set that holds it.</summary>
    protected override void OnClick_Equip()
    {
        if (!ShowsEpisodeSet())
            return;
        m_UnEquipSlot = 0;
        foreach (var slot in zelGlobalData.GetEquipmentSlots(EquipmentPlayType.Episode))
        {
            if (slot.equip_idx == $"{m_DroneID}")
                m_UnEquipSlot = slot.slot_id;
        }
        if (m_UnEquipSlot == 0)
            return;

        var place = m_UnEquipSlot;
        HttpNetwork.Instance.Send_EquipmentRelease(
            zelGlobalData.ms_LastSelect_CharacterID,
            (int)EquipmentPlayType.Episode,
            place,
            Reply.LiftsLock<HttpResponse.EquipmentRelease>(_ => OnReleased(place)).ExplainRelease()
        );
    }

    private void OnReleased(int aSlot)
    {
        zelGlobalData.StoreSlotWorn(EquipmentPlayType.Episode, aSlot, "0");
        if (Windows.Bound<zelGUILogic_EquipMain>() is { } equipment)
        {
            equipment.SetEquipSlot();
            equipment.SetState(zelGUILogic_EquipMain.LabState.Common, "", true);
        }
        DoHide();
    }
}
