using static Ironlark.Client.zelGlobalData;

namespace Ironlark.Client;

/// <summary>Everything about one of the player's ships, with a tooltip for each skill; it changes nothing.</summary>
public sealed class zelGUILogic_ShipDetailPopup : WindowLogic
{
    private ShipSheet m_Sheet;
    private string m_ShipIndex = "";

    protected override void Bind(WindowBinder window)
    {
        m_Sheet = new ShipSheet(window, "background", aCatcherWithTooltip: false);
        window.Button("Close_Btn", DoHide);
    }

    public void DoShow(string aIndex)
    {
        m_ShipIndex = aIndex;
        DoBuild();
        m_Window.DoShow();
    }

    /// <summary>
    /// Built from the ship's record when the ship stands on a position; otherwise the popup keeps what it showed. A
    /// record or a row that is missing would end the build with an exception, so it ends it quietly there.
    /// </summary>
    private void DoBuild()
    {
        m_Sheet.HideSkill();
        if (
            GetShipListPositionByIndex(m_ShipIndex) is null
            || GetShipListDetailByIndex(m_ShipIndex) is not { } ship
            || zelTableShip.Instance.GetShipDataByID(ship.ship_id) is not { } row
        )
            return;
        m_Sheet.ShowHeader(ship, row, $"{GetShipGearScore(m_ShipIndex)}");
        m_Sheet.Show(ship, row);
    }
}
