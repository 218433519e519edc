namespace Ironlark.Client;

// The founding tab.
public sealed partial class zelGUILogic_ClanList
{
    private void BindCreate(WindowBinder window) { }

    private void ClearCreate() { }

    private void ShowCreate() => NotBuilt.Reach("ClanCreate");
}
