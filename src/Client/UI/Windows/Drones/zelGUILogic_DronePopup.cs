namespace Ironlark.Client;

/// <summary>
/// One of the player's drones, from the equipment screen's list, which it equips into a drone place; or a drone that a
/// chat line shows, read-only.
/// </summary>
public sealed class zelGUILogic_DronePopup : OwnDronePopup
{
    public const int DronePlaceLeft = 6;
    public const int DronePlaceRight = 7;

    private static readonly Vector3 BesideEquipment = new(492, -38, 0);

    public enum PopupState
    {
        EquipMain,
        ChatDroneInfo,
    }

    private Node m_Col_Chat = null!;
    private List<Label> m_Gaps = [];
    private Node m_Root = null!;

    public PopupState m_PopupState;
    public int m_EquipSlot;

    protected override void Bind(WindowBinder window)
    {
        BindSheet(window);
        // A part's tooltip names the level that the player's drone has, in a chat line's popup too, or 1 without one.
        m_Sheet.m_PartTipLevel = part =>
            zelGlobalData.GetDroneInfo(m_DroneID) is { } record ? DroneSheet.CommonDroneData.Of(record).Parts[part] : 1;
        m_Col_Chat = window.Find("Background_Collider_Chat");
        m_Root = window.Find("Tween");
        m_Gaps = window.Series<Label>("Option_0{0}_GapData_Label_Anchor");
    }

    public void DoShow(int aDroneID, PopupState aPopupState)
    {
        ConnectOnClickEvent(!TutorialCheck());
        m_Window.DoShow();
        InitData();
        SetData(aDroneID, aPopupState);
        zelMainSystem.HideLock();
    }

    public void SetData(int aDroneID, PopupState aPopupState)
    {
        m_PopupState = aPopupState;
        FillSheet(aDroneID, aAllAtLevelOne: aPopupState == PopupState.ChatDroneInfo);
        foreach (var gap in m_Gaps)
            gap.Text = "";

        var fromEquipment = aPopupState == PopupState.EquipMain;
        m_Col_Chat.SetActive(!fromEquipment);
        m_Root.LocalPosition = fromEquipment ? BesideEquipment : Vector3.Zero;
        m_Sheet.PlaceSecondPanel(m_Root.LocalPosition.X, m_Root.LocalPosition.X - SheetAndPanel);
        m_Sheet.m_DescInfoBtn.SetActive(fromEquipment);
        m_Equip.SetActive(fromEquipment);
        m_DroneEnhance.SetActive(fromEquipment);
    }

    /// <summary>The stats panel slides out to the left of the sheet.</summary>
    internal const float SheetAndPanel = 380 + 16 + 410;

    /// <summary>
    /// Runs the drone lesson where it can start, which then equips the drone itself; elsewhere the buttons work as ever,
    /// as no lesson would start there to drive the popup and a popup without buttons could not even be closed.
    /// </summary>
    private bool TutorialCheck()
    {
        const TutorialGroupState lesson = TutorialGroupState.TU_F_EquipmentDrone;
        if (zelGlobalData.IsDoneTutorial(lesson) || !TutorialScreens.Admits(zelMainSystem.Instance.m_GameState, lesson))
            return false;
        zelMainSystem.Instance.TutorialCheck(lesson, _ => DoEquip());
        return true;
    }

    protected override void OnClick_Equip() => DoEquip();

    /// <summary>Takes an empty drone place, the left one first, else the place of the lower grade.</summary>
    public void DoEquip()
    {
        if (!ShowsEpisodeSet())
            return;
        m_EquipSlot = ChoosePlace();
        var slot = m_EquipSlot;
        var drone = m_DroneID;
        HttpNetwork.Instance.Send_EquipmentEquip(
            zelGlobalData.ms_LastSelect_CharacterID,
            slot,
            (int)EquipmentPlayType.Episode,
            $"{drone}",
            Reply.LiftsLock<HttpResponse.EquipmentEquip>(_ => OnEquipped(slot, drone)).ExplainEquip()
        );
    }

    public static int ChoosePlace()
    {
        var left = DroneIn(DronePlaceLeft);
        var right = DroneIn(DronePlaceRight);
        if (left == 0)
            return DronePlaceLeft;
        if (right == 0)
            return DronePlaceRight;
        var leftGrade = zelTableDrone.Instance.GetDroneDataByID(left)!.m_Grade;
        var rightGrade = zelTableDrone.Instance.GetDroneDataByID(right)!.m_Grade;
        return leftGrade > rightGrade ? DronePlaceRight : DronePlaceLeft;
    }

    /// <summary>The drone in a place of the episode set, or 0 for an empty one.</summary>
    public static int DroneIn(int aSlot) =>
        int.TryParse(
            zelGlobalData.GetEquipmentListSlotBySlotID(aSlot, EquipmentPlayType.Episode)!.equip_idx,
            out var id
        )
            ? id
            : 0;

    private void OnEquipped(int aSlot, int aDroneID)
    {
        zelGlobalData.StoreSlotWorn(EquipmentPlayType.Episode, aSlot, $"{aDroneID}");
        if (Windows.Bound<zelGUILogic_EquipMain>() is { } equipment)
        {
            equipment.SetEquipSlot();
            equipment.SetState(zelGUILogic_EquipMain.LabState.Common, "", true);
        }
        DoHide();
    }
}
