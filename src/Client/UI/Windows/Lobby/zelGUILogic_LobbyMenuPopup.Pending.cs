/*
 * Sends binding and the leaderboard call alike to NotBuilt.Reach with the window's name.
 */
namespace Ironlark.Client;

public sealed partial class zelGUILogic_LobbyMenuPopup : WindowLogic
{
    protected override void Bind(WindowBinder window) => NotBuilt.Reach("LobbyMenuPopup");

    public void SetActiveAchievementLeaderBoard() => NotBuilt.Reach("LobbyMenuPopup");
}
