/*
 * Hands window binding and chat lines alike to NotBuilt, under the name RaidIngame.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_RaidIngame : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("RaidIngame");

    public void ShowChatBG(zelGlobalData.RaidChattingData aData) => NotBuilt.ReachQuietly("RaidIngame");
}
