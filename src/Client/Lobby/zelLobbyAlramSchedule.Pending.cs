/*
 * Sends both the start-up call and the lobby's per-frame call to NotBuilt.Reach.
 */
namespace Ironlark.Client;

public sealed partial class zelLobbyAlramSchedule
{
    public void Init() => NotBuilt.Reach("LobbyAlarms");

    public void Update() => NotBuilt.Reach("LobbyAlarms");
}
