using DronePosInfo = Ironlark.Client.zelGUILogic_EpisodeFormationDronePopup.DronePosInfo;

namespace Ironlark.Client;

/// <summary>
/// What the episode's and the supply base's formation popups share: the slots and the list of drones, taking a drone
/// out of its slot, the way to the drone shop, and the question before a save that leaves slots empty. Each popup
/// fills its slots and saves them its own way.
/// </summary>
public abstract class DroneFormationPopup : WindowLogic, IDroneFormation
{
    protected readonly List<SlotHolder> m_DroneSlotRootList = [];
    protected readonly List<Node> m_DroneSlotFxList = [];
    protected RowGrid m_Grid = null!;

    public readonly List<DronePosInfo> m_DronePosInfo = [];

    /// <summary>Takes the formation's slots, each with its selection effect; a tap on a slot empties it.</summary>
    protected void BindSlots(WindowBinder window, IEnumerable<Node> aSlots)
    {
        foreach (var (i, root) in aSlots.Index())
        {
            m_DroneSlotRootList.Add(new SlotHolder(root));
            m_DroneSlotFxList.Add(window.Find($"Select_Effect{i + 1}"));
            int position = i;
            Listener.Of(root).Click = _ => OnClick_DroneSlot(position);
        }
    }

    public abstract void SetDroneSlot();

    public abstract int AddPosDrone(int aDroneID);

    /// <summary>Saves the slots as they are shown.</summary>
    protected abstract void SaveFormation();

    public int GetCurEmptySlot() => m_DronePosInfo.Find(entry => entry.m_DroneID == 0)?.m_Slot ?? 0;

    public DronePosInfo? GetDronePosInfoByPos(int aPos) => m_DronePosInfo.Find(entry => entry.m_Slot == aPos);

    public bool GetDronePosInfoByID(int aDroneID) => m_DronePosInfo.Exists(entry => entry.m_DroneID == aDroneID);

    public void RemovePosDrone(int aDroneID)
    {
        if (FormationSteps.Empty(m_DronePosInfo, aDroneID))
            SetDroneSlot();
    }

    public void DroneCheckOff(int aDroneID) => FormationSteps.Uncheck(m_Grid, aDroneID);

    private void OnClick_DroneSlot(int aPosition)
    {
        if (aPosition >= m_DronePosInfo.Count)
            return;
        int id = m_DronePosInfo[aPosition].m_DroneID;
        DroneCheckOff(id);
        RemovePosDrone(id);
    }

    protected void OnClick_DroneShopBtn() => Flow.SetGameState(GameState.DroneShop, "", aShowLoading: true).Run();

    public void OnClick_OK() =>
        FormationSteps.SaveOrAsk(
            m_DronePosInfo,
            m_DroneSlotRootList.Count,
            CallBack_OnPopupClickEvent_SetDronePosition,
            SaveFormation
        );

    public void CallBack_OnPopupClickEvent_SetDronePosition(bool aOK)
    {
        if (aOK)
            SaveFormation();
    }
}
