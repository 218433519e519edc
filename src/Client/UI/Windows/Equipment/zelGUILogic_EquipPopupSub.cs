namespace Ironlark.Client;

/// <summary>
/// The details of a worn item: alone, or beside the details of an item in the bag that would take its place. It
/// unequips the item from the shown set or from all three, and grows and locks it.
/// </summary>
public sealed class zelGUILogic_EquipPopupSub : EquipDetailPopup
{
    private Node m_Dim = null!;

    /// <summary>The place that the release out there empties.</summary>
    public int m_ReleaseSlotID;

    /// <summary>The play type whose release is out while all three are emptied; None otherwise.</summary>
    public EquipmentPlayType m_AllUnEquipPlayType;

    protected override string ShownIdx => zelGlobalData.ms_EquipInfoLeftIdx;

    protected override bool ReportsUnsetGrowthAlways => true;

    protected override void Bind(WindowBinder window)
    {
        BindSheet(window, comparesWithWorn: false);
        m_Dim = window.Find("Dim");
        window.Button("Equip_Btn", OnClick_UnEquip);
        window.Button("AllUnEquip_Btn", OnClick_AllUnEquip);
    }

    public void DoShow(string aEquipIdx, PopupState aPopupState)
    {
        DoInit();
        ConnectSheet();
        m_Window.DoShow();
        // Beside the details of another item, that popup already dims the screen.
        m_Dim.SetActive(Windows.Shown<zelGUILogic_EquipPopup>() is null);
        zelGlobalData.ms_EquipInfoLeftIdx = aEquipIdx;
        m_PopupState = aPopupState;
        m_AllUnEquipPlayType = EquipmentPlayType.None;
        SetData();
        SetPopupPosition();
    }

    public void DoInit() => m_Sheet.m_Transcend.SetActive(false);

    public void SetPopupPosition() => m_Window.Node.LocalPosition = Vector3.Zero;

    public void OnClick_UnEquip()
    {
        var playType = EquipReplies.ShownPlayType;
        if (zelGlobalData.GetEquipmentListSlot(ShownIdx, playType) is not { } slot)
        {
            DebugLog.Write("slotinfo is null    equipidx : " + ShownIdx);
            return;
        }
        SendRelease(playType, slot.slot_id);
    }

    public void OnClick_AllUnEquip()
    {
        m_AllUnEquipPlayType = EquipmentPlayType.None;
        Send_AllUnEquip();
    }

    /// <summary>Releases the item from the next play type that wears it; after Raid the sequence ends.</summary>
    public void Send_AllUnEquip()
    {
        while (true)
        {
            m_AllUnEquipPlayType++;
            if (m_AllUnEquipPlayType > EquipmentPlayType.Raid)
            {
                m_AllUnEquipPlayType = EquipmentPlayType.None;
                EquipReplies.RefreshEquipMain();
                DoHide();
                zelMainSystem.HideLock();
                return;
            }
            if (zelGlobalData.GetEquipmentListSlot(ShownIdx, m_AllUnEquipPlayType) is { } slot)
            {
                SendRelease(m_AllUnEquipPlayType, slot.slot_id);
                return;
            }
        }
    }

    private void SendRelease(EquipmentPlayType aPlayType, int aSlotID)
    {
        m_ReleaseSlotID = aSlotID;
        HttpNetwork.Instance.Send_EquipmentRelease(
            zelGlobalData.ms_LastSelect_CharacterID,
            (int)aPlayType,
            aSlotID,
            Reply
                .Locked<HttpResponse.EquipmentRelease>(_ => OnReleased(aPlayType, aSlotID))
                .ExplainRelease()
                .LogsEveryRefusal()
                .LiftedByGeneralPopup()
                // A refusal ends a sequence, so that the next single release is not taken for part of it.
                .WhenRefused(() => m_AllUnEquipPlayType = EquipmentPlayType.None)
        );
    }

    private void OnReleased(EquipmentPlayType aPlayType, int aSlotID)
    {
        var shown = EquipReplies.ShownPlayType;
        bool inShownSet = aPlayType == shown;
        if (inShownSet)
            EquipReplies.NoteScoreBefore(shown);
        zelGlobalData.StoreSlotWorn(aPlayType, aSlotID, zelGlobalData.EmptySlot);
        if (inShownSet)
        {
            EquipReplies.RefreshEquipMain();
            EquipReplies.DressLobbyPilot();
            EquipReplies.PlaySound(SoundGameState.Equipment_Release);
            EquipReplies.ShowScoreAfter(shown);
        }

        if (m_AllUnEquipPlayType != EquipmentPlayType.None)
            Send_AllUnEquip();
        else
            DoHide();
    }

    protected override void RedrawAfterLock()
    {
        Windows.Bound<zelGUILogic_EquipMain>()!.SetEquipSlotByIdx(ShownIdx);
        m_BigItemSlot?.DoInit();
        m_BigItemSlot?.SetEquipItemByEquipIdx(ShownIdx);
        zelMainSystem.HideLock();
    }
}
