/*
 * Every member here has the same one-line body, a call to NotBuilt.Reach with the window's name
 * "TopMenu", so none of them touches a node, a label or a ticket count itself.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_TopMenu : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("TopMenu");

    public void DoShow() => NotBuilt.Reach("TopMenu");

    public void ShowState(GameState aGameState) => NotBuilt.Reach("TopMenu");

    public void SetTicket() => NotBuilt.Reach("TopMenu");

    public void ResetTicketCount() => NotBuilt.Reach("TopMenu");

    public void SetUserMoneyInfo() => NotBuilt.Reach("TopMenu");

    public void SetMailNew() => NotBuilt.Reach("TopMenu");

    public void LoadAlarmList() => NotBuilt.Reach("TopMenu");

    public void CheckAlarmList() => NotBuilt.Reach("TopMenu");
}
