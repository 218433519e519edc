/*
 * Declares the window's two callback shapes and a Bind that only passes "Tutorial" to
 * NotBuilt.Reach.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_Tutorial : WindowLogic
{
    public delegate void CallBackEvent_Tutorial(zelGUILogic_Tutorial aSender);
    public delegate void PageEvent_Tutorial();

    protected override void Bind(WindowBinder window) => NotBuilt.Reach("Tutorial");
}
