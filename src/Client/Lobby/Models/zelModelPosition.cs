namespace Ironlark.Client;

/// <summary>
/// A preview of the total ranking's models, set in the lobby scene: drones by their arena model names, or pilots by
/// their types in their default looks, each in the place of its position.
/// </summary>
public sealed class zelModelPosition : Component
{
    public ActorPlayerType m_ActorPlayerType;
    public List<string> m_DroneResName = [];
    public List<int> m_PC_IDList = [];

    /// <summary>Builds the preview through the lobby, in the lobby's variants of the models.</summary>
    public void ShowModel()
    {
        zelGlobalData.UseModelQuality(QaulityModel.Lobby);
        var lobby = zelLobbyMain.Instance;
        switch (m_ActorPlayerType)
        {
            case ActorPlayerType.PVPDrone:
                lobby.StartRoutine(lobby.MakePC_TotalRank_Drone(DronePositions()));
                break;
            case ActorPlayerType.PC:
                lobby.StartRoutine(lobby.MakePC_TotalRank_PC(PilotLooks()));
                break;
        }
    }

    /// <summary>Each name's drone at its position; a name that no drone has gives none, which ends the row there.</summary>
    internal List<zelGUILogic_TotalRank.DronePosData> DronePositions() =>
        [
            .. m_DroneResName.Select(
                (name, i) =>
                    new zelGUILogic_TotalRank.DronePosData
                    {
                        m_Position = i,
                        m_DroneID =
                            zelTableDrone.Instance.m_Drone.Find(row => row.m_Pvp_prefab_name == name)?.m_Index ?? 0,
                    }
            ),
        ];

    internal List<zelGUILogic_TotalRank.UserItemData> PilotLooks()
    {
        var items = zelTableItem.Instance;
        return
        [
            .. m_PC_IDList.Select(id => new zelGUILogic_TotalRank.UserItemData
            {
                m_PCType = (PCType)id,
                m_HairIdx = items.GetDefaultFaceAndHair((PCType)id, CustomizingType.Hair),
                m_FaceIdx = items.GetDefaultFaceAndHair((PCType)id, CustomizingType.Face),
            }),
        ];
    }
}
