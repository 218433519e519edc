namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    // The fleet's home, in front of the lobby's hangar.
    [Opens(GameState.Navy_Main)]
    private static Routine OpenShipMain(StateChange change)
    {
        change.PrepareMenu();
        yield return change.Open<zelGUILogic_ShipMain>(fleet => fleet.DoShow());
        change.HideTip();
    }

    /// <summary>The ship and crew of one position, from the fleet home or the battle's preparation.</summary>
    public Routine ShowShipSetupPopup(
        zelGUILogic_ShipSetupPopup.EnterState aEnterState,
        ShipPositionType aPositionType,
        int aPositionSlot
    ) => Open<zelGUILogic_ShipSetupPopup>(popup => popup.DoShow(aEnterState, aPositionType, aPositionSlot));

    /// <summary>The ships called home, with their loads, on the fleet home's own list of them.</summary>
    public Routine ShowShipReturnPopup(List<zelGUILogic_ShipMain.SendShipData> aShips) =>
        Open<zelGUILogic_ShipReturnPopup>(popup => popup.DoShow(aShips));

    public Routine ShowShipDetailPopup(string aShipIdx)
    {
        NotBuilt.Reach("ShipDetailPopup");
        yield break;
    }
}
