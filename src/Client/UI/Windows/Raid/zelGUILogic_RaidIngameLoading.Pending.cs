/*
 * Passes both the window's binding and its chat lines to NotBuilt, under the name
 * RaidIngameLoading.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_RaidIngameLoading : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("RaidIngameLoading");

    public void ShowChatBG(zelGlobalData.RaidChattingData aData) => NotBuilt.ReachQuietly("RaidIngameLoading");
}
