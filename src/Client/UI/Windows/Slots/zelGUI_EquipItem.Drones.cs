namespace Ironlark.Client;

public sealed partial class zelGUI_EquipItem
{
    public void SetDroneItemByDroneID(int aDroneID)
    {
        var owned = zelGlobalData.GetDroneInfo(aDroneID).OrLog("DroneList is Null! : " + aDroneID);
        if (ShowDrone(aDroneID, owned?.level, owned?.rank_level ?? 0))
            ShowLayouts(small: m_EquipItemState != EquipItemState.EquipMainDroneList, big: false);
    }

    public void SetDroneItemBigSlotByDroneID(int aDroneID) =>
        ShowLayouts(small: false, big: ShowDrone(aDroneID, null, 0));

    /// <summary>Leaves both layouts hidden, for the window to pick one.</summary>
    public void SetOtherUserDroneSlot(int aDroneID)
    {
        var theirs =
            m_EquipItemState == EquipItemState.TargetUserDroneSlot
                ? zelGlobalData.GetTargetDroneByDroneID(aDroneID).OrLog("DroneList is Null! : " + aDroneID)
                : null;
        // The window that lists another player's drones shows and hides the slot itself.
        if (
            ShowDrone(aDroneID, theirs?.level ?? 0, theirs?.rank_level ?? 0, "DroneTable Null! : ", aShowsItself: false)
        )
            ShowLayouts(small: false, big: false);
    }

    private bool ShowDrone(
        int aDroneID,
        int? aLevel,
        int aRank,
        string aMissing = "DroneTable is Null! : ",
        bool aShowsItself = true
    )
    {
        m_DroneID = aDroneID;
        OffSlotAni();
        if (zelTableDrone.Instance.GetDroneDataByID(aDroneID).OrLog(aMissing + aDroneID) is not { } drone)
            return false;
        Restore(aShowsItself: aShowsItself);

        foreach (var face in _faces)
            face.ShowDrone(drone, aLevel, aRank);
        return true;
    }
}
