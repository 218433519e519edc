namespace Ironlark.Client;

public sealed partial class zelGUILogic_Lobby : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("Lobby");

    public void DoShow() => NotBuilt.Reach("Lobby");

    public void SetShopNewMark(bool aIsNew) => NotBuilt.Reach("Lobby");

    public void Enter_BlackShop() => NotBuilt.Reach("Lobby");
}
