namespace Ironlark.Client;

public sealed partial class zelGUILogic_TotalRank : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("TotalRank");

    public sealed class UserItemData;
}
