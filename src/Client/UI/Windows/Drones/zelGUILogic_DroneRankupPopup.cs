/*
 * Shows a drone before and after a change under one of two titles, and brings the drone window up
 * to date when the player closes it. Bind must run first, as it creates the DroneComparison that
 * DoBuild fills and hands it the closing handler.
 */
namespace Ironlark.Client;

/// <summary>A drone before and after a rank-up within its grade, or after memory cores raised its level.</summary>
public sealed class zelGUILogic_DroneRankupPopup : WindowLogic
{
    public enum EnterType
    {
        None = 0,
        RankUp = 1,
        LevelUp = 2,
    }

    private DroneComparison m_Comparison;
    private Node m_RankUpTitle;
    private Node m_LevelUpTitle;

    protected override void Bind(WindowBinder window)
    {
        m_Comparison = new DroneComparison(window, OnClick_BGCol, logsMissingSlot: true);
        m_RankUpTitle = window.Find("DroneRankUP_Title");
        m_LevelUpTitle = window.Find("DroneLevelUP_Title");
    }

    public void DoShow(int aBeforeDroneID, int aAfterDroneID, List<int> aBefore, List<int> aAfter, EnterType aEnterType)
    {
        DoBuild(aBeforeDroneID, aAfterDroneID, aBefore, aAfter, aEnterType);
        m_Window.DoShow();
    }

    public void DoBuild(
        int aBeforeDroneID,
        int aAfterDroneID,
        List<int> aBefore,
        List<int> aAfter,
        EnterType aEnterType
    )
    {
        m_RankUpTitle.SetActive(aEnterType == EnterType.RankUp);
        // Anything but RankUp gets the level title, None included, so exactly one title is on.
        m_LevelUpTitle.SetActive(aEnterType != EnterType.RankUp);
        m_Comparison.Fill(aBeforeDroneID, aAfterDroneID, aBefore, aAfter);
    }

    private void OnClick_BGCol()
    {
        // The refresh needs a bound drone window; closing and the mission check happen without one
        // too.
        if (Windows.Bound<zelGUILogic_Drone>() is { } drones)
        {
            drones.SetDroneValue();
            drones.OnDroneGradeUp();
        }
        DoHide();
        zelGlobalData.CheckEventMissionClear(null, true);
    }
}
