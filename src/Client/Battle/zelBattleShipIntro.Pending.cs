/*
 * Offers DoSkip, which only passes the name ShipIntro to NotBuilt.Reach.
 */
namespace Ironlark.Client;

public sealed partial class zelBattleShipIntro : Component
{
    public void DoSkip() => NotBuilt.Reach("ShipIntro");
}
