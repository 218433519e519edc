/*
 * Routes Bind and SetChatBG to NotBuilt.Reach under the window name Ingame.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_Ingame : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("Ingame");

    public void SetChatBG(zelGlobalData.ChattingData aChattingData) => NotBuilt.Reach("Ingame");
}
