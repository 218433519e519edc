namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    // The fleet's home, in front of the lobby's hangar.
    [Opens(GameState.Navy_Main)]
    private static Routine OpenShipMain(StateChange change)
    {
        change.KeepMenu();
        yield return change.Open<zelGUILogic_ShipMain>(fleet => fleet.DoShow());
        change.HideTip();
    }

    /// <summary>The ship and crew of one position, from the fleet home or the battle's preparation.</summary>
    public Routine ShowShipSetupPopup(
        zelGUILogic_ShipSetupPopup.EnterState aEnterState,
        ShipPositionType aShipPositionType,
        int aPositoinSlot
    ) => Open<zelGUILogic_ShipSetupPopup>(popup => popup.DoShow(aEnterState, aShipPositionType, aPositoinSlot));

    /// <summary>The ships called home, with their loads, on the fleet home's own list of them.</summary>
    public Routine ShowShipReturnPopup(List<zelGUILogic_ShipMain.SendShipData> aSendShipDataList) =>
        Open<zelGUILogic_ShipReturnPopup>(popup => popup.DoShow(aSendShipDataList));

    public Routine ShowShipDetailPopup(string aShipIndex) =>
        Open<zelGUILogic_ShipDetailPopup>(popup => popup.DoShow(aShipIndex));

    public Routine ShowShipRandomRankUpPopup(string aShipIndex) =>
        Open<zelGUILogic_ShipRandomRankUpPopup>(popup => popup.DoShow(aShipIndex));

    public Routine ShowShipRankupSuccessPopup(
        HttpResponse.ShipListDetail.Result aBeforeShipInfo,
        HttpResponse.ShipListDetail.Result aAfterShipInfo,
        zelGUILogic_ShipRankupSuccessPopup.ShipRankUpType aShipRankUpType
    ) =>
        Open<zelGUILogic_ShipRankupSuccessPopup>(popup =>
            popup.DoShow(aBeforeShipInfo, aAfterShipInfo, aShipRankUpType)
        );

    // The shipyard's list, with the chosen ship turning in the hangar behind it.
    [Opens(GameState.Navy_Management)]
    private static Routine OpenShipManagement(StateChange change)
    {
        var window = change.Load<zelGUILogic_ShipManagement>();
        yield return change.LoadSet(LobbyCommonRes.ShipManagement);
        window.DoShow();
        change.Exempt(window);
        change.HideTheRest();
        change.PrepareMenu();
        change.MenuState();
    }

    [Opens(GameState.Navy_Shop)]
    private static Routine OpenShipShop(StateChange change)
    {
        change.KeepMenu();
        yield return change.Open<zelGUILogic_ShipShop>(shop => shop.DoShow());
    }
}
