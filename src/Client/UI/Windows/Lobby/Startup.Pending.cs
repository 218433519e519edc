/*
 * Answers the setup popup and the nickname update by calling NotBuilt with a name.
 */
namespace Ironlark.Client;

public sealed partial class zelMainSystem
{
    public Routine ShowGameSetupPopup() => NotBuilt.ReachWhenRun("GameSetup");
}

public sealed partial class zelGUILogic_TopMenu
{
    public void UpdateNickname() => NotBuilt.Reach("TopMenu");
}
