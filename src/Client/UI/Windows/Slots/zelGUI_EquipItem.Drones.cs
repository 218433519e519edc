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
        if (ShowDrone(aDroneID, theirs?.level ?? 0, theirs?.rank_level ?? 0))
            ShowLayouts(small: false, big: false);
    }

    private bool ShowDrone(int aDroneID, int? aLevel, int aRank)
    {
        m_DroneID = aDroneID;
        Restore();
        if (
            zelTableDrone.Instance.GetDroneDataByID(aDroneID).OrLog("DroneTable is Null! : " + aDroneID)
            is not { } drone
        )
            return false;

        foreach (var face in _faces)
            face.ShowDrone(drone, aLevel, aRank);
        return true;
    }
}
