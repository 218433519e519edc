/*
 * Hands three lobby calls to NotBuilt: one straight away, two through a routine that gets there
 * when run.
 */
namespace Ironlark.Client;

public sealed partial class zelLobbyMain : SceneSingleton<zelLobbyMain>
{
    public void DeActiveLobbyModel() => NotBuilt.Reach("LobbyScene");

    public Routine CommonRes_RootLoad(LobbyCommonRes aCommonresId) => NotBuilt.ReachWhenRun("LobbyScene");

    public Routine MakePC_Lobby_CenterPlayer() => NotBuilt.ReachWhenRun("LobbyScene");
}
