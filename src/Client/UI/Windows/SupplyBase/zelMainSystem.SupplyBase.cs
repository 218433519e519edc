/*
 * Opens the supply base's windows. Each popup is handed to a callback that calls its DoShow with
 * the arguments, while entering Supply_Ready keeps the menu, opens the base itself and hides the
 * tip after that.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public Routine ShowSupplyBaseDigPopup() => Open<zelGUILogic_SupplyBaseDigPopup>(popup => popup.DoShow());

    public Routine ShowSupplyBaseMapPopup() => Open<zelGUILogic_SupplyBaseMapPopup>(popup => popup.DoShow());

    public Routine ShowSupplyBaseRewardPopup(int aItemType, int aID, int aAmount) =>
        Open<zelGUILogic_SupplyBaseRewardPopup>(popup => popup.DoShow(aItemType, aID, aAmount));

    [Opens(GameState.Supply_Ready)]
    private static Routine OpenSupplyBase(StateChange change)
    {
        change.KeepMenu();
        yield return change.Open<zelGUILogic_SupplyBase>(supply => supply.DoShow());
        change.HideTip();
    }
}
