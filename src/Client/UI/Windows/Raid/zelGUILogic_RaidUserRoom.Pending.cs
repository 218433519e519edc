/*
 * Hands the window's binding to NotBuilt.Reach, and the drone refresh and chat lines to
 * NotBuilt.ReachQuietly, all under one name.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_RaidUserRoom : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("RaidUserRoom");

    public void SetTeamOptionInfo() => NotBuilt.ReachQuietly("RaidUserRoom");

    public void ShowRaidChatting(zelGlobalData.RaidChattingData aData) => NotBuilt.ReachQuietly("RaidUserRoom");
}
