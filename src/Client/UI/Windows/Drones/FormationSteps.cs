namespace Ironlark.Client;

/// <summary>What the drone formation popups do alike with their positions and their list of drones.</summary>
internal static class FormationSteps
{
    /// <summary>Empties the position that holds the drone.</summary>
    /// <returns>False when no position holds it.</returns>
    public static bool Empty(List<zelGUILogic_EpisodeFormationDronePopup.DronePosInfo> positions, int droneId)
    {
        if (positions.Find(entry => entry.m_DroneID == droneId) is not { } entry)
            return false;
        entry.m_DroneID = 0;
        return true;
    }

    /// <summary>Takes the check mark off the drone's row of the list.</summary>
    public static void Uncheck(RowGrid grid, int droneId)
    {
        foreach (var row in grid.Node.Children)
        {
            if (row.Get<zelGUI_DroneSlot>() is { } drone && drone.m_DroneID == droneId)
            {
                drone.SetCheck(false);
                return;
            }
        }
    }

    /// <summary>
    /// Saves, or first asks whether to save with positions left empty that the player's free drones could fill;
    /// the answer goes to <paramref name="answer"/>.
    /// </summary>
    public static void SaveOrAsk(
        List<zelGUILogic_EpisodeFormationDronePopup.DronePosInfo> positions,
        int slots,
        Action<bool> answer,
        Action save
    )
    {
        int empties = positions.Count(entry => entry.m_DroneID == 0);
        if (empties > 0 && zelGlobalData.ms_DroneList.Count > slots - empties)
            Popups.Ask(Str(Text.FormationEmptyTitle), Str(Text.FormationEmptyQuestion), answer);
        else
            save();
    }
}
