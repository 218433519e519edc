namespace Ironlark.Client;

public sealed partial class zelGUI_EquipItem
{
    public void SetDroneItemByDroneID(int aDroneID)
    {
        var owned = zelGlobalData.GetDroneInfo(aDroneID).OrDebugError("DroneList is Null! : " + aDroneID);
        var drone = zelTableDrone.Instance.GetDroneDataByID(aDroneID).OrDebugError("DroneTable is Null! : " + aDroneID);
        if (ShowDrone(aDroneID, drone, owned?.level, owned?.rank_level ?? 0))
            ShowLayouts(small: m_EquipItemState != EquipItemState.EquipMainDroneList, big: false);
    }

    /// <summary>A drone in the big layout; one the table lacks leaves the big layout as it was, unreported.</summary>
    public void SetDroneItemBigSlotByDroneID(int aDroneID)
    {
        m_Slot1.Root.SetActive(false);
        foreach (var face in _faces)
            face.HideEquipped();
        m_Slot2?.HideMarks();
        if (ShowDrone(aDroneID, zelTableDrone.Instance.GetDroneDataByID(aDroneID), null, 0))
            ShowLayouts(small: false, big: true);
    }

    /// <summary>Leaves both layouts hidden, for the window to pick one.</summary>
    public void SetOtherUserDroneSlot(int aDroneID)
    {
        // Without its row the drone is reported as such, and what the other player holds is not looked up.
        OffSlotAni();
        Card.Draw(EpisodeDropType.None);
        foreach (var face in _faces)
            face.HideEquipped();
        var drone = zelTableDrone.Instance.GetDroneDataByID(aDroneID).OrDebugError("DroneTable Null! : " + aDroneID);
        if (drone is null)
        {
            ShowDrone(aDroneID, null, 0, 0);
            return;
        }
        var theirs =
            m_EquipItemState == EquipItemState.TargetUserDroneSlot
                ? zelGlobalData.GetTargetDroneByDroneID(aDroneID).OrDebugError("DroneList is Null! : " + aDroneID)
                : null;
        // The window that lists another player's drones shows and hides the slot itself.
        if (ShowDrone(aDroneID, drone, theirs?.level ?? 0, theirs?.rank_level ?? 0, aShowsItself: false))
            ShowLayouts(small: false, big: false);
    }

    private bool ShowDrone(int aDroneID, zelTableDrone.Drone? aDrone, int? aLevel, int aRank, bool aShowsItself = true)
    {
        m_DroneID = aDroneID;
        OffSlotAni();
        if (aDrone is null)
            return false;
        Restore(aShowsItself: aShowsItself);

        foreach (var face in _faces)
            face.ShowDrone(aDrone, aLevel, aRank, face == m_Slot1 ? UserAssetType.DronePiece : UserAssetType.Drone);
        return true;
    }
}
