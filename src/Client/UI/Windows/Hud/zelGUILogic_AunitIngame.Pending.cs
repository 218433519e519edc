/*
 * Sends window binding and chat messages to NotBuilt.Reach under the name AunitIngame.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_AunitIngame : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("AunitIngame");

    public void SetChatBG(zelGlobalData.ChattingData aChattingData) => NotBuilt.Reach("AunitIngame");
}
