namespace Ironlark.Client;

// What slots ask of screens that do not exist yet. Each moves to its screen's family.
public sealed partial class zelGUILogic_BookEquip : WindowLogic
{
    public void ClickEquipItem(int aEquipID) => NotBuilt.Reach("BookEquip");

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("BookEquip");
}
