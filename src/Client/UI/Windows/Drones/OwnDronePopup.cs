namespace Ironlark.Client;

/// <summary>
/// What the two popups of the player's own drones share: the sheet with the player's levels, the close and enhance
/// buttons, and the equip button, which each popup uses its own way.
/// </summary>
public abstract class OwnDronePopup : WindowLogic
{
    protected DroneSheet m_Sheet = null!;
    protected Node m_Equip = null!;
    private Node m_Close = null!;
    protected Node m_DroneEnhance = null!;
    private bool m_LeavingForEnhance;

    public int m_DroneID;

    public DroneSheet Sheet => m_Sheet;

    protected void BindSheet(WindowBinder window)
    {
        m_Sheet = new DroneSheet(window, DroneSheet.PopupRows)
        {
            m_OwnDrone = true,
            m_RowWriting = DroneSheet.RowWriting.All,
            m_GearScoreForm = DroneSheet.GearScoreForm.Own,
        };
        m_Equip = window.Find("Equip_Btn");
        m_Close = window.Find("Close_Btn");
        m_DroneEnhance = window.Find("Drone_Btn");
        m_Window.OnHide += _ => OnHide();
    }

    /// <summary>Sets or clears the taps of the sheet and of the popup's own buttons.</summary>
    protected void ConnectOnClickEvent(bool aConnect)
    {
        m_Sheet.ConnectClicks(aConnect);
        Listener.Of(m_Close).Click = aConnect ? _ => DoHide() : null;
        Listener.Of(m_Equip).Click = aConnect ? _ => OnClick_Equip() : null;
        Listener.Of(m_DroneEnhance).Click = aConnect ? _ => OnClick_DroneEnhance() : null;
    }

    /// <summary>Hides the stats panel, the tooltip and the collider.</summary>
    public void InitData() => m_Sheet.InitUI();

    /// <summary>Fills the sheet with the player's record of the drone; without one, at level 1 and rank 0.</summary>
    protected void FillSheet(int aDroneID, bool aAllAtLevelOne)
    {
        m_DroneID = m_Sheet.m_DroneID = aDroneID;
        m_Sheet.m_DronePart2Tween.ResetToBeginning();
        var record = zelGlobalData.GetDroneInfo(aDroneID);
        var data =
            record is null || aAllAtLevelOne
                ? new DroneSheet.CommonDroneData
                {
                    part1 = 1,
                    part2 = 1,
                    part3 = 1,
                    skill1 = 1,
                    skill2 = 1,
                    skill3 = 1,
                    skill4 = 1,
                    skill5 = 1,
                    skill6 = 1,
                }
                : DroneSheet.CommonDroneData.Of(record);
        data.drone_id = aDroneID;
        data.level = record?.level ?? 1;
        data.rank_level = record?.rank_level ?? 0;
        m_Sheet.m_CommonDroneData = data;
        m_Sheet.LoadDroneInfo();
    }

    protected abstract void OnClick_Equip();

    /// <summary>Opens the drone window on this drone.</summary>
    public void OnClick_DroneEnhance()
    {
        zelGlobalData.ms_EnhanceDroneID = m_DroneID;
        // The change of state hides this popup; that hide must not forget the drone the window is to open on.
        m_LeavingForEnhance = true;
        zelMainSystem.Instance.SetGameState(GameState.Drone, "", aShowLoading: true).Run();
    }

    private void OnHide()
    {
        if (!m_LeavingForEnhance)
            zelGlobalData.ms_EnhanceDroneID = 0;
        m_LeavingForEnhance = false;
    }

    /// <summary>The equipment screen's set, when it shows the episode one; only that set takes drones here.</summary>
    protected static bool ShowsEpisodeSet() => EquipReplies.ShownPlayType == EquipmentPlayType.Episode;
}
